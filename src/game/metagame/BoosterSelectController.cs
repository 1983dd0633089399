using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The booster choice before a level: every <see cref="BoosterItemBehaviour"/> below it. Nothing in
/// play uses a booster yet, so choosing and applying do nothing.
/// </summary>
public class BoosterSelectController : FrameworkBehaviour
{
    public static BoosterSelectController? This;

    public readonly List<BoosterItemBehaviour> Boosters = [];

    protected override void Awake()
    {
        base.Awake();
        This ??= this;
        Boosters.AddRange(GetComponentsInChildren<BoosterItemBehaviour>(true));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    public void Apply() { }

    public void Select() { }
}
