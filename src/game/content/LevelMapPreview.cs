using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content;

/// <summary>
/// A stand-in for the level map: a winding trail of level dots in the world, the current one
/// highlighted, so the main screen has the map behind it.
/// </summary>
public sealed class LevelMapPreview : Behaviour
{
    private const int Dots = 5;

    protected override void Start()
    {
        int current = Math.Max(0, GameBehaviour.stageIndex);
        for (int i = 0; i < Dots; i++)
        {
            float y = -3.6f + i * 2.1f;
            float x = MathF.Sin(i * 1.1f) * 2.2f;
            var dot = GameObject.Create("Level " + (current + i + 1), Transform, new Vector3(x, y, 0));
            var sprite = dot.AddComponent<SpriteRenderer>();
            sprite.Sprite = ShapeArt.Circle;
            bool isCurrent = i == 0;
            sprite.Color = isCurrent ? Palette.Sun : Color.Lerp(Palette.Cream, Palette.SkyDeep, 0.35f);
            dot.Transform.LocalScale = new Vector3(isCurrent ? 1.5f : 1.1f);
        }
    }
}
