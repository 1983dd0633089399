/*
 * Tests typing, erasing, cancelling and focus of InputField with keys, text and clicks fed to the
 * headless host. Input set through Host.Input takes effect when frames are stepped, so tests step
 * before they check the value, whereas they check right after PressKey and Click. Handlers on
 * EndEdit collect the texts, which shows whether and how often an edit ended.
 */
using System.Numerics;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Tests.Support;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Tests.UI;

public class InputFieldTests
{
    private static InputField Field(EngineFixture f)
    {
        var canvas = GameObject.CreateUI("canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("field", canvas.Transform);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(400, 100);
        go.AddComponent<Image>();
        var field = go.AddComponent<InputField>();
        // Above the 20 letters of the longest text used with this helper, so the limit cuts
        // nothing.
        field.CharacterLimit = 30;
        f.Step();
        return field;
    }

    // A held Backspace erases at once, again 0.5 s later, then every 0.05 s.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(24, 1)]  // 0.4 s held
    [InlineData(32, 2)]  // 0.53 s
    [InlineData(59, 11)] // 0.98 s: the first, then at 0.5, 0.55 ... 0.95
    public void Held_backspace_repeats_after_a_pause(int framesHeld, int erased)
    {
        using var f = new EngineFixture();
        var field = Field(f);
        field.Value = "abcdefghijklmnopqrst";
        field.Focus();

        f.Host.Input.SetKey(KeyCode.Backspace, true);
        // The extra frame is the one that sees the key go down; framesHeld counts those after it,
        // so 24 means 24 / 60 = 0.4 s.
        f.Step(1 + framesHeld);
        f.Host.Input.SetKey(KeyCode.Backspace, false);
        // Would reveal repeats that go on after the release: 10 frames are 0.17 s, time for up to
        // three.
        f.Step(10);

        Assert.Equal(20 - erased, field.Value.Length);
    }

    [Fact]
    public void Backspace_takes_a_character_beyond_the_basic_plane_whole()
    {
        using var f = new EngineFixture();
        var field = Field(f);
        // The emoji takes two UTF-16 chars, so erasing a single char would leave half a surrogate
        // pair behind "Ana".
        field.Value = "Ana😀";
        field.Focus();
        f.Host.PressKey(KeyCode.Backspace);
        Assert.Equal("Ana", field.Value);
    }

    [Fact]
    public void Escape_cancels_the_edit_and_puts_the_text_back()
    {
        using var f = new EngineFixture();
        var field = Field(f);
        field.Value = "Ann";
        var ended = new List<string>();
        field.EndEdit += ended.Add;
        field.Focus();
        f.Host.Input.Type("Zed");
        // Lets the field take in the text first, so that Escape has a change to undo.
        f.Step();

        f.Host.PressKey(KeyCode.Escape);

        Assert.False(field.IsFocused);
        Assert.Equal("Ann", field.Value);
        Assert.Empty(ended);
    }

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
        // The limit of 5 leaves "Brick" and cuts the rest, and Backspace then makes it "Bric".
        f.Host.Input.Type("Brick\u0001Duel");
        f.Step();
        f.Host.PressKey(KeyCode.Backspace);
        Assert.Equal("Bric", field.Value);

        // This point lies outside the field. If press and release both ended the edit, the list
        // would hold two entries.
        f.Host.Click(new Vector2(20, 20));
        Assert.False(field.IsFocused);
        Assert.Equal(["Bric"], ended);
    }
}
