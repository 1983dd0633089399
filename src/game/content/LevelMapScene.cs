using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content;

/// <summary>The map of levels behind the main screen.</summary>
public static class LevelMapScene
{
    public static void Build() => new GameObject("LevelMap").AddComponent<LevelMapPreview>();
}
