/*
 * Showing activates the panel and raises it above its siblings before ShowAction runs, and hiding
 * deactivates it before HideAction, so each action sees the new state.
 */
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Services;

/// <summary>A full-screen panel of the common screens' panel host.</summary>
public class BaseScreen : Behaviour
{
    public Action? ShowAction;
    public Action? HideAction;

    public virtual void Init() { }

    public virtual void Show()
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        ShowAction?.Invoke();
    }

    public virtual void Hide()
    {
        GameObject.SetActive(false);
        HideAction?.Invoke();
    }

    public virtual void OnClickBackButton() { }
}
