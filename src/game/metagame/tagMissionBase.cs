namespace BrickDuel.Game.Metagame;

/// <summary>A level goal: remove this many things.</summary>
public class tagMissionBase
{
    public int value;

    public virtual int Index() => 0;
}
