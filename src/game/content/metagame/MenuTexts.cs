namespace BrickDuel.Game.Content.Metagame;

/// <summary>The words of the menus that are data rather than layout: the tips shown during play.</summary>
public static class MenuTexts
{
    public static readonly string[] Tips =
    [
        "Fill a whole row to score it!",
        "Big shapes score more, but need room.",
        "Watch your rival's colour and block its rows.",
        "A full column counts too.",
        "Running out of time passes your turn.",
    ];
}
