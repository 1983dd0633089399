using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The main screen's swipe area: a sideways swipe that starts on it moves to the neighbouring tab
/// (the shop lies to the left of the main screen, the ranking to the right). It only watches the
/// touches, so the level map and the lists under it still get them.
/// </summary>
public class MainSlide : TouchBehaviour
{
    /// <summary>The sideways distance of a swipe, before the screen-size factor.</summary>
    public const float SWIPE_DISTANCE = 50f;

    private bool isFirstEnabled;

    // The slot of the touch that began on the area, or -1.
    private int nTouch = -1;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        Main()?.Click();
    }

    public override bool ONTOUCHDOWN(Vector2 point, tagTouch touch)
    {
        nTouch = IsAllow() && Contains(point) ? touch.index : -1;
        return false;
    }

    public override bool ONDRAG(Vector2 point, tagTouch touch)
    {
        if (touch.index != nTouch) return false;
        float dx = point.X - touch.start.X;
        if (MathF.Abs(dx) < SWIPE_DISTANCE * ScreenInterface.GetScreenSize()) return false;
        // One swipe moves one tab.
        nTouch = -1;
        if (dx > 0) SwipeRight();
        else SwipeLeft();
        return false;
    }

    public override bool ONTOUCHUP(Vector2 point, tagTouch touch)
    {
        if (touch.index == nTouch) nTouch = -1;
        return false;
    }

    private static void SwipeRight()
    {
        if (ViewLeaderboard.IsIn()) Main()?.Click();
        else if (!ViewShop.IsIn()) Bar()?.m_shop?.Click();
    }

    private static void SwipeLeft()
    {
        if (ViewShop.IsIn()) Main()?.Click();
        else if (!ViewLeaderboard.IsIn()) Bar()?.m_ranking?.Click();
    }

    private static ViewBottom? Bar() => ViewBottom.This;

    private static ButtonMain? Main() => Bar()?.m_main;

    private bool Contains(Vector2 screen)
    {
        if (Transform is not RectTransform rt) return false;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null) return false;
        canvas.UpdateLayout();
        return rt.ContainsWorldPoint(canvas.ScreenToWorld(screen));
    }
}
