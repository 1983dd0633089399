using BrickDuel.Game.Framework;
using BrickDuel.Platform.Input;

namespace BrickDuel.Game.Matching;

/// <summary>
/// The tutorial's closing explanation ("MultiCrossGuide"). A click closes it and moves the
/// tutorial on, but not in its first moments, so that a tap meant for the board cannot dismiss
/// it unread.
/// </summary>
public class ViewMultiCrossGuide : SingleViewBehaviour<ViewMultiCrossGuide>, IPointerClickHandler
{
    public const string TEMPLATE = "MultiCrossGuide";
    public const float CLICK_GUARD = 1.65f;

    public static void ON() => Open(TEMPLATE);

    public void OnPointerClick(PointerEventData e) => ONCLICK();

    /// <summary>Closes the view once it has been open long enough; true when it did.</summary>
    public bool ONCLICK()
    {
        if (Since(false) <= CLICK_GUARD || GameObject.IsPendingDestroy) return false;
        Release();
        TutorialStageBehaviour.Tutorial?.TutorialClose();
        return true;
    }
}
