namespace BrickDuel.Game.Turns;

/// <summary>The computer's name: a random one, then the host controller's opponent name when there is one.</summary>
public class ComHostNameBehaviour : RandomHostNameBehaviour
{
    protected override void OnCreated()
    {
        base.OnCreated();
        var hosts = HostController.This;
        var name = hosts == null ? null : hosts.GetComHostName();
        if (!string.IsNullOrEmpty(name)) Set(name, true);
    }
}
