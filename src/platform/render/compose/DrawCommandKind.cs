namespace BrickDuel.Platform.Render.Compose;

public enum DrawCommandKind
{
    /// <summary>Fill the whole screen with <see cref="DrawCommand.Color"/>.</summary>
    Clear,

    /// <summary>Draw <see cref="DrawCommand.Count"/> vertices from <see cref="DrawCommand.First"/>, three per triangle.</summary>
    Triangles,

    /// <summary>Draw <see cref="DrawCommand.Count"/> text runs from <see cref="DrawCommand.First"/>.</summary>
    Text,

    /// <summary>
    /// From here on draw only inside <see cref="DrawCommand.Clip"/>, until the next scissor command.
    /// The rectangle already lies within every enclosing clip, so it replaces the one before.
    /// </summary>
    ScissorBegin,

    /// <summary>From here on draw unclipped.</summary>
    ScissorEnd,
}
