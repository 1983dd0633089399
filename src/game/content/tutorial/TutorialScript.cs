using System.Numerics;

namespace BrickDuel.Game.Content.Tutorial;

// The tutorial's script, about a minute of play on the first stage's 8 × 8 board. The turns
// alternate, so every player step (a drawing, then its drop) follows one move of the computer.
// The player learns a pair, three in a row, a square and an L; the computer's moves and the
// stage's two reserved cells fill column 5 and most of row 1, so that the L, dropped last,
// clears a row and a column at once, which the explanation then spells out.

/// <summary>The tutorial's steps in order, and their words.</summary>
public static class TutorialScript
{
    public static IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("Com", "Your rival starts. Watch!", new Vector2(0.5f, 7.5f)),
        new("01", "Slide over the yellow squares"),
        new("02", "Drag it onto the green cells"),
        new("Com", "Your rival's turn", new Vector2(6.5f, 6.5f)),
        new("03", "Now three in a row"),
        new("04", "Drop it on the green cells"),
        new("Com", "Your rival's turn", new Vector2(2.5f, 3.5f)),
        new("A02", "Draw a square of four"),
        new("A03", "Put it on the green cells"),
        new("Com", "Your rival's turn", new Vector2(1.5f, 0.5f)),
        new("07", "Draw an L"),
        new("08", "Fill a row and a column at once!"),
        new("09", null),
    ];
}
