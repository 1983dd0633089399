using System.Numerics;
using BrickDuel.Game.Opponents;
using BrickDuel.Platform.Anim;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using S = BrickDuel.Game.Content.Opponents.HandStyle;

namespace BrickDuel.Game.Content.Opponents;

/// <summary>
/// The hand's animator: resting ("Hand_Idle", hovering with a gentle bob), pressing (trigger
/// "Action": the glove sinks onto its fingertip, the shadow tightens and a ring spreads) and
/// lifting (trigger "Idle", back to rest). The glove turns and shrinks about its fingertip, so the
/// point it touches stays put.
/// </summary>
public static class HandAnimation
{
    public const string PUSH = "Hand_Push";
    public const string RELEASE = "Hand_Release";

    // Children of the animated object, in this order.
    public const int SHADOW = 0;
    public const int RING = 1;
    public const int GLOVE = 2;

    public static AnimatorController Controller() => new AnimatorController()
        .State(HandBehaviour.STATE_IDLE, S.IdleLength, loop: true, Idle)
        .State(PUSH, S.PushLength, loop: false, Push)
        .State(RELEASE, S.ReleaseLength, loop: false, Release, next: HandBehaviour.STATE_IDLE)
        .Transition(AnimatorController.AnyState, HandBehaviour.TRIGGER_ACTION, PUSH)
        .Transition(PUSH, HandBehaviour.TRIGGER_IDLE, RELEASE)
        .Transition(HandBehaviour.STATE_IDLE, HandBehaviour.TRIGGER_IDLE, HandBehaviour.STATE_IDLE);

    private static void Idle(GameObject hand, float t) => Pose(hand, 0f, MathF.Sin(t * 2f * MathF.PI) * S.Bob, -1f);

    private static void Push(GameObject hand, float t) => Pose(hand, Ease(t), 0f, t);

    private static void Release(GameObject hand, float t) => Pose(hand, 1f - Ease(t), 0f, -1f);

    private static float Ease(float t) => MathF.Sin(Math.Clamp(t, 0f, 1f) * MathF.PI / 2f);

    /// <summary>Pressed by p (0 at rest, 1 pressed), lifted by bob, with the press ring at its time (none when negative).</summary>
    public static void Pose(GameObject hand, float p, float bob, float ring)
    {
        var t = hand.Transform;
        if (t.ChildCount <= GLOVE) return;
        var glove = t.GetChild(GLOVE);
        var hover = S.Hover * (1f - p);
        glove.LocalPosition = new Vector3(hover.X, hover.Y + bob * (1f - p), 0f);
        float tilt = S.RestTilt + (S.PressedTilt - S.RestTilt) * p;
        glove.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f);
        float scale = 1f + (S.PressedScale - 1f) * p;
        glove.LocalScale = new Vector3(scale, scale, 1f);

        var shadow = t.GetChild(SHADOW);
        var size = Vector2.Lerp(S.ShadowRest, S.ShadowPressed, p) * (1f - bob);
        shadow.LocalPosition = new Vector3(S.ShadowOffset.X, S.ShadowOffset.Y, 0f);
        shadow.LocalScale = new Vector3(size.X, size.Y, 1f);
        Tint(shadow, S.ShadowColour, S.ShadowRestAlpha + (S.ShadowPressedAlpha - S.ShadowRestAlpha) * p);

        var rings = t.GetChild(RING);
        if (ring < 0)
        {
            Tint(rings, S.RingColour, 0f);
            return;
        }
        float r = S.RingFrom + (S.RingTo - S.RingFrom) * Ease(ring);
        rings.LocalScale = new Vector3(r, r * 0.6f, 1f);
        Tint(rings, S.RingColour, S.RingAlpha * (1f - ring));
    }

    private static void Tint(Transform part, BrickDuel.Platform.Maths.Color colour, float alpha)
    {
        var renderer = part.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Color = colour with { A = alpha };
    }
}
