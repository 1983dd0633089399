using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.UI;

/// <summary>Clips what its children draw to its own rectangle (the viewport of a scroll list).</summary>
public sealed class RectMask : Behaviour
{
}
