using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>A label that shows the level number; every live one is listed in <see cref="Levels"/>.</summary>
public class StageLevel : Behaviour
{
    public static readonly List<StageLevel> Levels = [];

    protected override void Awake() => Levels.Add(this);

    protected override void OnDestroy() => Levels.Remove(this);

    /// <summary>Shows the current level number.</summary>
    public virtual void Refresh() { }
}
