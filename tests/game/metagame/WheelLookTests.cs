/*
 * Checks that no visible graphic of the wheel lies over whichever spin button is showing. The test
 * opens the wheel with the free spin ready or spent, finds the button's place in the list of
 * graphics, and compares its area with that of each later graphic.
 */
using System.Numerics;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Metagame;

// The wheel's two spin buttons take turns in one place; whichever shows is drawn in full, with
// nothing of the hidden one laid over it.
public class WheelLookTests
{
    [Theory]
    [InlineData(true)]    // the free spin is ready: SPIN
    [InlineData(false)]   // the free spin is spent: SPIN AGAIN
    public void Nothing_is_drawn_over_the_spin_button_that_shows(bool free)
    {
        using var game = RewardFixture.Running();
        // Storing the present time under the wheel's key uses up the free spin, so the wheel shows
        // m_ad instead of m_roll.
        if (!free) RewardDates.WriteNow(RouletteReward.KEY);
        game.Step(2);
        RouletteReward.ON();
        game.Host.StepSeconds(1);
        var wheel = RouletteReward.This!;
        var shown = free ? wheel.m_roll! : wheel.m_ad!;
        Assert.True(shown.ActiveInHierarchy);

        var graphics = wheel.GetComponentsInChildren<Graphic>(false);
        var button = shown.GetComponent<Image>()!;
        int at = Array.IndexOf(graphics, button);
        Assert.True(at >= 0);
        var area = Area((RectTransform)shown.Transform);
        // Relies on the list being in drawing order, where just the graphics after the button can
        // cover it.
        for (int i = at + 1; i < graphics.Length; i++)
        {
            var g = graphics[i];
            // The button's own descendants, such as a label, are meant to lie on it, so they are
            // skipped along with whatever is invisible.
            if (!g.Enabled || !g.GameObject.ActiveInHierarchy || g.Color.A <= 0f || IsUnder(g.Transform, shown.Transform)) continue;
            var other = Area((RectTransform)g.Transform);
            Assert.False(Overlap(area, other), $"{g.GameObject.Name} is drawn over the {shown.Name}");
        }
    }

    private static bool IsUnder(Transform t, Transform parent)
    {
        for (var p = t; p != null; p = p.Parent) if (p == parent) return true;
        return false;
    }

    private static Rect Area(RectTransform rt)
    {
        var r = rt.Rect;
        var a = rt.TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        var b = rt.TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// Strict comparisons let areas that merely touch pass: 0 to 10 and 10 to 20 do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
