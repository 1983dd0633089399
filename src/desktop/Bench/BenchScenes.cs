using BrickDuel.Platform.Scenes;

namespace BrickDuel.Desktop.Bench;

/// <summary>The built-in scenes that <c>--bench-scene</c> runs instead of the game.</summary>
internal static class BenchScenes
{
    public static readonly string[] Names = ["empty", "busy", "effects", "capture"];

    /// <summary>A build list of the one named scene.</summary>
    public static SceneRegistry Create(string name)
    {
        Action build = name switch
        {
            "empty" => EmptyScene.Build,
            "busy" => BusyScene.Build,
            "effects" => EffectsScene.Build,
            "capture" => CaptureScene.Build,
            _ => throw new ArgumentException($"There is no built-in scene \"{name}\".", nameof(name)),
        };
        var scenes = new SceneRegistry();
        scenes.Register(name, build);
        return scenes;
    }
}
