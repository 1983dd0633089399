using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Art;

/// <summary>
/// The interface's shapes in one texture: a plain fill, a rounded panel, a disc, the icons and two
/// soft shadows, each drawn once in white from signed distances so that any colour can tint it.
/// One texture keeps a view's images in one draw batch. Shapes are described in a square from −1
/// to 1, y up; each sits in a cell of its own with a transparent margin, so that filtering never
/// bleeds one into the next.
/// </summary>
public static class InterfaceAtlas
{
    private const int Cell = 128, Columns = 4, Rows = 5;
    private const int ShadowMargin = 28;
    private const int PanelSize = 96, PanelRadius = 30;
    private const int DiscSize = 120;

    // Shapes stop short of their cell's edge: filtering reads one texel past a sprite's rectangle.
    private const int IconSize = 120;

    private static Texture2D? s_texture;
    private static Sprite? s_white, s_panel, s_disc, s_gear, s_cross, s_speaker, s_note, s_vibrate, s_person, s_pencil, s_shadow, s_roundShadow;
    private static Sprite? s_bolt, s_clock, s_magnet, s_clone, s_target, s_play, s_retry, s_pause;

    /// <summary>A plain white block, for flat fills.</summary>
    public static Sprite White => Ensure(ref s_white);

    /// <summary>A rounded rectangle that slices cleanly at any size.</summary>
    public static Sprite Panel => Ensure(ref s_panel);

    public static Sprite Disc => Ensure(ref s_disc);
    public static Sprite Gear => Ensure(ref s_gear);
    public static Sprite Cross => Ensure(ref s_cross);
    public static Sprite Speaker => Ensure(ref s_speaker);
    public static Sprite Note => Ensure(ref s_note);
    public static Sprite Vibrate => Ensure(ref s_vibrate);
    public static Sprite Person => Ensure(ref s_person);
    public static Sprite Pencil => Ensure(ref s_pencil);
    public static Sprite Bolt => Ensure(ref s_bolt);
    public static Sprite Clock => Ensure(ref s_clock);
    public static Sprite Magnet => Ensure(ref s_magnet);
    public static Sprite Clone => Ensure(ref s_clone);
    public static Sprite Target => Ensure(ref s_target);
    public static Sprite Play => Ensure(ref s_play);
    public static Sprite Retry => Ensure(ref s_retry);
    public static Sprite Pause => Ensure(ref s_pause);

    /// <summary>A blurred rounded rectangle; use it through <see cref="ShadowSprite"/>.</summary>
    public static Sprite SoftShadow => Ensure(ref s_shadow);

    /// <summary>A blurred disc, drawn whole: see <see cref="RoundShadowSize"/>.</summary>
    public static Sprite SoftRoundShadow => Ensure(ref s_roundShadow);

    public static Texture2D Texture
    {
        get
        {
            Build();
            return s_texture!;
        }
    }

    public static void Reset()
    {
        s_texture = null;
        s_white = s_panel = s_disc = s_gear = s_cross = s_speaker = s_note = s_vibrate = s_person = s_pencil = s_shadow = s_roundShadow = null;
        s_bolt = s_clock = s_magnet = s_clone = s_target = s_play = s_retry = s_pause = null;
    }

    /// <summary>
    /// The soft shadow scaled so that its blur reaches <paramref name="spread"/> canvas units past
    /// the shape it sits under: the shadow's rectangle is the shape's grown by that much on each side.
    /// </summary>
    public static Sprite ShadowSprite(float spread)
    {
        var s = SoftShadow;
        float ppu = 100f * ShadowMargin / spread;
        return new Sprite(s.Texture, s.Rect, s.Pivot, ppu, s.Border, "SoftShadow");
    }

    /// <summary>The size of a <see cref="SoftRoundShadow"/> that shades a disc of this diameter.</summary>
    public static float RoundShadowSize(float diameter) => diameter * (Cell / 2f) / (Cell / 2f - ShadowMargin);

    private static Sprite Ensure(ref Sprite? sprite)
    {
        Build();
        return sprite!;
    }

    private static void Build()
    {
        if (s_texture is not null) return;
        var tex = new Texture2D(Cell * Columns, Cell * Rows, "InterfaceAtlas");
        int cell = 0;
        s_white = Block(tex, cell++);
        s_panel = Shape(tex, cell++, "Panel", PanelSize, p => RoundBox(p, Vector2.One, PanelRadius * 2f / PanelSize),
            new Vector4(PanelRadius + 2));
        // A pixel inside the sprite's square, so that the edge fades out before the square cuts it.
        s_disc = Shape(tex, cell++, "Disc", DiscSize, p => p.Length() - 1f + 2f / DiscSize, default);
        s_gear = Shape(tex, cell++, "Gear", IconSize, GearShape, default);
        s_cross = Shape(tex, cell++, "Cross", IconSize, CrossShape, default);
        s_speaker = Shape(tex, cell++, "Speaker", IconSize, SpeakerShape, default);
        s_note = Shape(tex, cell++, "Note", IconSize, NoteShape, default);
        s_vibrate = Shape(tex, cell++, "Vibrate", IconSize, VibrateShape, default);
        s_person = Shape(tex, cell++, "Person", IconSize, PersonShape, default);
        s_pencil = Shape(tex, cell++, "Pencil", IconSize, PencilShape, default);
        s_shadow = Blur(tex, cell++, "SoftShadow", p => RoundBox(p, new Vector2(Cell / 2f - ShadowMargin), 24f),
            new Vector4(ShadowMargin * 2f));
        s_roundShadow = Blur(tex, cell++, "SoftRoundShadow", p => p.Length() - (Cell / 2f - ShadowMargin), default);
        s_bolt = Shape(tex, cell++, "Bolt", IconSize, BoltShape, default);
        s_clock = Shape(tex, cell++, "Clock", IconSize, ClockShape, default);
        s_magnet = Shape(tex, cell++, "Magnet", IconSize, MagnetShape, default);
        s_clone = Shape(tex, cell++, "Clone", IconSize, CloneShape, default);
        s_target = Shape(tex, cell++, "Target", IconSize, TargetShape, default);
        s_play = Shape(tex, cell++, "Play", IconSize, PlayShape, default);
        s_retry = Shape(tex, cell++, "Retry", IconSize, RetryShape, default);
        s_pause = Shape(tex, cell++, "Pause", IconSize, PauseShape, default);
        // Filtering at a sprite's edge reads the pixels around it: white, not black, so that
        // overlapping discs (a cloud's puffs) show no grey seams where one's square ends.
        EdgeBleed.Apply(tex.Pixels, tex.Width, tex.Height);
        // Solid shapes hide what they cover, which then need not be drawn.
        s_white = SpriteSolidity.Marked(s_white);
        s_panel = SpriteSolidity.Marked(s_panel);
        // Measured above, the pixels are wanted no more once the GPU holds them.
        tex.Apply(makeNoLongerReadable: true);
        s_texture = tex;
    }

    // --- shapes --------------------------------------------------------------------------------

    private static float GearShape(Vector2 p)
    {
        const int teeth = 8;
        float r = p.Length();
        float sector = MathF.Tau / teeth;
        float a = MathF.Atan2(p.Y, p.X);
        a = Mod(a + sector / 2f, sector) - sector / 2f;
        var q = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        float body = r - 0.62f;
        float tooth = RoundBox(q - new Vector2(0.74f, 0f), new Vector2(0.2f, 0.15f), 0.06f);
        float gear = MathF.Min(body, tooth);
        return MathF.Max(gear, -(r - 0.27f));
    }

    private static float CrossShape(Vector2 p) =>
        MathF.Min(Segment(p, new(-0.52f, -0.52f), new(0.52f, 0.52f)), Segment(p, new(-0.52f, 0.52f), new(0.52f, -0.52f))) - 0.15f;

    private static float SpeakerShape(Vector2 p)
    {
        float box = RoundBox(p - new Vector2(-0.52f, 0f), new Vector2(0.14f, 0.2f), 0.05f);
        float cone = Convex(p, [new(-0.44f, -0.2f), new(-0.06f, -0.52f), new(-0.06f, 0.52f), new(-0.44f, 0.2f)]);
        float body = MathF.Min(box, cone) - 0.02f;
        var c = new Vector2(-0.06f, 0f);
        return MathF.Min(body, MathF.Min(Arc(p, c, 0.38f, 0.075f, 0.9f), Arc(p, c, 0.66f, 0.075f, 0.9f)));
    }

    private static float NoteShape(Vector2 p)
    {
        float head1 = Ellipse(p - new Vector2(-0.42f, -0.5f), 0.22f, 0.16f, -0.35f);
        float head2 = Ellipse(p - new Vector2(0.36f, -0.34f), 0.22f, 0.16f, -0.35f);
        float stem1 = Segment(p, new(-0.23f, -0.46f), new(-0.23f, 0.56f)) - 0.065f;
        float stem2 = Segment(p, new(0.55f, -0.3f), new(0.55f, 0.72f)) - 0.065f;
        float beam = Convex(p, [new(-0.29f, 0.4f), new(0.61f, 0.56f), new(0.61f, 0.8f), new(-0.29f, 0.64f)]);
        return MathF.Min(MathF.Min(head1, head2), MathF.Min(MathF.Min(stem1, stem2), beam));
    }

    private static float VibrateShape(Vector2 p)
    {
        float outer = RoundBox(p, new Vector2(0.28f, 0.5f), 0.1f);
        float inner = RoundBox(p - new Vector2(0f, 0.03f), new Vector2(0.17f, 0.34f), 0.03f);
        float phone = MathF.Max(outer, -inner);
        var q = new Vector2(MathF.Abs(p.X), p.Y);
        float near = Segment(q, new(0.5f, -0.24f), new(0.5f, 0.24f)) - 0.06f;
        float far = Segment(q, new(0.7f, -0.13f), new(0.7f, 0.13f)) - 0.06f;
        return MathF.Min(phone, MathF.Min(near, far));
    }

    private static float PersonShape(Vector2 p)
    {
        float head = (p - new Vector2(0f, 0.3f)).Length() - 0.3f;
        float shoulders = MathF.Max((p - new Vector2(0f, -0.66f)).Length() - 0.58f, p.Y + 0.12f);
        return MathF.Min(head, shoulders);
    }

    private static float PencilShape(Vector2 p)
    {
        // Drawn along x, then turned 45 degrees.
        float c = MathF.Cos(MathF.PI / 4f), s = MathF.Sin(MathF.PI / 4f);
        var q = new Vector2(p.X * c + p.Y * s, -p.X * s + p.Y * c);
        float body = RoundBox(q - new Vector2(0.12f, 0f), new Vector2(0.5f, 0.17f), 0.04f);
        float tip = Convex(q, [new(-0.46f, -0.17f), new(-0.8f, 0f), new(-0.46f, 0.17f)]);
        float gap = MathF.Abs(q.X - 0.34f) - 0.035f;
        return MathF.Max(MathF.Min(body, tip), -gap);
    }

    private static float BoltShape(Vector2 p)
    {
        float upper = Convex(p, [new(0.25f, 0.92f), new(-0.45f, -0.06f), new(0.12f, -0.06f)]);
        float lower = Convex(p, [new(-0.12f, 0.1f), new(-0.25f, -0.92f), new(0.45f, 0.1f)]);
        return MathF.Min(upper, lower) - 0.03f;
    }

    private static float ClockShape(Vector2 p)
    {
        float ring = MathF.Abs(p.Length() - 0.72f) - 0.1f;
        float hour = Segment(p, Vector2.Zero, new(0.3f, 0f)) - 0.08f;
        float minute = Segment(p, Vector2.Zero, new(0f, 0.44f)) - 0.08f;
        return MathF.Min(ring, MathF.Min(hour, minute));
    }

    // A horseshoe magnet, opening upwards, with its pole tips set off by a notch.
    private static float MagnetShape(Vector2 p)
    {
        var q = p - new Vector2(0f, -0.05f);
        float u = q.Y < 0f
            ? MathF.Abs(q.Length() - 0.5f) - 0.18f
            : MathF.Max(MathF.Abs(MathF.Abs(q.X) - 0.5f) - 0.18f, q.Y - 0.75f);
        float notch = MathF.Abs(q.Y - 0.45f) - 0.045f;
        return MathF.Max(u, -notch);
    }

    private static float CloneShape(Vector2 p)
    {
        float front = RoundBox(p - new Vector2(0.17f, -0.17f), new Vector2(0.46f), 0.12f);
        float back = MathF.Abs(RoundBox(p - new Vector2(-0.2f, 0.2f), new Vector2(0.46f), 0.12f)) - 0.08f;
        return MathF.Min(front, MathF.Max(back, -(front - 0.12f)));
    }

    private static float TargetShape(Vector2 p) =>
        MathF.Min(MathF.Abs(p.Length() - 0.68f) - 0.13f, p.Length() - 0.3f);

    private static float PlayShape(Vector2 p) =>
        Convex(p, [new(-0.32f, -0.55f), new(0.6f, 0f), new(-0.32f, 0.55f)]) - 0.07f;

    // A clockwise arrow round a circle that is open at the top.
    private static float RetryShape(Vector2 p)
    {
        var q = new Vector2(-p.Y, p.X);
        float arc = Arc(q, Vector2.Zero, 0.6f, 0.11f, 2.35f);
        float head = Convex(p, [new(-0.17f, 0.69f), new(-0.64f, 0.6f), new(-0.26f, 0.2f)]);
        return MathF.Min(arc, head - 0.02f);
    }

    private static float PauseShape(Vector2 p) =>
        RoundBox(new Vector2(MathF.Abs(p.X) - 0.28f, p.Y), new Vector2(0.14f, 0.56f), 0.07f);

    // --- distance functions (negative inside) --------------------------------------------------

    private static float RoundBox(Vector2 p, Vector2 half, float radius)
    {
        var d = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - radius;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length();
    }

    // A ring of radius r and half thickness t, only within ±halfAngle of the +x axis, with round ends.
    private static float Arc(Vector2 p, Vector2 centre, float r, float t, float halfAngle)
    {
        var q = p - centre;
        float a = MathF.Atan2(q.Y, q.X);
        if (MathF.Abs(a) <= halfAngle) return MathF.Abs(q.Length() - r) - t;
        var end = new Vector2(MathF.Cos(halfAngle), MathF.Sign(a) * MathF.Sin(halfAngle)) * r;
        return (q - end).Length() - t;
    }

    private static float Ellipse(Vector2 p, float rx, float ry, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        var q = new Vector2(p.X * c + p.Y * s, -p.X * s + p.Y * c);
        float k = new Vector2(q.X / rx, q.Y / ry).Length();
        return (k - 1f) * MathF.Min(rx, ry);
    }

    // A convex polygon given counter-clockwise: the largest distance outside any of its edges.
    private static float Convex(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        float d = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var edge = Vector2.Normalize(b - a);
            var outward = new Vector2(edge.Y, -edge.X);
            d = MathF.Max(d, Vector2.Dot(p - a, outward));
        }
        return d;
    }

    private static float Mod(float x, float m) => x - m * MathF.Floor(x / m);

    // --- rasterising ---------------------------------------------------------------------------

    private static (int X, int Y) Origin(int cell) => (cell % Columns * Cell, cell / Columns * Cell);

    private static Sprite Block(Texture2D tex, int cell)
    {
        var (ox, oy) = Origin(cell);
        const int size = 32, inner = 8;
        int start = (Cell - size) / 2;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
            tex.Pixels[(oy + start + y) * tex.Width + ox + start + x] = WhiteAt(1f);
        int at = (Cell - inner) / 2;
        return new Sprite(tex, new Rect(ox + at, oy + at, inner, inner), new Vector2(0.5f, 0.5f), 100f, default, "White");
    }

    // A shape of this many pixels across, centred in its cell; the sprite is that square.
    private static Sprite Shape(Texture2D tex, int cell, string name, int size, Func<Vector2, float> shape, Vector4 border)
    {
        var (ox, oy) = Origin(cell);
        int start = (Cell - size) / 2;
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var p = new Vector2((x + 0.5f - half) / half, (y + 0.5f - half) / half);
            float distancePixels = shape(p) * half;
            tex.Pixels[(oy + start + y) * tex.Width + ox + start + x] = WhiteAt(Math.Clamp(0.5f - distancePixels, 0f, 1f));
        }
        return new Sprite(tex, new Rect(ox + start, oy + start, size, size), new Vector2(0.5f, 0.5f), 100f, border, name);
    }

    // A shape given in pixels from the cell's centre, full inside and fading out over the margin.
    private static Sprite Blur(Texture2D tex, int cell, string name, Func<Vector2, float> shape, Vector4 border)
    {
        var (ox, oy) = Origin(cell);
        float half = Cell / 2f;
        for (int y = 0; y < Cell; y++)
        for (int x = 0; x < Cell; x++)
        {
            float d = shape(new Vector2(x + 0.5f - half, y + 0.5f - half));
            float t = Math.Clamp((d + ShadowMargin * 0.6f) / (ShadowMargin * 1.6f), 0f, 1f);
            tex.Pixels[(oy + y) * tex.Width + ox + x] = WhiteAt(1f - t * t * (3f - 2f * t));
        }
        return new Sprite(tex, new Rect(ox, oy, Cell, Cell), new Vector2(0.5f, 0.5f), 100f, border, name);
    }

    private static Color32 WhiteAt(float alpha) => new(255, 255, 255, (byte)MathF.Round(alpha * 255));
}
