/*
 * Lays out once a scene that then runs by itself: the behaviours Build attaches move things, set
 * off bursts or refresh the thumbnail by the game clock. Meshes, bricks and bursts stand in the
 * world, while captions, buttons, the list and the thumbnail lie on one overlay canvas in far
 * larger units. Only the numbers written here match the two, so a world object that is moved needs
 * its caption moved by hand.
 */
using System.Numerics;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Render.Compose;
using BrickDuel.Platform.UI;
using static BrickDuel.Desktop.Bench.BenchBuilder;

namespace BrickDuel.Desktop.Bench;

/// <summary>
/// One of everything the composer draws beyond sprites and images, from top to bottom: meshes,
/// bricks popping out under the depth cue, particle bursts, grayscale and whiteout drawing, a
/// masked scrolling list with a mask inside it, and a thumbnail of the captured screen. Each burst
/// blips (several voices of one clip at once), over a quiet hum that loops.
/// </summary>
internal static class EffectsScene
{
    public static void Build()
    {
        var camera = AddCamera(new Color(0.1f, 0.12f, 0.22f), depthCue: 0.25f);
        var hum = camera.GameObject.AddComponent<AudioSource>();
        hum.Clip = BenchSounds.Hum();
        hum.Loop = true;
        hum.Volume = 0.3f;
        hum.PlayOnAwake = true;
        var blip = BenchSounds.Blip();
        // The palette must hold at least six colours: the stripes take bricks 0 to 5, and the
        // hexagon's corners take palette entries 0 to 5.
        var bricks = new Sprite[BenchArt.Palette.Length];
        for (int i = 0; i < bricks.Length; i++) bricks[i] = BenchArt.Brick(BenchArt.Palette[i], "brick" + i);
        var dot = BenchArt.Dot();
        var panel = BenchArt.Panel();
        var canvas = AddOverlay();
        var caption = new Color(0.85f, 0.88f, 1f);
        AddLabel(canvas, "Effects", 72, Color.White, new Vector2(900, 100), new Vector2(0, 950));

        AddMesh("rainbow", Hexagon(), null, new Vector3(-1.2f, 3.3f, 0), 40f);
        AddMesh("skinned", Mesh.Quad(1.4f), new Material("brick") { MainTexture = bricks[3].Texture, Color = new Color(1, 0.9f, 0.7f) },
            new Vector3(1.2f, 3.3f, 0), -30f);
        AddLabel(canvas, "mesh: vertex colours", 34, caption, new Vector2(460, 50), new Vector2(-246, 480));
        AddLabel(canvas, "mesh: texture x colour", 34, caption, new Vector2(460, 50), new Vector2(246, 480));

        var row = new GameObject("popping row");
        row.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        for (int i = 0; i < 5; i++)
        {
            var brick = AddSprite(row.Transform, "popping", bricks[i], new Vector3(i - 2f, 0, 0), 0.8f);
            // Each brick runs 0.9 radians ahead of its left neighbour, 0.45 s at DepthBob's
            // default speed of 2, so the row moves as a wave.
            brick.GameObject.AddComponent<DepthBob>().Phase = i * 0.9f;
        }
        AddLabel(canvas, "depth cue", 34, caption, new Vector2(460, 50), new Vector2(0, 140));

        AddBurst(new Vector3(-1.2f, -0.4f, 0), dot, null, blip);
        AddBurst(new Vector3(1.2f, -0.4f, 0), dot, new Material("warm") { Color = BenchArt.Palette[1] }, blip);

        string[] looks = ["Normal", ShaderEffects.Grayscale, ShaderEffects.Whiteout];
        for (int i = 0; i < looks.Length; i++)
        {
            var brick = AddSprite(null, "look", bricks[0], new Vector3((i - 1) * 1.5f, -1.9f, 0), 0.9f);
            brick.Material = new Material(looks[i], looks[i]);
            var button = AddImage(canvas, looks[i], panel, BenchArt.Palette[4], new Vector2(300, 90), new Vector2((i - 1) * 320, -590));
            button.Material = new Material(looks[i], looks[i]);
            // Cuts seven characters, the length of "Custom/", off every name but the first, so a
            // look added to the list needs that prefix; a shorter name would throw.
            var label = AddLabel(button, i == 0 ? "normal" : looks[i]["Custom/".Length..].ToLowerInvariant(), 36, BenchArt.Palette[1],
                new Vector2(280, 80), Vector2.Zero);
            // One material object serves both, so a change to it reaches the panel and its text
            // together.
            label.Material = button.Material;
        }

        BuildScrollList(canvas, panel, bricks);
        AddImage(canvas, "thumbnail frame", panel, new Color(0.3f, 0.34f, 0.5f), new Vector2(180, 336), new Vector2(330, -840));
        var thumbnail = AddElement(canvas, "thumbnail", new Vector2(154, 308), new Vector2(330, -840)).GameObject.AddComponent<RawImage>();
        // The captured screen includes this thumbnail, so each new picture holds the one before
        // it, smaller.
        thumbnail.GameObject.AddComponent<ScreenThumbnail>();
    }

    // A masked list sliding up and down; one of its rows has a mask of its own, narrower than the list.
    private static void BuildScrollList(Canvas canvas, Sprite panel, Sprite[] bricks)
    {
        var viewport = AddImage(canvas, "list", panel, new Color(0.2f, 0.23f, 0.38f), new Vector2(500, 300), new Vector2(-230, -840));
        viewport.GameObject.AddComponent<RectMask>();
        var content = AddElement(viewport, "content", new Vector2(460, 720), Vector2.Zero);
        var slide = content.GameObject.AddComponent<Sway>();
        // The rows reach 345 units either side of the content's middle and the viewport shows 150,
        // so a swing of 195 would just bring an end row wholly into view; 220 leaves 25 to spare.
        slide.Amplitude = new Vector2(0, 220);
        slide.Speed = 0.9f;
        for (int i = 0; i < 10; i++)
        {
            // Rows 60 high, 70 apart and centred on the content: the first lies at 315, the tenth
            // at -315.
            float y = 315 - i * 70;
            AddImage(content, "row", panel, BenchArt.Palette[i % BenchArt.Palette.Length].WithAlpha(0.85f), new Vector2(440, 60), new Vector2(0, y));
            AddLabel(content, "Row " + (i + 1), 32, Color.White, new Vector2(300, 60), new Vector2(-40, y));
        }
        // A child of the content, so it slides with the rows and its stripes are cut by both
        // masks.
        var inner = AddElement(content, "inner mask", new Vector2(160, 200), new Vector2(150, 0));
        inner.GameObject.AddComponent<RectMask>();
        // Half the bar's length, 300, exceeds the 128 from the mask's middle to its corner, so the
        // ends are cut at every angle of the spin.
        var bar = AddElement(inner, "stripes", new Vector2(600, 40), Vector2.Zero);
        bar.GameObject.AddComponent<Spin>().DegreesPerSecond = 60f;
        for (int i = 0; i < 6; i++)
            AddImage(bar, "stripe", bricks[i], Color.White, new Vector2(100, 40), new Vector2(-250 + i * 100, 0));
    }

    private static void AddMesh(string name, Mesh mesh, Material? material, Vector3 position, float spin)
    {
        var go = GameObject.Create(name, null, position);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = material;
        go.AddComponent<Spin>().DegreesPerSecond = spin;
    }

    /// <summary>
    /// Reburst looks for the particle system and the audio source on its own object, so all three
    /// must sit together here.
    /// </summary>
    private static void AddBurst(Vector3 position, Sprite dot, Material? material, AudioClip sound)
    {
        var go = GameObject.Create("burst", null, position);
        var particles = go.AddComponent<ParticleSystem>();
        particles.Sprite = dot;
        particles.Material = material;
        particles.Burst = 24;
        particles.StartColor = new Color(1, 1, 0.85f);
        particles.EndColor = new Color(1, 0.4f, 0.3f, 0);
        var source = go.AddComponent<AudioSource>();
        source.Clip = sound;
        // Both bursts go off in the same frame; the left one plays at 1 and the right at 1.25,
        // which keeps the two voices of one clip apart to the ear.
        source.Pitch = position.X < 0 ? 1f : 1.25f;
        go.AddComponent<Reburst>();
    }

    // A hexagon fanned from a white centre to corners of every hue.
    private static Mesh Hexagon()
    {
        var vertices = new Vector3[7];
        var uv = new Vector2[7];
        var colors = new Color[7];
        // Six triangles of three indices, each joining the centre, vertex 0, to two neighbouring
        // corners.
        var triangles = new int[18];
        colors[0] = Color.White;
        uv[0] = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            vertices[i + 1] = new Vector3(MathF.Cos(a) * 0.8f, MathF.Sin(a) * 0.8f, 0);
            // Maps the corner's direction from -1..1 to 0..1, so the corner at angle 0 gets (1,
            // 0.5).
            uv[i + 1] = new Vector2(0.5f + MathF.Cos(a) / 2, 0.5f + MathF.Sin(a) / 2);
            colors[i + 1] = BenchArt.Palette[i];
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            // The last triangle closes the fan by going back to corner 1: for i = 5 it is 0, 6, 1,
            // as an index of 7 would be past the end.
            triangles[i * 3 + 2] = i == 5 ? 1 : i + 2;
        }
        return new Mesh("hexagon", vertices, uv, triangles, colors);
    }
}
