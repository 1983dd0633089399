using System.Numerics;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Input;

/// <summary>
/// One pointer's event. Mouse buttons have negative ids (−1 left, −2 right, −3 middle); touches
/// use their finger id.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Mouse button number, 0 for touches.</summary>
    public int Button { get; internal set; }

    /// <summary>Screen position in pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 Delta { get; internal set; }

    /// <summary>The object that was hit when the pointer went down.</summary>
    public GameObject? PointerPressRaycast { get; internal set; }

    /// <summary>The object under the pointer now.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; set; }

    public void Use() => Used = true;
}
