/*
 * Turns pointer events into Pressed and Clicked, and shows the press through the target graphic's
 * Tint. Pointer down and both click paths first ask IsInteractable, which also consults the canvas
 * groups above the button. Pointer up and disabling clear the press without asking.
 */
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.UI;

/// <summary>
/// A clickable interface element. While pressed its target graphic is darkened; a release over
/// the button raises <see cref="Clicked"/> when it is interactable.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(0.82f, 0.82f, 0.82f);

    public bool Interactable { get; set; } = true;

    public Graphic? TargetGraphic { get; set; }

    public event Action? Clicked;

    public event Action? Pressed;

    public bool IsPressed { get; private set; }

    private (bool Interactable, Graphic? TargetGraphic) _template;

    protected internal override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        _template = (Interactable, TargetGraphic);
    }

    protected internal override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (Interactable, TargetGraphic) = _template;
        // The press is not part of the template, so a restored button starts unpressed.
        IsPressed = false;
    }

    /// <summary>
    /// Only fills a gap: a graphic assigned before Awake is kept.
    /// </summary>
    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        if (TargetGraphic is not null) TargetGraphic.Tint = PressedTint;
        Pressed?.Invoke();
    }

    /// <summary>
    /// No interactable check: a button switched off while held must still lose its dark tint.
    /// </summary>
    public void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        if (TargetGraphic is not null) TargetGraphic.Tint = Color.White;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) Clicked?.Invoke();
    }

    /// <summary>Raises the click as if the pointer had clicked.</summary>
    public void Click()
    {
        if (IsInteractable()) Clicked?.Invoke();
    }

    private bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        // Climbs from the button's own object to the root. One enabled group with Interactable off
        // is enough to refuse, whatever the other groups say; a disabled group is ignored.
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }

    /// <summary>
    /// Clears the press so that a button disabled while held does not come back darkened.
    /// </summary>
    protected override void OnDisable()
    {
        IsPressed = false;
        if (TargetGraphic is not null) TargetGraphic.Tint = Color.White;
    }
}
