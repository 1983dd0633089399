namespace BrickDuel.Game.Metagame;

/// <summary>The items of the game; the name of each is its key in the preferences.</summary>
public enum ITEM
{
    NOTHING,
    SPEED_UP,
    LARGE_HOLE,
    EXP_UP,
    TIME_UP,
    LEVEL_UP,
    MAGNETIC,
    CLONE,
    END,
}
