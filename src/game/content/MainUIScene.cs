using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content;

/// <summary>The two canvases every view is created on: the interface and, above it, the fore canvas.</summary>
public static class MainUIScene
{
    public static void Build()
    {
        Canvas("UI Canvas", DEPTH.UI);
        var fore = Canvas("Fore Canvas", DEPTH.FORE);
        Views.StorageNoticeView.Build(fore.Transform);
    }

    private static GameObject Canvas(string name, DEPTH depth)
    {
        var canvas = GameObject.CreateUI(name);
        canvas.AddComponent<CanvasBehaviour>().nDepth = (int)depth;
        return canvas;
    }
}
