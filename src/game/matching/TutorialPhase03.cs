namespace BrickDuel.Game.Matching;

/// <summary>Draw three in a row along the pad's top.</summary>
public class TutorialPhase03 : TutorialPhase01
{
    public override (int x, int y)[] Guides => [(0, 0), (1, 0), (2, 0)];

    public override int[] Moves => [0, 1, 2];

    public override float[] Times => [0.35f, 1.35f, 1.7f];

    public override float RepeatAt => 5.1f;
}
