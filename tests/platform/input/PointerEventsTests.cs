/*
 * Checks how pointer input is turned into down, drag, up and click events for colliders and
 * interface elements. Helpers build a camera and a one-unit brick, the host then plays pointer
 * actions over frames, and a catcher records what arrives in order. Screen positions are in
 * pixels, so offsets are chosen against the brick's half width of 27 pixels.
 */
using System.Numerics;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Tests.Support;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Tests.Input;

public class PointerEventsTests
{
    /// <summary>
    /// Records events in arrival order, so the tests can compare the whole sequence and notice
    /// extra or missing events.
    /// </summary>
    private sealed class Catcher : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
    {
        public readonly List<string> Events = [];
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
    }

    // 540 x 1080 screen; a camera of half-height 10 makes 54 pixels a world unit.
    private static (Camera Cam, Vector2 Center) World(EngineFixture f)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 10;
        cam.Transform.Position = new Vector3(0, 0, -10);
        return (cam, new Vector2(270, 540));
    }

    // A one-unit brick with a collider in the middle of the screen.
    private static (Catcher Catcher, Vector2 Center) BrickUnderTheCentre(EngineFixture f)
    {
        var (_, center) = World(f);
        var brick = new GameObject("brick");
        brick.AddComponent<BoxCollider2D>();
        var catcher = brick.AddComponent<Catcher>();
        // One frame lets the new objects come into play before any pointer action.
        f.Step();
        return (catcher, center);
    }

    [Fact]
    public void Collider_receives_press_drag_release_and_click()
    {
        using var f = new EngineFixture();
        var (catcher, center) = BrickUnderTheCentre(f);

        f.Host.PointerDown(center);
        // 20 pixels stay on the brick, and two frames of movement give two drags. The release
        // brings no click even though it is over the same object, because the press became a drag.
        f.Host.PointerMove(center + new Vector2(20, 0), frames: 2);
        f.Host.PointerUp();
        Assert.Equal(["down", "drag", "drag", "up"], catcher.Events);

        catcher.Events.Clear();
        f.Host.Click(center);
        Assert.Equal(["down", "up", "click"], catcher.Events);
    }

    [Fact]
    public void Release_elsewhere_is_no_click_and_a_miss_reaches_nobody()
    {
        using var f = new EngineFixture();
        var (catcher, center) = BrickUnderTheCentre(f);
        f.Host.PointerDown(center);
        // 200 pixels is far outside the brick, so the release does not land on the object that was
        // pressed.
        f.Host.PointerMove(center + new Vector2(200, 0));
        f.Host.PointerUp();
        Assert.DoesNotContain("click", catcher.Events);
        // Cleared so that what remains can come only from the click that misses.
        catcher.Events.Clear();
        f.Host.Click(center + new Vector2(200, 200));
        Assert.Empty(catcher.Events);
    }

    [Fact]
    public void Interface_in_front_takes_the_press_before_a_collider_behind_it()
    {
        using var f = new EngineFixture();
        var (cam, center) = World(f);
        var brick = new GameObject("brick");
        brick.AddComponent<BoxCollider2D>();
        var behind = brick.AddComponent<Catcher>();

        var canvasGo = GameObject.CreateUI("canvas");
        // The canvas uses the same camera that sees the brick, so both lie under the same screen
        // point.
        canvasGo.AddComponent<Canvas>().WorldCamera = cam;
        var panel = GameObject.CreateUI("panel", canvasGo.Transform);
        // The image gives the panel an area that the pointer can hit.
        panel.AddComponent<Image>();
        var front = panel.AddComponent<Catcher>();
        f.Step();

        f.Host.Click(center);
        Assert.Equal(["down", "up", "click"], front.Events);
        Assert.Empty(behind.Events);

        // A non-blocking group lets the press through to the world.
        canvasGo.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        f.Host.Click(center);
        // The list was empty after the first click, so these three events belong to the second
        // one.
        Assert.Equal(["down", "up", "click"], behind.Events);
    }

    [Fact]
    public void Button_clicks_through_the_pointer_and_not_when_not_interactable()
    {
        using var f = new EngineFixture();
        var canvasGo = GameObject.CreateUI("canvas");
        canvasGo.AddComponent<Canvas>();
        var go = GameObject.CreateUI("button", canvasGo.Transform);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        int clicks = 0;
        button.Clicked += () => clicks++;
        f.Step();
        var center = new Vector2(270, 540);
        f.Host.Click(center);
        // The same click is repeated with only this flag changed, so the total stays at 1 if the
        // button ignores it.
        button.Interactable = false;
        f.Host.Click(center);
        Assert.Equal(1, clicks);
    }
}
