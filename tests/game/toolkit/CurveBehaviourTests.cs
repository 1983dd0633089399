/*
 * Covers the Curve type and the two behaviours that play a curve on a transform,
 * TranslateCurveBehaviour and ScaleCurveBehaviour. The curve tests evaluate directly, without a
 * game. The behaviour tests run in a FrameworkFixture with a fixed frame length, start the motion
 * with ON or let it start by itself, step a counted number of frames and read the transform.
 */
using System.Numerics;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Toolkit;

public class CurveBehaviourTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so summed frame times carry no rounding error and
    /// positions can be compared for equality.
    /// </summary>
    private const double Eighth = 0.125;

    [Fact]
    public void Keys_are_met_exactly_and_held_beyond_the_ends()
    {
        // The keys are passed out of order on purpose: the curve has to sort them by time before
        // it can evaluate.
        var curve = new Curve(new CurveKey(1, 0), new CurveKey(0, 2), new CurveKey(0.5f, 5));

        Assert.Equal([0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(2f, curve.Evaluate(-1f));
        Assert.Equal(2f, curve.Evaluate(0f));
        Assert.Equal(5f, curve.Evaluate(0.5f));
        Assert.Equal(0f, curve.Evaluate(1f));
        Assert.Equal(0f, curve.Evaluate(3f));
    }

    [Fact]
    public void Between_keys_the_curve_is_smooth_and_levels_off_at_its_ends()
    {
        var ease = Curve.EaseInOut();
        var line = Curve.Linear(0, 2);

        Assert.Equal(0.5f, ease.Evaluate(0.5f), 5);
        // A curve that is level at both ends lags behind the straight line at first and is ahead
        // of it near the end.
        Assert.True(ease.Evaluate(0.1f) < 0.1f && ease.Evaluate(0.9f) > 0.9f);
        Assert.Equal(0.5f, line.Evaluate(0.25f), 5);
        // Through a middle key the slope follows the neighbours, so there is no kink.
        var rise = new Curve(new CurveKey(0, 0), new CurveKey(0.5f, 1), new CurveKey(1, 2));
        const float e = 0.001f;
        // The slope is measured just before and just after the middle key. Its neighbours give (2
        // - 0) / (1 - 0) = 2, and a kink would make the two sides differ.
        Assert.Equal(2f, (rise.Evaluate(0.5f) - rise.Evaluate(0.5f - e)) / e, 1);
        Assert.Equal(2f, (rise.Evaluate(0.5f + e) - rise.Evaluate(0.5f)) / e, 1);
        Assert.Equal(0.81f, new Curve(t => t * t).Evaluate(0.9f), 5);
    }

    [Fact]
    public void An_offset_motion_follows_its_curve_out_and_back_to_the_rest_position()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var go = GameObject.Create("Visual", null, new Vector3(1, 1, 0));
        var offset = go.AddComponent(new TranslateCurveBehaviour { AutoStart = false, m_curve = Curve.OutAndBack() });
        // Here m_End is an offset from the rest position, not a destination: (1, 1, 0) moves out
        // to (1, 1, -0.25).
        offset.m_End = new Vector3(0, 0, -0.25f);

        // Half a second is four frames, so the peak falls on frame 2 and the return on frame 4;
        // the -1 arguments leave their settings as they are.
        offset.ON(0.5f, -1f, -1f, END_ACTION.NOTHING);
        game.Step(2);
        Assert.Equal(new Vector3(1, 1, -0.25f), go.Transform.LocalPosition);
        game.Step(2);

        Assert.Equal(new Vector3(1, 1, 0), go.Transform.LocalPosition);
    }

    public enum Space { World, Anchored, Local }

    [Theory]
    [InlineData(Space.World)]
    [InlineData(Space.Anchored)]
    [InlineData(Space.Local)]
    public void ON_moves_from_the_rest_position_to_the_target_in_the_configured_space(Space space)
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var parent = GameObject.CreateUI("Parent");
        // The shifted parent makes world and local positions differ by 10 in x, so a motion in the
        // wrong one of these two spaces misses the target.
        parent.Transform.Position = new Vector3(10, 0, 0);
        var go = GameObject.CreateUI("Point", parent.Transform);
        var rect = (RectTransform)go.Transform;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.AnchoredPosition = new Vector2(1, 2);
        var move = go.AddComponent(new TranslateCurveBehaviour
        {
            AutoStart = false,
            m_curve = Curve.Linear(),
            useWorldPosition = space == Space.World,
            useAnchoredPosition = space == Space.Anchored,
        });
        var target = new Vector3(5, 6, 0);

        move.ON(target, 0.25f, -1f, -1f, END_ACTION.NOTHING);
        game.Step(2);

        var reached = space switch
        {
            Space.World => go.Transform.Position,
            Space.Anchored => new Vector3(rect.AnchoredPosition, 0),
            _ => go.Transform.LocalPosition,
        };
        Assert.Equal(target, reached);
    }

    [Fact]
    public void A_curve_scale_starts_from_nothing_and_takes_its_full_scale_from_the_object_when_unset()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var go = new GameObject("Grown");
        go.Transform.LocalScale = new Vector3(2, 2, 2);
        var grow = go.AddComponent(new ScaleCurveBehaviour { m_Speed = 4f, m_curve = Curve.Linear() });

        // The scale is taken over when the component is added, so the object must have its full
        // size before that; the object itself drops to zero at once.
        Assert.Equal(new Vector3(2, 2, 2), grow.m_Scale);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        // Speed 4 means a quarter of a second, or two frames, so one frame shows half of the full
        // scale 2.
        game.Step();
        Assert.Equal(new Vector3(1, 1, 1), go.Transform.LocalScale);
        game.Step();
        Assert.Equal(new Vector3(2, 2, 2), go.Transform.LocalScale);
        Assert.False(grow.IsAction);
    }
}
