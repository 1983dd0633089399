using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Turns;

/// <summary>The computer's flag: a random one, then the opponent's of the host controller when there is one.</summary>
public class ComFlagBehaviour : RandomFlagBehaviour
{
    protected override void Awake()
    {
        base.Awake();
        var hosts = HostController.This;
        if (ApplicationBehaviourBase.This == null || hosts == null) return;
        var sprite = hosts.GetComFlagSprite();
        if (sprite != null) Set(sprite);
    }
}
