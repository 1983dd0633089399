using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content.Services;

/// <summary>
/// The game's step back, after the common screens have had the back key: the exit question
/// closes again; otherwise the top view that knows how to step back does; during a level the
/// play options open; on a sliding page the main screen comes back; on the main screen the
/// player is asked whether to quit.
/// </summary>
public static class BackStep
{
    public static void Run()
    {
        var common = CommonUI.Instance;
        if (common != null && common.exitScreen != null && common.exitScreen.GameObject.ActiveSelf)
        {
            common.exitScreen.OnClickNoButton();
            return;
        }
        if (common != null && common.baseUI != null && common.baseUI.OnClickBackButton()) return;
        if (TopView(MainUI.Fore) || TopView(MainUI.Canvas)) return;

        if (StageBehaviour.This is { } stage)
        {
            if (stage.IsPlay()) OpenPlayOptions();
            return;
        }
        if (ViewLeaderboard.IsIn() || ViewShop.IsIn())
        {
            ViewBottom.This?.m_main?.Click();
            return;
        }
        if (ViewMain.This != null) CommonUI.ShowExitScreen();
    }

    // From the play view's options button when it is up; otherwise from the bottom-right corner,
    // where that button sits.
    private static void OpenPlayOptions()
    {
        if (ViewPlay.This?.GetComponentInChildren<ButtonPlayOption>() is { } button)
        {
            button.Click();
            return;
        }
        if (MainUI.Canvas is not { } canvas) return;
        canvas.UpdateLayout();
        var size = canvas.RectTransform.Size;
        ViewPlayOption.ON(canvas.Transform.TransformPoint(new System.Numerics.Vector3(size.X / 2 - 84, -size.Y / 2 + 66, 0)));
    }

    // The front-most open view on the canvas that takes the step, if any.
    private static bool TopView(BrickDuel.Platform.UI.Canvas? canvas)
    {
        if (canvas is null) return false;
        var t = canvas.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy) continue;
            if (child.GetComponent<InterfaceBehaviour>() is { } view && view.OnClickBackButton()) return true;
        }
        return false;
    }
}
