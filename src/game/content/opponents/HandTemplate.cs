using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform;
using BrickDuel.Platform.Anim;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using S = BrickDuel.Game.Content.Opponents.HandStyle;

namespace BrickDuel.Game.Content.Opponents;

/// <summary>
/// A pointing glove: the hand's own object is the fingertip, carrying its glide; below it the
/// animated part ("Hand") with the fingertip's shadow, the press ring and the glove, which is
/// hidden until the hand is first used.
/// </summary>
public static class HandTemplate
{
    public const string COM_PATH = "ComHand";
    public const string TUTORIAL_PATH = "TutorialHand";

    public static void Register(Engine engine)
    {
        engine.Templates.Register(COM_PATH, () => Build<ComHandBehaviour>("ComHand"));
        engine.Templates.Register(TUTORIAL_PATH, () => Build<TutorialHandBehaviour>("TutorialHand"));
    }

    public static GameObject Build<T>(string name) where T : HandBehaviour, new()
    {
        var root = new GameObject(name);
        var translate = root.AddComponent<TranslateBehaviour>();

        var shown = GameObject.Create("Hand", root.Transform);
        shown.Transform.LocalScale = new Vector3(S.Scale, S.Scale, 1f);
        WorldSprite.Add(shown.Transform, "Shadow", SpritePaths.ParticleDot, Color.White, S.ShadowOrder);
        WorldSprite.Add(shown.Transform, "Ring", SpritePaths.ParticleRing, Color.White, S.ShadowOrder);
        WorldSprite.Add(shown.Transform, "Glove", SpritePaths.Hand, Color.White, S.GloveOrder);
        var animator = shown.AddComponent<Animator>();
        animator.Controller = HandAnimation.Controller();
        shown.AddComponent<AnimatorBehaviour>().m_animator = animator;
        HandAnimation.Pose(shown, 0f, 0f, -1f);

        var hand = root.AddComponent<T>();
        hand.m_translatebehaviour = translate;
        hand.m_hand = shown;
        shown.SetActive(false);
        return root;
    }
}
