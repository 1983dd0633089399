using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Matching;

/// <summary>The tutorial stage, reached through <see cref="Tutorial"/>; its phases come with the tutorial.</summary>
public class TutorialStageBehaviour : GenericStageBehaviour
{
    public static TutorialStageBehaviour? Tutorial;

    // Known before the base wakes, which opens the match search unless this is the tutorial.
    protected override void Awake()
    {
        Tutorial = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Tutorial, this)) Tutorial = null;
    }

    /// <summary>Whether a tutorial phase is running.</summary>
    public virtual bool IsTutorial() => false;

    /// <summary>Whether there is a tutorial stage and one of its phases is running.</summary>
    public static bool IsPhaseRunning() => Tutorial != null && Tutorial.IsTutorial();
}
