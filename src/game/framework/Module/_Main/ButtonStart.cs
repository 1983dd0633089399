using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework.Module._Main;

/// <summary>
/// The main screen's start button: a tap, once the level map has settled, loads the current
/// stage 0.65 s later and switches the button off so that a second tap does nothing.
/// </summary>
public class ButtonStart : ButtonBehaviour
{
    public const float LOAD_DELAY = 0.65f;

    public static ButtonStart? This;

    public GameObject? m_normal_level;
    public GameObject? m_veryhard_level;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    public override bool ONCLICK()
    {
        if (!Enabled || LevelMap.This == null || LevelMap.IsAction()) return false;
        MessageQueue.ON(funcStageLoad, null, null, LOAD_DELAY, 0);
        Enabled = false;
        return true;
    }

    /// <summary>Loads the stage of the current index through the game component.</summary>
    public static void funcStageLoad(object? wParam, object? lParam)
    {
        var game = ApplicationBehaviourBase.This?.Game;
        if (game != null) game.StageLoad();
    }

    /// <summary>Shows the open button's label for that level index: every fifth level is very hard.</summary>
    public static void ShowLabel(int levelIndex)
    {
        var start = This;
        if (start == null) return;
        if (levelIndex % 5 == 4) start.Veryhard();
        else start.Normal();
    }

    /// <summary>The start label of an ordinary level.</summary>
    public void Normal() => ShowNormal();

    /// <summary>The label of every fifth level; this game shows the ordinary one there too.</summary>
    public void Veryhard() => ShowNormal();

    private void ShowNormal()
    {
        LibraryBase.Inactive(m_veryhard_level);
        LibraryBase.Active(m_normal_level);
    }
}
