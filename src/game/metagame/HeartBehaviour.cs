/*
 * Shows the heart count: each counter joins the static Hearts list in Awake, Heart.Refresh pushes
 * changes through it, and OnDestroy leaves it.
 */
using BrickDuel.Platform.Input;

namespace BrickDuel.Game.Metagame;

/// <summary>A heart counter; a click on it opens the heart view.</summary>
public class HeartBehaviour : FinanceBehaviour, IPointerClickHandler
{
    public static readonly List<HeartBehaviour> Hearts = [];

    protected override void Awake()
    {
        base.Awake();
        Hearts.Add(this);
    }

    /// <summary>
    /// Refresh runs on changes, so a new counter reads the count itself.
    /// </summary>
    protected override void Start() => Set(Heart.Get());

    public void OnPointerClick(PointerEventData e)
    {
        if (Framework.UserInterface.active) ViewHeart.ON();
    }

    protected override void OnDestroy() => Hearts.Remove(this);
}
