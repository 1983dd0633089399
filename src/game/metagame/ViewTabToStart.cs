using BrickDuel.Game.Framework;
using BrickDuel.Platform.Input;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The tap-to-start prompt ("TabToStart"): a tap on empty space, or the space key, starts the
/// level's play, once the stage has been up long enough that the tap that opened it is not taken.
/// </summary>
public class ViewTabToStart : SingleViewBehaviour<ViewTabToStart>
{
    public const string TEMPLATE = "TabToStart";

    /// <summary>Game seconds a stage must have existed before a tap starts it.</summary>
    public const float START_GUARD = 0.15f;

    /// <summary>Opens the prompt, or shows the hidden one again.</summary>
    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE);
        else LibraryBase.Active(This.GameObject);
    }

    protected override void Update()
    {
        bool tap = Input.GetMouseButtonDown(0) && !UserInterface.IsUITouch;
        if (!tap && !Input.GetKeyUp(KeyCode.Space)) return;
        var stage = StageBehaviourBase.Base;
        if (stage == null || stage.Since() < START_GUARD) return;
        LibraryBase.Inactive(GameObject);
        stage.Play();
    }
}
