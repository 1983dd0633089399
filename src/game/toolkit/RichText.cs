using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// A rich text element. The platform draws one kind of text only, so this element holds its text
/// without drawing it; labels that also carry a plain text element write to that one.
/// </summary>
public sealed class RichText : Behaviour
{
    public string Value { get; set; } = "";
}
