/*
 * Checks how world objects become screen triangles: meshes, particles and sprites are placed in
 * front of a camera, composed, and their vertices compared with positions worked out by hand.
 * OnScreen turns world coordinates into the expected pixels, Ppu turns lengths into pixels, and
 * AssertNear allows for rounding in the projection. Batches are recognised by texture name, with
 * "solid" standing for geometry that has no texture. The particle tests also advance the host's
 * time, which has to happen before Compose for the frame to show the new state.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Render.Compose;
using static BrickDuel.Platform.Tests.Render.ComposerScene;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>Meshes, particles, material tints and the depth cue, seen by a camera at the origin.</summary>
[Collection(ComposerScene.Collection)]
public class FrameComposerWorldTests
{
    // An orthographic size of 5 on a 2048-pixel screen: 204.8 pixels per world unit.
    private const float Ppu = Height / 10f;
    /// <summary>
    /// In pixels, as the greatest distance between an expected and an actual point.
    /// </summary>
    private const float Tolerance = 0.01f;

    /// <summary>
    /// World y points up and screen y down, hence the minus. With the origin at the screen's centre
    /// (512, 1024), the point (−1, 1) lands on (307.2, 819.2).
    /// </summary>
    private static Vector2 OnScreen(float x, float y) => new(Width / 2f + x * Ppu, Height / 2f - y * Ppu);

    [Fact]
    public void A_mesh_is_projected_vertex_by_vertex_and_coloured_by_material_times_vertex_colours()
    {
        var texture = new Texture2D(4, 4, "skin");
        using var scene = new ComposerScene(() =>
        {
            AddCamera("Camera");
            var go = new GameObject("mesh");
            go.Transform.LocalPosition = new Vector3(-1, 1, 0);
            // Scale applies before position: the vertex at x 1 goes to 2 and then, moved by −1, to
            // 1, while the one at x 0 ends at −1.
            go.Transform.LocalScale = new Vector3(2, 1, 1);
            go.AddComponent<MeshFilter>().Mesh = new Mesh("tri",
                [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
                [new(0, 0), new(1, 0), new(0, 1)],
                [0, 1, 2],
                [Color.Red, Color.White, new Color(1, 1, 1, 0.5f)]);
            // Halving green leaves the red vertex as it is and turns white into #FF80FF; the third
            // vertex also keeps its own alpha of a half, 0x80.
            go.AddComponent<MeshRenderer>().Material = new Material("m") { Color = new Color(1, 0.5f, 1), MainTexture = texture };
        });

        var list = scene.Compose();
        var v = list.Vertices;

        Assert.Equal(["clear #304C78FF", "triangles skin x3"], list.Describe());
        AssertNear(OnScreen(-1, 1), v[0].Position);
        AssertNear(OnScreen(1, 1), v[1].Position); // stretched twice along x
        AssertNear(OnScreen(-1, 2), v[2].Position);
        Assert.Equal([Vector2.Zero, Vector2.UnitX, Vector2.UnitY], v.ToArray().Select(x => x.Uv));
        Assert.Equal(["#FF0000FF", "#FF80FFFF", "#FF80FF80"], v.ToArray().Select(x => DrawListReading.Hex(x.Color)));
    }

    [Fact]
    public void A_mesh_without_material_is_solid_white_and_a_triangle_naming_a_missing_vertex_is_left_out()
    {
        using var scene = new ComposerScene(() =>
        {
            AddCamera("Camera");
            var go = new GameObject("mesh");
            // The mesh has no texture coordinates, which come out as zero. Index 7 is past its
            // three vertices, so the second triangle is dropped whole while the first still draws.
            go.AddComponent<MeshFilter>().Mesh = new Mesh("broken", [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [], [0, 1, 2, 0, 2, 7]);
            go.AddComponent<MeshRenderer>();
            // A renderer with no MeshFilter beside it must add nothing and not upset the frame.
            new GameObject("no mesh").AddComponent<MeshRenderer>();
        });

        var list = scene.Compose();

        Assert.Equal(["clear #304C78FF", "triangles solid x3"], list.Describe());
        Assert.All(list.Vertices.ToArray(), x => Assert.Equal(("#FFFFFFFF", Vector2.Zero), (DrawListReading.Hex(x.Color), x.Uv)));
    }

    [Fact]
    public void Each_live_particle_is_one_quad_of_its_sprite_at_its_position_size_rotation_and_colour()
    {
        ParticleSystem? system = null;
        using var scene = new ComposerScene(() =>
        {
            AddCamera("Camera");
            var go = new GameObject("sparks");
            go.Transform.LocalPosition = new Vector3(0.5f, -1, 0);
            system = go.AddComponent<ParticleSystem>();
            // Without this the system could start by itself and add particles to the five emitted
            // below.
            system.PlayOnAwake = false;
            // Twice as wide as tall, so that a quad which lost the sprite's proportions would be
            // noticed.
            system.Sprite = SolidSprite("spark", width: 200, height: 100);
            system.StartColor = new Color(1, 0, 0);
            system.EndColor = new Color(0, 0, 1, 0.5f);
            system.Material = new Material("glow") { Color = new Color(1, 1, 1, 0.5f) };
            system.Emit(5);
        });
        scene.Host.Step(6); // they fly apart, turn, shrink and fade

        var list = scene.Compose();
        var v = list.Vertices;
        // No time passes between Compose and this reading, so the particles are in the state that
        // was drawn, and in the same order as their quads.
        var particles = system!.Particles.ToArray();

        Assert.Equal(5, particles.Length);
        Assert.Equal(["clear #304C78FF", "triangles spark x30"], list.Describe());
        for (int i = 0; i < particles.Length; i++)
        {
            var p = particles[i];
            // Look gives the particle's colour and size at its present age, before the material's
            // colour is applied.
            var (look, size) = system.Look(p);
            var quad = v.Slice(i * 6, 6).ToArray();
            // Corners in order: bottom left, top left, top right (first triangle), bottom right last.
            Vector2 bottomLeft = quad[0].Position, topLeft = quad[1].Position, topRight = quad[2].Position;
            AssertNear(OnScreen(p.Position.X, p.Position.Y), (bottomLeft + topRight) / 2);
            // The size is the quad's height; the width follows from the sprite's 200 × 100 shape.
            Assert.Equal(size * Ppu, Vector2.Distance(bottomLeft, topLeft), 0.01f);
            Assert.Equal(2 * size * Ppu, Vector2.Distance(topLeft, topRight), 0.01f); // the sprite's shape is kept
            // The top edge runs along the sprite's x axis, so its angle is the particle's
            // rotation. Atan2 answers between −180° and 180°, so the comparison needs rotations
            // within that range.
            var across = topRight - topLeft;
            Assert.Equal(p.Rotation * MathF.PI / 180f, MathF.Atan2(-across.Y, across.X), 0.001f); // counterclockwise, y up
            Assert.Equal(DrawListReading.Hex((look * new Color(1, 1, 1, 0.5f)).ToColor32()), DrawListReading.Hex(quad[0].Color));
            Assert.Equal((Vector2.Zero, Vector2.One), (quad[0].Uv, quad[2].Uv));
        }
    }

    [Fact]
    public void Particles_without_a_sprite_use_the_material_texture_and_a_dead_system_draws_nothing()
    {
        var glow = new Texture2D(2, 2, "glow");
        ParticleSystem? system = null;
        using var scene = new ComposerScene(() =>
        {
            AddCamera("Camera");
            system = new GameObject("sparks").AddComponent<ParticleSystem>();
            // Nothing is emitted by hand here: the system plays by itself, and its burst of 3
            // gives 3 × 6 = 18 vertices.
            system.Burst = 3;
            system.Material = new Material("glow") { MainTexture = glow };
        });

        Assert.Equal(["clear #304C78FF", "triangles glow x18"], scene.Compose().Describe());
        // Going a little past the upper end of the lifetime range leaves no particle alive, so the
        // second frame holds only the clear.
        scene.Host.StepSeconds(system!.Lifetime.Y + 0.1f);
        Assert.Equal(["clear #304C78FF"], scene.Compose().Describe());
    }

    /// <summary>
    /// The scale is 1 + cue × distance in front of the parent, and the lift is half of the growth:
    /// 0.4 × 2.5 = 1 gives scale 2 and lift 0.5. For a sprite one unit tall this keeps the bottom
    /// edge where it was, as 1 + 0.1 − 0.6 = 1 − 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, -1f, 1f, 0f)]      // the parent's plane: flat
    [InlineData(0.2f, 0f, 1f, 1f, 0f)]       // behind it: flat
    [InlineData(0f, 0f, -1f, 1f, 0f)]        // no cue: flat
    [InlineData(0.2f, -1f, 0f, 1.2f, 0.1f)]  // a unit nearer: a fifth larger, lifted a tenth of a unit
    [InlineData(0.4f, -2.5f, 0f, 2f, 0.5f)]
    [InlineData(0.2f, -1f, -5f, 1.2f, 0.1f)] // only the position relative to the parent counts
    public void The_depth_cue_grows_and_lifts_a_renderer_nearer_than_its_parents_plane(float cue, float localZ, float parentZ,
        float scale, float lift)
    {
        using var scene = new ComposerScene(() =>
        {
            AddCamera("Camera").DepthCue = cue;
            var parent = new GameObject("board");
            parent.Transform.LocalPosition = new Vector3(1, 1, parentZ);
            var brick = AddSprite("brick", SolidSprite("brick"), Vector3.Zero);
            // With false the local values are kept, so the brick moves along with its parent; the
            // next line then sets its distance from the parent's plane.
            brick.Transform.SetParent(parent.Transform, false);
            brick.Transform.LocalPosition = new Vector3(0, 0, localZ);
        });

        var (min, max) = DrawListReading.Bounds(scene.Compose().Vertices);

        // The parent stands at (1, 1), so a flat brick is centred there and the cue moves it only
        // upwards.
        AssertNear(OnScreen(1, 1 + lift), (min + max) / 2);
        Assert.Equal(scale * Ppu, max.X - min.X, 0.01f);
        Assert.Equal(scale * Ppu, max.Y - min.Y, 0.01f);
    }

    [Fact]
    public void The_depth_cue_applies_to_meshes_and_leaves_the_drawing_order_to_true_depth()
    {
        using var scene = new ComposerScene(() =>
        {
            AddCamera("Camera").DepthCue = 0.5f;
            var go = new GameObject("mesh");
            // There is no parent here, so the distance counts from z 0: 0.5 × 2 = 1 doubles the
            // quad and lifts it by half a unit.
            go.Transform.LocalPosition = new Vector3(0, 0, -2);
            go.AddComponent<MeshFilter>().Mesh = Mesh.Quad();
            go.AddComponent<MeshRenderer>();
            AddSprite("nearer", SolidSprite("nearer"), new Vector3(0, 0, -3));
        });

        var list = scene.Compose();
        // The mesh is drawn first, as the farther of the two, so its quad is the first six
        // vertices; the sprite's would widen the bounds.
        var (min, max) = DrawListReading.Bounds(list.Vertices[..6]);

        Assert.Equal(["clear #304C78FF", "triangles solid x6", "triangles nearer x6"], list.Describe());
        Assert.Equal(2 * Ppu, max.X - min.X, 0.01f);
        AssertNear(OnScreen(0, 0.5f), (min + max) / 2);
    }

    [Fact]
    public void A_sprite_renderer_is_tinted_by_its_colour_times_its_material_colour()
    {
        using var scene = new ComposerScene(() =>
        {
            AddCamera("Camera");
            var plain = AddSprite("plain", SolidSprite("plain"), Vector3.Zero);
            plain.Color = new Color(1, 0.5f, 0);
            var tinted = AddSprite("tinted", SolidSprite("tinted"), Vector3.Zero);
            tinted.Color = new Color(1, 0.5f, 0);
            tinted.Material = new Material("half") { Color = new Color(0.5f, 1, 1, 0.5f) };
        });

        // The second is the product per channel: 1 × 0.5, 0.5 × 1, 0 × 1 and alpha 1 × 0.5, where
        // a half is written as 0x80.
        Assert.Equal(["#FF8000FF", "#80800080"], scene.Compose().QuadColours());
    }

    /// <summary>
    /// The distance covers both axes at once, and the message names both points, which a bare
    /// Assert.True would not.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) <= Tolerance, $"Expected {expected}, got {actual}");
}
