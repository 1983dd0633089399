/*
 * Ties each effect's path to the method that builds its template. Register passes the build
 * methods themselves, not finished objects, to the engine's templates.
 */
using BrickDuel.Platform;

namespace BrickDuel.Game.Content.Effects;

/// <summary>The effect templates of the game by path.</summary>
public static class EffectTemplates
{
    public const string BrickEffect = "Effects/BrickEffect";
    public const string LineColsEffect = "Effects/LineColsEffect";
    public const string LineRowsEffect = "Effects/LineRowsEffect";
    public const string BlockDestroyEffect = "Effects/BlockDestroyEffect";
    public const string Victory = "Effects/Victory";

    /// <summary>
    /// Kept by hand beside Register: a new effect needs its path here and a registration there.
    /// </summary>
    public static readonly string[] Paths = [BrickEffect, LineColsEffect, LineRowsEffect, BlockDestroyEffect, Victory];

    public static void Register(Engine engine)
    {
        var templates = engine.Templates;
        // The Effects prefix picks the class; plain BrickEffect would mean the string constant
        // above.
        templates.Register(BrickEffect, Effects.BrickEffect.Build);
        templates.Register(LineColsEffect, LineEffect.BuildCols);
        templates.Register(LineRowsEffect, LineEffect.BuildRows);
        templates.Register(BlockDestroyEffect, Effects.BlockDestroyEffect.Build);
        templates.Register(Victory, VictoryEffect.Build);
    }
}
