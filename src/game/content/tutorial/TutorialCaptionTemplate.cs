using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Matching;
using BrickDuel.Platform.Objects;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Tutorial;

/// <summary>
/// "TutorialCaption": a cream bubble across the gap between the board and the player's side,
/// with the running step's words in large type. It never catches the pointer, so the board
/// and the pads under it stay playable.
/// </summary>
public static class TutorialCaptionTemplate
{
    /// <summary>Canvas units above the screen's centre: the 8 × 8 board's bottom edge sits at about −340.</summary>
    public static readonly Vector2 Position = new(0, -425);
    public static readonly Vector2 Size = new(940, 120);
    public const float Font = 60;

    public static GameObject Build()
    {
        var root = S.Stretched(TutorialCaptionBehaviour.TEMPLATE);
        // The shadow lies beside the bubble, so both go in one holder that is shown and hidden.
        var holder = S.Centred("Caption", root, Position, Size);
        var bubble = S.Centred("Bubble", holder, Vector2.Zero, Size);
        S.ShadowUnder(bubble, 28, new Vector2(0, -10)).RaycastTarget = false;
        var fill = S.Rounded(bubble, S.Card, Size.Y / 2);
        fill.RaycastTarget = false;
        S.Edge(fill, S.TitleRibbonEdge, 8);
        var text = S.Label(S.Centred("Text", bubble, new Vector2(0, 2), Size - new Vector2(60, 16)), "", Font, S.LabelInk);
        text.BestFit = true;
        text.MinFontSize = 40;
        var caption = root.GameObject.AddComponent<TutorialCaptionBehaviour>();
        caption.m_text = text;
        caption.m_bubble = holder.GameObject;
        return root.GameObject;
    }
}
