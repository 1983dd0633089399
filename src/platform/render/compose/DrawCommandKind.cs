namespace BrickDuel.Platform.Render.Compose;

public enum DrawCommandKind
{
    /// <summary>Fill the whole screen with <see cref="DrawCommand.Color"/>.</summary>
    Clear,

    /// <summary>Draw <see cref="DrawCommand.Count"/> vertices from <see cref="DrawCommand.First"/>, three per triangle.</summary>
    Triangles,

    /// <summary>Draw <see cref="DrawCommand.Count"/> text runs from <see cref="DrawCommand.First"/>.</summary>
    Text,
}
