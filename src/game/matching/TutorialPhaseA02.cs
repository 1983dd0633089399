namespace BrickDuel.Game.Matching;

/// <summary>Draw a square of four in the pad's top-left corner.</summary>
public class TutorialPhaseA02 : TutorialPhase01
{
    public override (int x, int y)[] Guides => [(0, 1), (0, 0), (1, 0), (1, 1)];

    public override int[] Moves => [3, 0, 1, 4];

    public override float[] Times => [0.35f, 1.35f, 1.7f, 2.05f];

    public override float HiddenAt => 2.7f;

    public override float RepeatAt => 3.35f;
}
