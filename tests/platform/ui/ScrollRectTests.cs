/*
 * Drives a scroll view with simulated pointer input and checks the content's anchored position
 * while the pointer is held and after it is released. It runs once on bare content and once with a
 * button covering it, so a press that lands on a button must still scroll.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Tests.Support;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Tests.UI;

public class ScrollRectTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_drag_moves_the_content_with_the_pointer_and_glides_once_let_go(bool pressOnAButton)
    {
        using var f = new EngineFixture();
        var canvasObject = GameObject.CreateUI("canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        var viewport = GameObject.CreateUI("viewport", canvasObject.Transform);
        ((RectTransform)viewport.Transform).SizeDelta = new Vector2(400, 400);
        viewport.AddComponent<Image>();
        var content = (RectTransform)GameObject.CreateUI("content", viewport.Transform).Transform;
        // Content of 2000 in a viewport of 400 leaves 1600 units to scroll, well beyond this drag.
        content.SizeDelta = new Vector2(400, 2000);
        viewport.AddComponent(new ScrollRect { Content = content });
        if (pressOnAButton)
        {
            var item = GameObject.CreateUI("item", content.Transform);
            ((RectTransform)item.Transform).SizeDelta = new Vector2(400, 2000);
            item.AddComponent<Image>();
            item.AddComponent<Button>();
        }
        f.Step();

        var start = new Vector2(270, 540);
        f.Host.PointerDown(start);
        f.Host.PointerMove(start + new Vector2(0, 100), frames: 5);
        f.Step(10); // still held: nothing glides

        float held = content.AnchoredPosition.Y;
        // The pointer moves in screen pixels and the content in canvas units: at a scale factor of
        // 2, 100 pixels would be 50 units.
        Assert.Equal(100 / canvas.ScaleFactor, held, 3);

        f.Host.PointerUp();
        f.Step(5);
        Assert.True(content.AnchoredPosition.Y > held, "the flick should carry on after the release");
    }
}
