using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content;

/// <summary>The two canvases every view is created on: the interface and, above it, the fore canvas.</summary>
public static class MainUIScene
{
    public static void Build()
    {
        Canvas("UI Canvas", DEPTH.UI);
        Canvas("Fore Canvas", DEPTH.FORE);
    }

    private static void Canvas(string name, DEPTH depth) =>
        GameObject.CreateUI(name).AddComponent<CanvasBehaviour>().nDepth = (int)depth;
}
