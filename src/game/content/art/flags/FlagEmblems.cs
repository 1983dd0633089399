/*
 * Turns an emblem value, a centre, a size and a list of colours into filled shapes on a flag
 * canvas. FlagPainter calls Draw for an emblem part, with the centre already in canvas units and
 * the size taken from the frame's height. Each case builds distance shapes from unit-box numbers,
 * joins or cuts them, and fills them in order, so a later fill covers an earlier one. Trigrams and
 * Slab add the bars around the Taegeuk disc, and MirrorHalf completes the maple leaf's outline. No
 * state is kept between calls; the only result is what has been filled on the canvas.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Maths;
using E = BrickDuel.Game.Content.Art.Flags.FlagEmblem;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// Draws the emblems. Each is laid out in a unit box (y up, height 1, centred) and scaled to the
/// size asked for; the first colour is the main one, later colours fill details where given.
/// </summary>
internal static class FlagEmblems
{
    /// <summary>
    /// The count matters to the sun alone. A value with no case draws nothing, and the shapes are
    /// not cut to the frame here, so a figure that reaches past its unit box, such as the trident
    /// with its tip at 0.52, simply paints there.
    /// </summary>
    public static void Draw(FlagCanvas c, FlagEmblem emblem, Vector2 at, float size, Color[] colours, int count)
    {
        // An index past the end falls back to the last colour, so a case may ask for more colours
        // than the part has: with two colours, C(2) gives colours[1]. With an empty array the
        // answer is white. Where a repeated colour would be wrong, the case tests colours.Length
        // itself.
        Color C(int i) => colours.Length == 0 ? FlagColours.White : colours[Math.Min(i, colours.Length - 1)];
        Vector2 P(float x, float y) => at + new Vector2(x, y) * size;
        Shape Poly(params float[] xy)
        {
            // Numbers are read as x, y pairs in outline order; the integer division drops an odd
            // one left at the end.
            var v = new Vector2[xy.Length / 2];
            for (int i = 0; i < v.Length; i++) v[i] = P(xy[2 * i], xy[2 * i + 1]);
            return Sdf.Polygon(v);
        }
        // Bar and Disc scale their radius themselves, so callers pass unit-box numbers. A direct
        // Sdf call needs P or at for its position and an explicit factor of size on each length;
        // without it the figure would not grow with the emblem.
        Shape Bar(float ax, float ay, float bx, float by, float r) => Sdf.Capsule(P(ax, ay), P(bx, by), r * size);
        Shape Disc(float x, float y, float r) => Sdf.Circle(P(x, y), r * size);

        switch (emblem)
        {
            case E.MapleLeaf:
            {
                float[] half = [0, 0.5f, 0.08f, 0.36f, 0.15f, 0.39f, 0.11f, 0.1f, 0.27f, 0.27f, 0.3f, 0.2f, 0.46f, 0.24f,
                    0.4f, 0.07f, 0.46f, 0.03f, 0.2f, -0.17f, 0.23f, -0.26f, 0.025f, -0.23f, 0.025f, -0.5f];
                // The 13 points of the right half become 25, because the top point lies on the
                // centre line and is not repeated.
                c.Fill(Poly([.. MirrorHalf(half)]), C(0));
                break;
            }
            case E.Sun:
            {
                // FlagPainter passes 0 when the part gives no ray count, and that means twelve
                // rays.
                int rays = count > 0 ? count : 12;
                var sun = Disc(0, 0, 0.3f);
                for (int i = 0; i < rays; i++)
                {
                    // Rays stand at equal angles, and w is half a ray's base, 80% of half the
                    // step. With 12 rays the step is 30 degrees and w is 12, leaving 6 degrees
                    // between neighbouring bases. The base corners lie at radius 0.26, inside the
                    // 0.3 disc, so no gap opens between disc and ray.
                    float a = MathF.Tau * i / rays, w = MathF.PI / rays * 0.8f;
                    sun = sun.Union(Sdf.Polygon(P(0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a)),
                        P(0.26f * MathF.Cos(a + w), 0.26f * MathF.Sin(a + w)), P(0.26f * MathF.Cos(a - w), 0.26f * MathF.Sin(a - w))));
                }
                c.Fill(sun, C(0));
                break;
            }
            case E.Wheel:
            {
                var wheel = Sdf.Ring(at, 0.44f * size, 0.08f * size).Union(Disc(0, 0, 0.09f));
                for (int i = 0; i < 12; i++)
                {
                    // Each bar is a whole diameter, so twelve bars over half a turn, 15 degrees
                    // apart, make 24 spokes.
                    float a = MathF.PI * i / 12;
                    wheel = wheel.Union(Bar(-0.42f * MathF.Cos(a), -0.42f * MathF.Sin(a), 0.42f * MathF.Cos(a), 0.42f * MathF.Sin(a), 0.018f));
                }
                c.Fill(wheel, C(0));
                break;
            }
            case E.Taegeuk:
            {
                // The whole disc is filled in the second colour, then the upper part goes over it
                // in the first. That part is the upper half, plus a half-radius disc on the left
                // and minus one on the right, which gives the S-shaped border. Both shapes must
                // turn by the same angle about the same centre to stay aligned.
                var whole = Disc(0, 0, 0.5f);
                var top = whole.Intersect(Sdf.RoundedRect(P(0, 0.25f), new Vector2(0.5f, 0.25f) * size, 0))
                    .Union(Disc(-0.25f, 0, 0.25f)).Subtract(Disc(0.25f, 0, 0.25f));
                c.Fill(whole.Rotate(-33.7f, at), C(1));
                c.Fill(top.Rotate(-33.7f, at), C(0));
                // The test is needed because C(2) would otherwise repeat the last colour and draw
                // the bars in it.
                if (colours.Length > 2) Trigrams(c, at, size, C(2));
                break;
            }
            case E.Hexagram:
                c.Fill(Sdf.RegularPolygon(at, 0.5f * size, 3).Outline(0.08f * size)
                    .Union(Sdf.RegularPolygon(at, 0.5f * size, 3, 180).Outline(0.08f * size)), C(0));
                break;
            case E.Cedar:
                c.Fill(Poly(0, 0.5f, 0.2f, 0.2f, 0.1f, 0.22f, 0.32f, -0.08f, 0.16f, -0.06f, 0.42f, -0.3f, 0.04f, -0.3f, 0.04f, -0.5f,
                    -0.04f, -0.5f, -0.04f, -0.3f, -0.42f, -0.3f, -0.16f, -0.06f, -0.32f, -0.08f, -0.1f, 0.22f, -0.2f, 0.2f), C(0));
                break;
            case E.Shield:
            {
                var shield = Poly(-0.36f, 0.5f, 0.36f, 0.5f, 0.36f, -0.05f, 0.2f, -0.38f, 0, -0.5f, -0.2f, -0.38f, -0.36f, -0.05f);
                c.Fill(shield, C(0));
                // The rim is what the shrunken inner shape leaves uncovered. The third colour's
                // band spans y 0.17 to 0.43, and 0.43 is just where the inner shape's top edge
                // lies (0.5 - 0.07), so the band meets the rim.
                var inner = shield.Inflate(-0.07f * size);
                if (colours.Length > 1) c.Fill(inner, C(1));
                if (colours.Length > 2) c.Fill(inner.Intersect(Sdf.RoundedRect(P(0, 0.3f), new Vector2(0.5f, 0.13f) * size, 0)), C(2));
                break;
            }
            case E.Eagle:
            case E.DoubleEagle:
            {
                float[] wing = [0, 0.2f, 0.22f, 0.4f, 0.5f, 0.48f, 0.44f, 0.32f, 0.5f, 0.26f, 0.42f, 0.16f, 0.48f, 0.08f, 0.36f, 0.02f, 0.4f, -0.06f, 0, -0.06f];
                // Even positions in the wing array are x values, so negating them mirrors the
                // wing. Both wings have their first and last points at x = 0 and so share an edge
                // on the centre line.
                var bird = Poly(wing).Union(Poly([.. wing.Select((v, i) => i % 2 == 0 ? -v : v)]))
                    .Union(Sdf.Ellipse(P(0, 0), new Vector2(0.12f, 0.26f) * size))
                    .Union(Poly(-0.12f, -0.2f, 0.12f, -0.2f, 0.18f, -0.48f, 0, -0.4f, -0.18f, -0.48f))
                    .Union(Bar(0.08f, -0.2f, 0.16f, -0.32f, 0.03f)).Union(Bar(-0.08f, -0.2f, -0.16f, -0.32f, 0.03f));
                // Only the heads differ: one on the centre line with its beak to the right, or two
                // on slanting necks with beaks pointing outwards.
                bird = emblem == E.Eagle
                    ? bird.Union(Disc(0, 0.3f, 0.09f)).Union(Poly(0.06f, 0.34f, 0.17f, 0.29f, 0.06f, 0.25f))
                    : bird.Union(Bar(0, 0.12f, 0.12f, 0.32f, 0.05f)).Union(Bar(0, 0.12f, -0.12f, 0.32f, 0.05f))
                        .Union(Disc(0.14f, 0.36f, 0.07f)).Union(Disc(-0.14f, 0.36f, 0.07f))
                        .Union(Poly(0.18f, 0.4f, 0.28f, 0.36f, 0.18f, 0.32f)).Union(Poly(-0.18f, 0.4f, -0.28f, 0.36f, -0.18f, 0.32f));
                c.Fill(bird, C(0));
                break;
            }
            case E.Wreath:
                // Each arc covers 150 degrees, leaving openings of 30 degrees at the top and the
                // bottom.
                c.Fill(Sdf.Arc(at, 0.42f * size, 105, 255, 0.1f * size).Union(Sdf.Arc(at, 0.42f * size, -75, 75, 0.1f * size)), C(0));
                break;
            case E.Temple:
                c.Fill(Poly(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, -0.25f, 0.36f, -0.25f, 0.36f, 0.1f, 0.3f, 0.25f, 0.24f, 0.1f, 0.24f, -0.1f,
                    0.12f, -0.1f, 0.12f, 0.25f, 0, 0.5f, -0.12f, 0.25f, -0.12f, -0.1f, -0.24f, -0.1f, -0.24f, 0.1f, -0.3f, 0.25f,
                    -0.36f, 0.1f, -0.36f, -0.25f, -0.5f, -0.25f), C(0));
                break;
            case E.Island:
                c.Fill(Poly(-0.5f, -0.04f, -0.42f, 0.1f, -0.2f, 0.15f, 0.04f, 0.17f, 0.22f, 0.24f, 0.5f, 0.42f, 0.3f, 0.12f,
                    0.2f, -0.06f, 0.08f, -0.14f, -0.1f, -0.27f, -0.3f, -0.22f, -0.44f, -0.2f).Inflate(0.025f * size), C(0));
                break;
            case E.Land:
                c.Fill(Poly(-0.3f, 0.36f, 0.05f, 0.46f, 0.34f, 0.22f, 0.4f, -0.12f, 0.12f, -0.44f, -0.24f, -0.36f, -0.44f, 0.02f)
                    .Inflate(0.04f * size), C(0));
                break;
            // The two half circles must meet to form one wave: the first spans x -0.37 to -0.03
            // and dips, the second spans -0.03 to 0.31 and rises. The tail starts at -0.37. All
            // parts are placed level and turned together at the end, so moving one means working
            // in the unturned layout.
            case E.Dragon:
            {
                // A body waving from the bottom hoist to the top fly, with a head, legs and a crest.
                var body = Sdf.Arc(P(-0.2f, 0), 0.17f * size, 180, 360, 0.15f * size)
                    .Union(Sdf.Arc(P(0.14f, 0), 0.17f * size, 0, 180, 0.15f * size))
                    .Union(Bar(-0.37f, 0, -0.48f, 0.08f, 0.04f))
                    .Union(Sdf.Ellipse(P(0.38f, 0.04f), new Vector2(0.13f, 0.1f) * size))
                    .Union(Poly(0.44f, 0.1f, 0.56f, 0.06f, 0.46f, 0.0f))
                    .Union(Bar(-0.26f, -0.15f, -0.32f, -0.3f, 0.03f)).Union(Bar(-0.1f, -0.15f, -0.06f, -0.3f, 0.03f))
                    .Union(Bar(0.06f, 0.15f, 0.02f, 0.3f, 0.03f)).Union(Bar(0.22f, 0.15f, 0.28f, 0.3f, 0.03f));
                c.Fill(body.Rotate(28, at), C(0));
                break;
            }
            case E.Lion:
                c.Fill(Sdf.Ellipse(P(-0.06f, -0.04f), new Vector2(0.3f, 0.15f) * size).Union(Disc(0.24f, 0.14f, 0.17f))
                    .Union(Bar(-0.26f, -0.12f, -0.28f, -0.42f, 0.06f)).Union(Bar(0.1f, -0.12f, 0.12f, -0.42f, 0.06f))
                    .Union(Sdf.Arc(P(-0.44f, 0.1f), 0.12f * size, 200, 330, 0.05f * size)).Union(Bar(0.3f, 0.02f, 0.42f, 0.14f, 0.05f))
                    .Union(Bar(0.44f, 0.06f, 0.44f, 0.46f, 0.03f)), C(0));
                break;
            case E.Trident:
                c.Fill(Bar(0, -0.5f, 0, 0.45f, 0.045f).Union(Bar(-0.3f, -0.02f, 0.3f, -0.02f, 0.045f))
                    .Union(Bar(-0.3f, -0.02f, -0.34f, 0.4f, 0.045f)).Union(Bar(0.3f, -0.02f, 0.34f, 0.4f, 0.045f))
                    .Union(Poly(-0.08f, 0.38f, 0, 0.52f, 0.08f, 0.38f)), C(0));
                break;
            case E.Script:
            {
                // Upright strokes of varied height on a line, two bowls below it and a long sweep under all.
                var script = Bar(-0.48f, -0.1f, 0.46f, -0.1f, 0.045f).Union(Sdf.Arc(P(0, 0.42f), 0.62f * size, 222, 318, 0.06f * size));
                (float X, float Top)[] strokes = [(-0.4f, 0.3f), (-0.22f, 0.12f), (-0.05f, 0.4f), (0.12f, 0.16f), (0.3f, 0.34f), (0.42f, 0.1f)];
                // Strokes start on the base line at y = -0.1 and lean 0.02 to the right as they
                // rise.
                foreach (var (x, top) in strokes) script = script.Union(Bar(x, -0.1f, x + 0.02f, top, 0.045f));
                script = script.Union(Sdf.Arc(P(-0.31f, -0.1f), 0.09f * size, 180, 360, 0.05f * size))
                    .Union(Sdf.Arc(P(0.21f, -0.1f), 0.09f * size, 180, 360, 0.05f * size))
                    .Union(Disc(-0.13f, 0.28f, 0.045f)).Union(Disc(0.37f, -0.36f, 0.04f));
                c.Fill(script, C(0));
                break;
            }
            case E.Sword:
                c.Fill(Poly(-0.5f, 0, -0.4f, 0.06f, 0.3f, 0.06f, 0.3f, -0.06f, -0.4f, -0.06f)
                    .Union(Bar(0.32f, -0.2f, 0.32f, 0.2f, 0.04f)).Union(Bar(0.34f, 0, 0.5f, 0, 0.05f)), C(0));
                break;
            case E.SplitDisc:
            {
                var disc = Disc(0, 0, 0.5f);
                c.Fill(disc.Intersect(Sdf.RoundedRect(P(0, 0.25f), new Vector2(0.5f, 0.25f) * size, 0)), C(0));
                c.Fill(disc.Intersect(Sdf.RoundedRect(P(0, -0.25f), new Vector2(0.5f, 0.25f) * size, 0)), C(1));
                break;
            }
            case E.Flower:
            {
                for (int i = 0; i < 5; i++)
                {
                    // A petal's centre is 0.25 out and its long half axis is also 0.25, so once
                    // turned to its own angle it runs from the emblem's centre to 0.5. The small
                    // star is filled straight after its petal; the next petal does not reach that
                    // far, so it cannot cover it.
                    float deg = 90 + i * 72, a = deg * MathF.PI / 180;
                    var centre = P(0.25f * MathF.Cos(a), 0.25f * MathF.Sin(a));
                    c.Fill(Sdf.Ellipse(centre, new Vector2(0.25f, 0.14f) * size).Rotate(deg, centre), C(0));
                    if (colours.Length > 1) c.Fill(Sdf.Star(centre, 0.07f * size, 0.03f * size), C(1));
                }
                break;
            }
            case E.Bird:
                c.Fill(Sdf.Ellipse(P(0, -0.05f), new Vector2(0.32f, 0.13f) * size).Union(Disc(0.3f, 0.08f, 0.1f))
                    .Union(Poly(0.38f, 0.12f, 0.52f, 0.04f, 0.38f, 0.03f)).Union(Poly(-0.1f, 0, 0.12f, 0, -0.3f, 0.5f))
                    .Union(Poly(-0.25f, -0.05f, -0.5f, -0.25f, -0.5f, 0.05f)), C(0));
                break;
            case E.Keys:
                c.Fill(Bar(-0.35f, -0.35f, 0.3f, 0.3f, 0.05f).Union(Sdf.Ring(P(0.36f, 0.36f), 0.1f * size, 0.05f * size)), C(0));
                // Filled second, so this key lies on top where the shafts cross.
                c.Fill(Bar(0.35f, -0.35f, -0.3f, 0.3f, 0.05f).Union(Sdf.Ring(P(-0.36f, 0.36f), 0.1f * size, 0.05f * size)), C(1));
                break;
            case E.Soyombo:
                // The subtraction is nested so that it cuts only the crescent. Its cutting disc
                // spans y 0 to 0.18 and would also bite into the disc above, which starts at 0.12.
                c.Fill(Poly(-0.08f, 0.32f, 0, 0.5f, 0.08f, 0.32f).Union(Disc(0, 0.2f, 0.08f))
                    .Union(Disc(0, 0.04f, 0.1f).Subtract(Disc(0, 0.09f, 0.09f)))
                    .Union(Sdf.RoundedRect(P(0, -0.12f), new Vector2(0.16f, 0.025f) * size, 0))
                    .Union(Disc(0, -0.3f, 0.11f)).Union(Sdf.RoundedRect(P(0, -0.47f), new Vector2(0.16f, 0.025f) * size, 0))
                    .Union(Sdf.RoundedRect(P(-0.2f, -0.28f), new Vector2(0.03f, 0.2f) * size, 0))
                    .Union(Sdf.RoundedRect(P(0.2f, -0.28f), new Vector2(0.03f, 0.2f) * size, 0)), C(0));
                break;
            case E.TallShield:
                // The crossed bars are filled first so that the oval hides their middle.
                c.Fill(Bar(-0.3f, -0.45f, 0.3f, 0.45f, 0.025f).Union(Bar(0.3f, -0.45f, -0.3f, 0.45f, 0.025f)), C(2));
                c.Fill(Sdf.Ellipse(at, new Vector2(0.16f, 0.4f) * size), C(0));
                c.Fill(Sdf.Ellipse(at, new Vector2(0.05f, 0.32f) * size), C(1));
                break;
            case E.WideShield:
            {
                var oval = Sdf.Ellipse(at, new Vector2(0.5f, 0.3f) * size);
                // The whole oval is filled before its left half goes over it, so the two colours
                // meet without a gap.
                c.Fill(oval, C(1));
                c.Fill(oval.Intersect(Sdf.RoundedRect(P(-0.25f, 0), new Vector2(0.25f, 0.3f) * size, 0)), C(0));
                break;
            }
            case E.Pentagram:
            {
                // A tiny dot gives the loop a shape to add to. It lies under the top corner, where
                // the strokes reach 0.52, so it does not show.
                var star = Bar(0, 0.5f, 0, 0.5f, 0.001f);
                for (int i = 0; i < 5; i++)
                {
                    // Each stroke joins a corner to the next but one, 144 degrees on: the first
                    // runs from 90 to 234 degrees.
                    float a = MathF.PI / 2 + i * MathF.Tau / 5, b = a + 2 * MathF.Tau / 5;
                    star = star.Union(Bar(0.48f * MathF.Cos(a), 0.48f * MathF.Sin(a), 0.48f * MathF.Cos(b), 0.48f * MathF.Sin(b), 0.04f));
                }
                c.Fill(star, C(0));
                break;
            }
            case E.Hat:
                c.Fill(Poly(0, 0.5f, 0.34f, -0.2f, 0.5f, -0.3f, 0.3f, -0.36f, -0.3f, -0.36f, -0.5f, -0.3f, -0.34f, -0.2f)
                    .Union(Disc(0, 0.48f, 0.06f)), C(0));
                break;
            case E.Crown:
                c.Fill(Poly(-0.5f, -0.35f, 0.5f, -0.35f, 0.5f, 0.3f, 0.25f, 0, 0, 0.4f, -0.25f, 0, -0.5f, 0.3f)
                    .Union(Disc(-0.5f, 0.32f, 0.08f)).Union(Disc(0, 0.42f, 0.08f)).Union(Disc(0.5f, 0.32f, 0.08f)), C(0));
                break;
            case E.Triskelion:
            {
                var legs = Disc(0, 0, 0.1f);
                for (int i = 0; i < 3; i++)
                {
                    // The lower leg turns about 82 degrees clockwise from the thigh, the same way
                    // for all three. For the first, the knee is at (0, 0.38) and the foot near
                    // (0.2, 0.41).
                    float a = MathF.PI / 2 + i * MathF.Tau / 3, b = a - MathF.PI / 2.2f;
                    float kx = 0.38f * MathF.Cos(a), ky = 0.38f * MathF.Sin(a);
                    legs = legs.Union(Bar(0, 0, kx, ky, 0.06f)).Union(Bar(kx, ky, kx + 0.2f * MathF.Cos(b), ky + 0.2f * MathF.Sin(b), 0.05f));
                }
                c.Fill(legs, C(0));
                break;
            }
            case E.Orb:
            {
                var disc = Disc(0, 0, 0.5f);
                c.Fill(disc, C(0));
                // The ring's centre lies far below the disc, so only a shallow arch crosses it,
                // highest at y = 0.1 where x = -0.15.
                c.Fill(disc.Intersect(Sdf.Ring(P(-0.15f, -1.1f), 1.2f * size, 0.1f * size)), C(1));
                break;
            }
            case E.Globe:
            {
                // This thickness already includes size, as Ring and Outline expect. The two flat
                // ellipses are cut to the disc because at y = 0.23 the circle is only about 0.4
                // wide each way, and their outlines would stick out.
                float t = 0.06f * size;
                c.Fill(Sdf.Ring(at, 0.46f * size, t).Union(Sdf.Ellipse(at, new Vector2(0.2f, 0.46f) * size).Outline(t))
                    .Union(Bar(0, -0.46f, 0, 0.46f, 0.03f)).Union(Bar(-0.46f, 0, 0.46f, 0, 0.03f))
                    .Union(Sdf.Ellipse(P(0, 0.23f), new Vector2(0.4f, 0.06f) * size).Outline(t).Intersect(Disc(0, 0, 0.46f)))
                    .Union(Sdf.Ellipse(P(0, -0.23f), new Vector2(0.4f, 0.06f) * size).Outline(t).Intersect(Disc(0, 0, 0.46f))), C(0));
                break;
            }
        }
    }

    /// <summary>The four groups of bars along the diagonals around the circle, solid and broken as on the flag.</summary>
    private static void Trigrams(FlagCanvas c, Vector2 at, float s, Color colour)
    {
        (float Degrees, bool[] Broken)[] groups =
        [
            (146.3f, [false, false, false]), (33.7f, [true, false, true]),
            (-146.3f, [false, true, false]), (-33.7f, [true, true, true]),
        ];
        foreach (var (degrees, broken) in groups)
        {
            float a = degrees * MathF.PI / 180;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The direction d points outwards along the diagonal and n is d turned a quarter, so
            // bars lie across the diagonal.
            var n = new Vector2(-d.Y, d.X);
            for (int k = 0; k < 3; k++)
            {
                // Bars are centred at 0.79, 0.98 and 1.17 times s, so each Broken array reads from
                // the innermost bar outwards. Each bar is 0.12 thick, which leaves 0.07 between
                // them.
                var mid = at + d * (s * (0.98f + (k - 1) * 0.19f));
                if (broken[k])
                {
                    // Each half spans 0.06 to 0.25 from the middle, so a broken bar ends level
                    // with a solid one and has a gap of 0.12.
                    c.Fill(Slab(mid - n * (0.155f * s), d, n, 0.06f * s, 0.095f * s), colour);
                    c.Fill(Slab(mid + n * (0.155f * s), d, n, 0.06f * s, 0.095f * s), colour);
                }
                else c.Fill(Slab(mid, d, n, 0.06f * s, 0.25f * s), colour);
            }
        }
    }

    /// <summary>A rectangle turned to the axes <paramref name="d"/> and <paramref name="n"/>, by half sizes along each.</summary>
    private static Shape Slab(Vector2 mid, Vector2 d, Vector2 n, float halfD, float halfN) =>
        Sdf.Polygon(mid + d * halfD + n * halfN, mid - d * halfD + n * halfN, mid - d * halfD - n * halfN, mid + d * halfD - n * halfN);

    /// <summary>The points of a left-right symmetric outline from its right half, top to bottom.</summary>
    private static IEnumerable<float> MirrorHalf(float[] half)
    {
        foreach (var v in half) yield return v;
        // The left side runs backwards, from the last pair to the first, so that the outline
        // continues up from the bottom instead of crossing itself. The array must hold whole
        // pairs.
        for (int i = half.Length - 2; i >= 0; i -= 2)
        {
            // A point on the centre line is its own mirror image and would appear twice. For 0,
            // 0.5, 0.2, 0.1, 0.1, -0.5 the added numbers are -0.1, -0.5, -0.2, 0.1.
            if (half[i] == 0) continue;
            yield return -half[i];
            yield return half[i + 1];
        }
    }
}
