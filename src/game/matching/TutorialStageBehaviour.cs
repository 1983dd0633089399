using BrickDuel.Game.Framework;
using BrickDuel.Game.Turns;

namespace BrickDuel.Game.Matching;

/// <summary>
/// The guided first stage: a match against "Tutorial" run as a list of phases, each teaching one
/// step. The computer holds the first turn without a move of its own; the first phase starts a
/// moment after. When the list runs out the level is cleared like any other.
/// </summary>
public class TutorialStageBehaviour : GenericStageBehaviour
{
    public const string COM_NAME = "Tutorial";
    public const float FIRST_TURN_DELAY = 1.65f;
    public const float FIRST_PHASE_DELAY = 3.15f;

    public static TutorialStageBehaviour? Tutorial;

    /// <summary>Phase template paths, in order; each is consumed when its phase starts.</summary>
    public readonly List<string> Phases = [];

    public TutorialPhaseBehaviour? m_tutorialphasebehaviour;

    public static new TutorialStageBehaviour? Get() => Tutorial;

    // Known before the base wakes, which opens the match search unless this is the tutorial.
    protected override void Awake()
    {
        Tutorial = this;
        base.Awake();
    }

    protected override void Start()
    {
        base.Start();
        TurnCounterController.This?.Unrender(true);
    }

    protected override void OnDestroy()
    {
        MessageQueue.Cancel(funcNextTutorialPhase, null, null);
        ViewMultiCrossGuide.OFF();
        base.OnDestroy();
        if (ReferenceEquals(Tutorial, this)) Tutorial = null;
    }

    /// <summary>The opponent is always "Tutorial"; the turn controller keeps its state as it is.</summary>
    public override void HostInitialize()
    {
        if (HostController.This is { } hosts) hosts.Refresh(COM_NAME);
    }

    /// <summary>The computer takes the first turn without a move of its own; the first phase follows.</summary>
    public override void OnOpening()
    {
        var turns = TurnController.This;
        if (turns != null) MessageQueue.ON(turns.funcNextTurn, turns.Com(), false, FIRST_TURN_DELAY, 0);
        MessageQueue.ON(funcNextTutorialPhase, null, null, FIRST_PHASE_DELAY, 0);
    }

    /// <summary>Whether a tutorial phase is running.</summary>
    public virtual bool IsTutorial() => m_tutorialphasebehaviour != null;

    public TutorialPhaseBehaviour? TutorialPhase() => m_tutorialphasebehaviour;

    /// <summary>Whether there is a tutorial stage and one of its phases is running.</summary>
    public static bool IsPhaseRunning() => Tutorial != null && Tutorial.IsTutorial();

    /// <summary>Ends the running phase and starts the next; with none left the level is cleared.</summary>
    public void NextTutorialPhase()
    {
        if (m_tutorialphasebehaviour != null)
        {
            LibraryBase.Destroy(m_tutorialphasebehaviour.GameObject);
            m_tutorialphasebehaviour = null;
        }
        if (Phases.Count > 0)
        {
            var path = Phases[0];
            Phases.RemoveAt(0);
            var created = LibraryBase.Create(path, Transform);
            m_tutorialphasebehaviour = created == null ? null : created.GetComponent<TutorialPhaseBehaviour>();
            // A template without a phase teaches nothing: move on rather than stall the stage.
            if (m_tutorialphasebehaviour == null)
            {
                if (created != null) LibraryBase.Destroy(created.GameObject);
                NextTutorialPhase();
            }
            return;
        }
        Clear(0f, false);
    }

    public void funcNextTutorialPhase(object? wParam, object? lParam) => NextTutorialPhase();

    /// <summary>The player touched a square or the block: the demonstration stops.</summary>
    public void TutorialStop() => m_tutorialphasebehaviour?.Stop();

    /// <summary>An incomplete drawing or a refused drop: the step is shown again.</summary>
    public void TutorialReplay() => m_tutorialphasebehaviour?.Replay();

    /// <summary>The step is done: the phase closes and the next one starts.</summary>
    public void TutorialClose()
    {
        m_tutorialphasebehaviour?.Close();
        NextTutorialPhase();
    }
}
