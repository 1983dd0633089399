using BrickDuel.Platform.Device;

namespace BrickDuel.Game.Framework;

/// <summary>The interface's reference resolution and the size of the interface canvas.</summary>
public static class ScreenInterface
{
    public const float fStandardWidth = 1024f;
    public const float fStandardHeight = 2048f;

    /// <summary>A scale override for <see cref="GetScreenSize"/>; 0 when unset.</summary>
    public static float fScreenSize;

    /// <summary>The interface canvas's width in canvas units; 0 without one.</summary>
    public static float Width
    {
        get
        {
            var canvas = MainUI.Canvas;
            if (canvas is null) return 0f;
            canvas.UpdateLayout();
            return canvas.RectTransform.Size.X;
        }
    }

    public static float Height
    {
        get
        {
            var canvas = MainUI.Canvas;
            if (canvas is null) return 0f;
            canvas.UpdateLayout();
            return canvas.RectTransform.Size.Y;
        }
    }

    /// <summary>Reference units per screen pixel, the smaller of the two axes (0 for a zero-sized screen).</summary>
    public static float GetScreenSize()
    {
        if (fScreenSize != 0f) return fScreenSize;
        float w = Screen.Width, h = Screen.Height;
        float byWidth = w == 0 ? 0f : fStandardWidth / w;
        float byHeight = h == 0 ? 0f : fStandardHeight / h;
        return MathF.Min(byWidth, byHeight);
    }
}
