namespace BrickDuel.Desktop.Backend;

/// <summary>
/// One mouse button's state per frame: raylib's, plus a click raylib missed. raylib keeps only the
/// current state, so a press and its release handled in the same poll (a fast click, a touchpad tap)
/// leave no trace there; such a click, seen by the raw reader, reads as down for this one frame and
/// up on the next, so the game sees a whole click where the pointer is.
/// </summary>
internal sealed class ShortClicks
{
    private bool _wasDown;

    /// <param name="raylibDown">raylib's state says down, or pressed since the last poll.</param>
    /// <param name="rawClicks">Whole clicks of this button the raw reader saw since the last frame.</param>
    /// <param name="focusedInside">The window has focus and the pointer is inside it: the click was the window's.</param>
    public bool Frame(bool raylibDown, int rawClicks, bool focusedInside)
    {
        // After a down frame another down would join it into one long press; a click needs an up frame between.
        bool down = raylibDown || (!_wasDown && rawClicks > 0 && focusedInside);
        _wasDown = down;
        return down;
    }
}
