using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Turns;

/// <summary>A random opponent name, new at creation and on every refresh, cut to fit.</summary>
public class RandomHostNameBehaviour : HostNameBehaviour
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Refresh();
    }

    // Without a name list the label keeps what it shows.
    public void Refresh()
    {
        var name = HostInterface.GetRandomName();
        if (!string.IsNullOrEmpty(name)) Set(name, true);
    }
}
