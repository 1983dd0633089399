using BrickDuel.Platform.Maths;

namespace BrickDuel.Desktop.Bench;

/// <summary>A camera clearing the screen and nothing else: the cost of a frame itself.</summary>
internal static class EmptyScene
{
    public static void Build() => BenchBuilder.AddCamera(new Color(0.09f, 0.11f, 0.2f));
}
