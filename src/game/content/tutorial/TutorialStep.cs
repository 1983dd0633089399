using System.Numerics;

namespace BrickDuel.Game.Content.Tutorial;

/// <summary>
/// One step of the tutorial's script: the phase kind that runs it, the words shown while it runs
/// and, for a move of the computer, the cell it plays around, counted from the board's far edges
/// as (columns − x, rows − y); none keeps the kind's own cell.
/// </summary>
public sealed record TutorialStep(string Kind, string? Text, Vector2? ComFromEnd = null);
