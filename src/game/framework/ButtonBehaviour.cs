using BrickDuel.Platform.Input;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>
/// Base of every button of the game. A click does nothing while interface input is off; otherwise
/// the button sound plays and, when the button is enabled and allowed, <see cref="ONCLICK"/> runs.
/// </summary>
public class ButtonBehaviour : FrameworkBehaviour, IPointerClickHandler, IPointerDownHandler
{
    /// <summary>The engine button that shows the press; added when the object has none.</summary>
    public Button? m_button;

    protected override void Awake()
    {
        base.Awake();
        m_button = GetComponent<Button>() ?? GameObject.AddComponent<Button>();
    }

    public void OnPointerClick(PointerEventData e) => Click();

    public void OnPointerDown(PointerEventData e)
    {
        if (UserInterface.active) OnTouchDown();
    }

    /// <summary>What a click does, through the same checks as the pointer.</summary>
    public void Click()
    {
        // The pointer passes over a button that switched itself off, so it does not even sound.
        if (!UserInterface.active || !IsActiveAndEnabled) return;
        SoundControllerBase.Button?.ON(0f);
        bool enabled = m_button is null || (m_button.Enabled && m_button.Interactable);
        if (enabled && IsAllow()) ONCLICK();
    }

    public virtual bool ONCLICK() => false;

    public virtual void OnTouchDown() { }

    public virtual bool IsAllow() => true;

    public virtual void Active() { }

    public virtual void Inactive() { }

    /// <summary>Greys the button's graphics out, or brings their colours back.</summary>
    public void Grayscale(bool on)
    {
        var template = on ? BrickDuel.Platform.Scenes.Resources.Load<Material>(PATH_BASE.UI_MATERIAL_GRAYSCALE_DEFAULT) : null;
        foreach (var graphic in GetComponentsInChildren<Graphic>(true))
        {
            if (graphic.GetComponent<Ungrayscale>() is not null) continue;
            if (on) graphic.Material = LibraryBase.Instance(template) ?? new Material(GRAYSCALE_MATERIAL, SHADER_BASE.GRAYSCALE);
            else if (graphic.Material?.Name == GRAYSCALE_MATERIAL) graphic.Material = null;
        }
    }

    // The name of the grey copies, by which they are found again.
    private const string GRAYSCALE_MATERIAL = "UI - Gray Default";
}
