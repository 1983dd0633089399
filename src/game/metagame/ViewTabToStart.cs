using BrickDuel.Game.Framework;
using BrickDuel.Platform.Input;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The tap-to-start prompt ("TabToStart"): a tap on empty space, or the space key, starts the
/// level's play, once the stage has been up long enough that the tap that opened it is not taken.
/// </summary>
public class ViewTabToStart : ViewBehaviour
{
    public const string TEMPLATE = "TabToStart";

    /// <summary>Game seconds a stage must have existed before a tap starts it.</summary>
    public const float START_GUARD = 0.15f;

    public static ViewTabToStart? This;

    /// <summary>Opens the prompt, or shows the hidden one again.</summary>
    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE);
        else LibraryBase.Active(This.GameObject);
    }

    public static void OFF()
    {
        if (This != null) This.Release();
    }

    public static bool Is() => This != null;

    public static ViewTabToStart? Get() => This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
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

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
