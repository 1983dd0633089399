namespace BrickDuel.Game.Framework;

/// <summary>Canvas depths: canvases and views are drawn in ascending depth.</summary>
public enum DEPTH
{
    NOTHING = 0,
    BACKGROUND = -10,
    CONTENT_UI = 5,
    UI = 10,
    FORWARD = 15,
    FORE = 20,
    END = 21,
}
