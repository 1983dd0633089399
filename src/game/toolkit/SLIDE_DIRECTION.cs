namespace BrickDuel.Game.Toolkit;

/// <summary>The side of the screen a sliding view comes from and goes to.</summary>
public enum SLIDE_DIRECTION
{
    NOTHING = 0,
    RIGHT = 1,
    LEFT = 2,
}
