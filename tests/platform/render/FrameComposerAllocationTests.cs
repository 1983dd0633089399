/*
 * Holds the frame composer to zero allocated bytes per compose once its buffers have grown.
 * BuildEverything fills one scene with sprites, a mesh, particles, images, masks and text; the
 * test warms that scene up, then measures rounds of twenty composes with the thread's allocation
 * counter. The checks on the draw list come after the measuring, so their own allocations are not
 * counted, and they keep a scene that drew next to nothing from passing.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;
using static BrickDuel.Platform.Tests.Render.ComposerScene;

namespace BrickDuel.Platform.Tests.Render;

[Collection(ComposerScene.Collection)]
public class FrameComposerAllocationTests
{
    [Fact]
    public void Composing_an_unchanged_scene_allocates_nothing()
    {
        using var scene = new ComposerScene(BuildEverything);
        for (int i = 0; i < 3; i++) scene.Compose(); // warm-up: buffers grow, layouts are made

        // A busy machine can leave a run's first rounds short of the steady state (a few kilobytes
        // once, in full-suite runs under load); an allocation made by every compose fails every round.
        var rounds = new List<long>();
        // Ends at the first round that allocates nothing, or after the fifth. The last round alone
        // is judged, so 4096 then 0 passes, while five rounds above zero fail.
        do
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) scene.Compose();
            // The difference is worked out before Add runs, and the next round reads its start
            // afterwards, so growth of this list is not counted.
            rounds.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        } while (rounds[^1] != 0 && rounds.Count < 5);

        Assert.True(rounds[^1] == 0, $"bytes allocated by each round of 20 composes: {string.Join(", ", rounds)}");
        Assert.True(scene.List.TextRuns.Length > 5 && scene.List.Vertices.Length > 100, "the scene should draw everything it holds");
        var kinds = scene.List.Describe();
        Assert.Contains("scissor end", kinds);
        Assert.Contains(kinds, k => k.EndsWith(" grayscale", StringComparison.Ordinal));
        Assert.Contains(kinds, k => k.StartsWith("triangles spark", StringComparison.Ordinal));
    }

    // One of every kind of thing the composer draws.
    private static void BuildEverything()
    {
        var back = AddCamera("Back", background: Color.Blue);
        back.DepthCue = 0.2f;
        var front = AddCamera("Front", depth: 1);
        front.ClearFlags = CameraClearFlags.Nothing;
        // Integer division makes rows of five: s7 stands at (2, 1, 1) with sorting order 3, so
        // depths and sorting orders are mixed across the sprites.
        for (int i = 0; i < 20; i++) AddSprite("s" + i, SolidSprite("s" + i), new Vector3(i % 5, i / 5, i % 3), sortingOrder: i % 4);
        var sliced = AddSprite("sliced", SolidSprite("frame", border: new Vector4(10, 10, 10, 10)), Vector3.Zero);
        sliced.DrawMode = SpriteDrawMode.Sliced;
        sliced.Size = new Vector2(3, 2);
        var popping = AddSprite("popping", SolidSprite("popping"), new Vector3(0, 0, -1));
        popping.Material = new Material("flash", "Custom/Whiteout");
        var mesh = new GameObject("mesh");
        mesh.AddComponent<MeshFilter>().Mesh = Mesh.Quad();
        mesh.AddComponent<MeshRenderer>().Material = new Material("skin") { MainTexture = new Texture2D(2, 2, "skin") };
        var sparks = new GameObject("sparks").AddComponent<ParticleSystem>();
        // The name matters: the test looks for a batch that starts with "triangles spark".
        sparks.Sprite = SolidSprite("spark");

        var world = AddCanvas("World", back);
        var group = AddElement(world, "group", new Vector2(800, 800));
        group.GameObject.AddComponent<CanvasGroup>().Alpha = 0.7f;
        var panel = AddImage(group, "panel", Color.White, new Vector2(600, 300));
        panel.Type = ImageType.Sliced;
        panel.Sprite = SolidSprite("panel", border: new Vector4(20, 20, 20, 20));
        var radial = AddImage(group, "timer", Color.Green, new Vector2(100, 100));
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillAmount = 0.6f;
        var bar = AddImage(group, "bar", Color.Red, new Vector2(300, 20));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.3f;
        var raw = AddElement(group, "raw", new Vector2(50, 50)).GameObject.AddComponent<RawImage>();
        raw.Texture = new Texture2D(4, 4);
        // The one grayscale material in the scene, which the test's check for " grayscale" relies
        // on.
        raw.Material = new Material("gray", "Custom/Grayscale");
        var viewport = AddImage(group, "viewport", Color.White, new Vector2(300, 200));
        viewport.GameObject.AddComponent<RectMask>();
        // A mask inside a mask, so two clips have to be combined: 300 × 200 and 100 × 300 overlap
        // in 100 × 200. The row below is 400 wide and runs out of both.
        var inner = AddImage(viewport, "inner", Color.White, new Vector2(100, 300));
        inner.GameObject.AddComponent<RectMask>();
        AddImage(inner, "row", Color.Red, new Vector2(400, 20));

        var overlay = AddCanvas("Overlay", sortingOrder: 1);
        var title = AddElement(overlay, "title", new Vector2(400, 300)).GameObject.AddComponent<Text>();
        title.Value = "A title that wraps over several lines";
        title.GameObject.AddComponent<Outline>();
        var fit = AddElement(overlay, "fit", new Vector2(200, 50)).GameObject.AddComponent<Text>();
        fit.Value = "Shrunk to fit its box";
        fit.BestFit = true;
        fit.GameObject.AddComponent<Shadow>();
    }
}
