namespace BrickDuel.Game.Turns;

/// <summary>The computer's name: a random one, then the host controller's opponent name when there is one, or on a rematch the last opponent's.</summary>
public class ComHostNameBehaviour : RandomHostNameBehaviour
{
    protected override void OnCreated()
    {
        base.OnCreated();
        var name = HostController.ComHostNameToCopy();
        if (!string.IsNullOrEmpty(name)) Set(name, true);
    }
}
