namespace BrickDuel.Game.Matching;

/// <summary>Draw two squares side by side: the pad's top-left pair.</summary>
public class TutorialPhase01 : TutorialPhaseBehaviour
{
    /// <summary>The guided squares as (column, row).</summary>
    public virtual (int x, int y)[] Guides => [(0, 0), (1, 0)];

    /// <summary>The squares the hand slides to, as pad indexes, and when.</summary>
    public virtual int[] Moves => [0, 1];

    public virtual float[] Times => [0.35f, 1.35f];

    public virtual float HiddenAt => 2.35f;

    public virtual float RepeatAt => 3f;

    public override void Initialize() => TutorialDrawDemo.Guide(Guides);

    public override void Play()
    {
        Reset();
        TutorialDrawDemo.Play(Moves[0], Moves, Times, HiddenAt, 0f);
        Repeat(RepeatAt);
    }

    public override void Reset()
    {
        base.Reset();
        HandReset(false);
    }

    public override void Close()
    {
        Reset();
        TutorialDrawDemo.GuideClear();
        Reset();
    }
}
