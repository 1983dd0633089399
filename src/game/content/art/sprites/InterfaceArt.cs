using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using static BrickDuel.Game.Content.Art.Palette;

namespace BrickDuel.Game.Content.Art.Sprites;

/// <summary>
/// Interface pieces, white and grey for tinting, at 100 pixels per unit so that a border of
/// n pixels is n canvas units. Sliced borders reach just past each rounded corner.
/// </summary>
internal static class InterfaceArt
{
    private const float Ppu = 100f;

    public static Sprite Panel()
    {
        var c = new PixelCanvas(128, 128);
        c.Fill(Sdf.RoundedRect(Vector2.Zero, new Vector2(63, 63), 40), Grey(1));
        return c.ToSprite("Panel", Ppu, new Vector4(44));
    }

    /// <summary>A raised white card with its own soft shadow in the lower margin.</summary>
    public static Sprite Card()
    {
        var c = new PixelCanvas(160, 160);
        var body = Sdf.RoundedRect(new Vector2(0, 4), new Vector2(70, 70), 36);
        c.Shadow(body.Translate(0, -4), new Vector2(0, -3), 6, Grey(0, 0.28f));
        c.Fill(body.Translate(0, -4), Grey(0.8f));
        c.Fill(body, Grey(1));
        return c.ToSprite("Card", Ppu, new Vector4(48, 52, 48, 50));
    }

    /// <summary>A pill face over a darker lip, the lip showing at the bottom as a 3-D edge.</summary>
    public static Sprite PillButton()
    {
        var c = new PixelCanvas(160, 120);
        // Corners a little under half the height leave a straight stretch common to the face,
        // the lip and the shadow, where the sprite can be sliced vertically too.
        var face = Sdf.RoundedRect(new Vector2(0, 6), new Vector2(78, 50), 42);
        var lip = face.Translate(0, -8);
        c.Shadow(lip, new Vector2(0, -2), 4, Grey(0, 0.3f));
        c.Fill(lip, Grey(0.62f));
        c.Fill(face, Paint.Vertical(56, -44, Grey(1), Grey(0.86f)));
        c.Bevel(face, 6, 0.35f, 0.12f, Vector2.UnitY);
        var gloss = Sdf.RoundedRect(new Vector2(0, 36), new Vector2(62, 13), 13);
        c.FillAtop(gloss, Paint.Vertical(49, 23, Grey(1, 0.5f), Grey(1, 0.05f)), feather: 2);
        return c.ToSprite("PillButton", Ppu, new Vector4(46, 58, 46, 56));
    }

    public static Sprite RoundButton()
    {
        var c = new PixelCanvas(128, 128);
        var face = Sdf.Circle(0, 4, 56);
        var lip = face.Translate(0, -7);
        c.Shadow(lip, new Vector2(0, -1.5f), 3, Grey(0, 0.3f));
        c.Fill(lip, Grey(0.62f));
        c.Fill(face, Paint.Vertical(60, -52, Grey(1), Grey(0.86f)));
        c.Bevel(face, 6, 0.35f, 0.12f, Vector2.UnitY);
        c.FillAtop(Sdf.Ellipse(new Vector2(0, 34), new Vector2(36, 18)), Paint.Vertical(52, 18, Grey(1, 0.5f), Grey(1, 0.05f)), feather: 2);
        return c.ToSprite("RoundButton", Ppu);
    }

    /// <summary>The groove a toggle knob slides in: inset, shaded from the top.</summary>
    public static Sprite ToggleTrack()
    {
        var c = new PixelCanvas(128, 64);
        var track = Sdf.RoundedRect(Vector2.Zero, new Vector2(63, 31), 26);
        c.Fill(track, Grey(0.97f));
        c.InnerShadow(track, new Vector2(0, -4), 4, Grey(0, 0.25f));
        c.Bevel(track, 4, 0.6f, 0, -Vector2.UnitY);
        return c.ToSprite("ToggleTrack", Ppu, new Vector4(32, 28, 32, 32));
    }

    public static Sprite ToggleKnob()
    {
        var c = new PixelCanvas(64, 64);
        var knob = Sdf.Circle(0, 1.5f, 27);
        c.Shadow(knob, new Vector2(0, -2), 3, Grey(0, 0.32f));
        c.Fill(knob, Paint.Vertical(28, -26, Grey(1), Grey(0.9f)));
        c.Bevel(knob, 4, 0.4f, 0.12f);
        return c.ToSprite("ToggleKnob", Ppu);
    }

    /// <summary>A glowing outline drawn around whatever has keyboard or pad focus.</summary>
    public static Sprite FocusFrame()
    {
        var c = new PixelCanvas(128, 128);
        var frame = Sdf.RoundedRect(Vector2.Zero, new Vector2(54, 54), 36).Outline(7);
        c.Glow(frame, 8, Grey(1, 0.35f));
        c.Fill(frame, Grey(1));
        return c.ToSprite("FocusFrame", Ppu, new Vector4(50));
    }

    /// <summary>The sunken groove of a timer or balance bar.</summary>
    public static Sprite BarTrack()
    {
        var c = new PixelCanvas(96, 64);
        var groove = Sdf.RoundedRect(Vector2.Zero, new Vector2(47, 31), 26);
        c.Fill(groove, Grey(0.9f));
        c.InnerShadow(groove, new Vector2(0, -4), 5, Grey(0, 0.3f));
        c.Bevel(groove, 5, 1f, 0, -Vector2.UnitY);
        return c.ToSprite("BarTrack", Ppu, new Vector4(32, 28, 32, 32));
    }

    /// <summary>The filled part of a bar: rounded, glossy along its top.</summary>
    public static Sprite BarFill()
    {
        var c = new PixelCanvas(96, 64);
        var fill = Sdf.RoundedRect(Vector2.Zero, new Vector2(47, 31), 26);
        c.Fill(fill, Paint.Vertical(31, -31, Grey(1), Grey(0.8f)));
        c.Bevel(fill, 6, 0.25f, 0.2f, Vector2.UnitY);
        c.FillAtop(Sdf.RoundedRect(new Vector2(0, 16), new Vector2(34, 7), 7), Grey(1, 0.55f), feather: 2);
        return c.ToSprite("BarFill", Ppu, new Vector4(32, 28, 32, 32));
    }

    /// <summary>A plain white square to darken the screen behind a dialog, tinted black and faded.</summary>
    public static Sprite Dim()
    {
        var tex = new Texture2D(4, 4, "Dim");
        Array.Fill(tex.Pixels, new Color32(255, 255, 255, 255));
        tex.Apply();
        return Sprite.Whole(tex, Ppu, default, "Dim");
    }
}
