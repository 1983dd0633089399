using System.Globalization;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Turns;

/// <summary>The turn alert ("TurnAlert"): whose turn it is and which turn number, or the final turn.</summary>
public class TurnAlertBehaviour : Behaviour
{
    public const string TEMPLATE = "TurnAlert";
    public const float INPUT_BLOCK = 1f;

    public static TurnAlertBehaviour? This;

    public Text? m_relay_turn;
    public GameObject? m_finish_turn;
    public GameObject? m_player_turn;
    public GameObject? m_com_turn;

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>
    /// Opens the alert, closes the hurry-up overlay and blocks input for 1 s. An alert still on
    /// screen from the hand-over before (it outlasts its input block) gives way to the new one, so
    /// a quick hand-over is announced for the right participant and gets its input block too.
    /// </summary>
    public static void ON()
    {
        if (This != null) OFF();
        MainUI.Create(TEMPLATE);
        HurryupBehaviour.OFF();
        UserInterface.Delay(INPUT_BLOCK);
    }

    public static void OFF()
    {
        if (This != null) Destroy(This.GameObject);
        This = null;
    }

    public static bool Is() => This != null;

    protected override void Start()
    {
        var turns = TurnController.This;
        // The tutorial counts no turns: its banner only says whose turn it is.
        if (turns != null && Matching.TutorialStageBehaviour.Tutorial != null)
        {
            if (m_relay_turn != null) LibraryBase.Inactive(m_relay_turn.GameObject);
            LibraryBase.Inactive(m_finish_turn);
        }
        else if (turns != null)
        {
            if (turns.IsFinishTurn())
            {
                if (m_relay_turn != null) LibraryBase.Inactive(m_relay_turn.GameObject);
                LibraryBase.Active(m_finish_turn);
            }
            else if (m_relay_turn != null)
            {
                m_relay_turn.Value = (turns.GetTurnIndex() + 1).ToString(CultureInfo.InvariantCulture);
                LibraryBase.Active(m_relay_turn.GameObject);
                LibraryBase.Inactive(m_finish_turn);
            }
        }
        bool player = turns != null && turns.IsPlayer();
        if (player)
        {
            LibraryBase.Active(m_player_turn);
            LibraryBase.Inactive(m_com_turn);
        }
        else
        {
            LibraryBase.Inactive(m_player_turn);
            LibraryBase.Active(m_com_turn);
        }
    }
}
