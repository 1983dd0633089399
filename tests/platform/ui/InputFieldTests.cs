using System.Numerics;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Tests.Support;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Tests.UI;

public class InputFieldTests
{
    [Fact]
    public void Click_types_and_a_press_elsewhere_ends_the_edit_once()
    {
        using var f = new EngineFixture();
        var canvas = GameObject.CreateUI("canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("field", canvas.Transform);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(400, 100);
        go.AddComponent<Image>();
        var field = go.AddComponent<InputField>();
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.EndEdit += ended.Add;
        f.Step();

        f.Host.Click(new Vector2(270, 540));
        Assert.True(field.IsFocused);
        f.Host.Input.Type("Brick\u0001Duel");
        f.Step();
        f.Host.PressKey(KeyCode.Backspace);
        Assert.Equal("Bric", field.Value);

        f.Host.Click(new Vector2(20, 20));
        Assert.False(field.IsFocused);
        Assert.Equal(["Bric"], ended);
    }
}
