using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Turns;

/// <summary>An optional count before play: the stage enters play when this object goes.</summary>
public class StartCountBehaviour : Behaviour
{
    public static StartCountBehaviour? This;

    public static StartCountBehaviour? Get() => This;

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
        var stage = StageBehaviour.This;
        if (stage != null) stage.OnStart();
    }
}
