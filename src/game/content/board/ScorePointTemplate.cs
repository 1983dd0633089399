using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content.Board;

/// <summary>
/// "Score": a glowing point on the interface canvas that flies to a scoreboard, swelling as it
/// leaves and shrinking as it lands. Both motions wait until the flight starts them.
/// </summary>
public static class ScorePointTemplate
{
    public const string PATH = ScorePointBehaviour.TEMPLATE;

    public static GameObject Build()
    {
        var root = GameObject.CreateUI("Score");
        ((RectTransform)root.Transform).SizeDelta = new Vector2(BoardStyle.ScorePointSize, BoardStyle.ScorePointSize);
        var image = root.AddComponent<Image>();
        image.Sprite = BoardStyle.Sprite(SpritePaths.ScorePoint);
        image.RaycastTarget = false;

        var point = root.AddComponent<ScorePointBehaviour>();
        point.m_TransitWeight = BoardStyle.ScoreTransitWeight;

        var move = root.AddComponent<TranslateCurveBehaviour>();
        move.AutoStart = false;
        move.useWorldPosition = true;
        move.m_curve = Curve.EaseInOut();

        var scale = root.AddComponent<ScaleCurveBehaviour>();
        scale.AutoStart = false;
        scale.m_curve = new Curve(new CurveKey(0f, 0.7f), new CurveKey(0.25f, 1.35f), new CurveKey(1f, 0.65f));
        return root;
    }
}
