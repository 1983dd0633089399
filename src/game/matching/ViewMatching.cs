using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Matching;

/// <summary>The match search before a new stage ("Matching", on the fore canvas).</summary>
public class ViewMatching : ViewBehaviour
{
    public const string TEMPLATE = "Matching";

    public static ViewMatching? This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Opens the search unless it is open.</summary>
    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE, MainUI.Fore);
    }

    /// <summary>Whether the search is open.</summary>
    public static bool Is() => This != null;
}
