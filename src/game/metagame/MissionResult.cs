namespace BrickDuel.Game.Metagame;

/// <summary>The mission panel of a result view.</summary>
public class MissionResult : MissionInformation
{
    protected override void OnRegister(MissionItem row) { }
}
