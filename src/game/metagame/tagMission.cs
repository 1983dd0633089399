namespace BrickDuel.Game.Metagame;

/// <summary>A level goal of one kind (a colour): remove this many of it.</summary>
public class tagMission : tagMissionBase
{
    public int color = -1;

    public override int Index() => color;
}
