using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Turns;

/// <summary>The computer's flag: a random one, then the opponent's of the host controller when there is one, or on a rematch the last opponent's.</summary>
public class ComFlagBehaviour : RandomFlagBehaviour
{
    protected override void Awake()
    {
        base.Awake();
        if (ApplicationBehaviourBase.This == null) return;
        var sprite = HostController.ComFlagToCopy();
        if (sprite != null) Set(sprite);
    }
}
