using System.Numerics;
using System.Runtime.InteropServices;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render.Compose;

// The world: sprites, meshes and particles of one camera. A renderer's material colour tints all
// it draws, on top of a sprite renderer's own colour; its shader name picks the batch's effect.
public sealed partial class FrameComposer
{
    // Of the depth cue's growth, the share that also lifts a renderer, in world units.
    private const float DepthCueLift = 0.5f;

    private static readonly Comparison<WorldItem> BackToFront = static (a, b) =>
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    };

    private void DrawWorld(Camera camera, List<Renderer> renderers, in Matrix4x4 worldToScreen)
    {
        _items.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsVisible || !camera.Sees(r.GameObject.Layer)) continue;
            var localToScreen = r.Transform.LocalToWorldMatrix * worldToScreen;
            float depth = localToScreen.M43;
            if (depth < camera.NearClipPlane || depth > camera.FarClipPlane) continue;
            if (r is not ParticleSystem) ApplyDepthCue(camera, r.Transform.LocalPosition.Z, ref localToScreen);
            _items.Add(new WorldItem(r, r.SortingOrder, depth, i, localToScreen));
        }
        var items = CollectionsMarshal.AsSpan(_items);
        items.Sort(BackToFront);
        foreach (ref readonly var item in items)
        {
            _list.Effect = ShaderEffects.Of(item.Renderer.Material);
            switch (item.Renderer)
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite, ScreenTransform.FromMatrix(item.LocalToScreen));
                    break;
                case MeshRenderer mesh:
                    DrawMesh(mesh, item.LocalToScreen);
                    break;
                case ParticleSystem particles:
                    DrawParticles(particles, worldToScreen);
                    break;
            }
        }
        _list.Effect = DrawEffect.None;
    }

    // Grows a renderer in front of its parent's plane about its own position and lifts it up the
    // screen; its depth, and so its place in the drawing order, stays as it is.
    private static void ApplyDepthCue(Camera camera, float localZ, ref Matrix4x4 localToScreen)
    {
        if (camera.DepthCue <= 0 || localZ >= 0) return;
        float k = camera.DepthCue * -localZ;
        localToScreen = Matrix4x4.CreateScale(1f + k) * localToScreen;
        float upp = camera.UnitsPerPixel;
        if (upp > 0) localToScreen.M42 -= k * DepthCueLift / upp;
    }

    private static Color Tint(Renderer renderer) => renderer.Material?.Color ?? Color.White;

    private void DrawSprite(SpriteRenderer renderer, ScreenTransform to)
    {
        var sprite = renderer.Sprite;
        if (sprite is null) return;
        var color = (renderer.Color * Tint(renderer)).ToColor32();
        if (color.A == 0) return;
        bool sliced = renderer.DrawMode == SpriteDrawMode.Sliced;
        var size = sliced ? renderer.Size : sprite.Size;
        var rect = Rect.AroundPivot(size, sprite.Pivot);
        var uv = UvOf(sprite);
        // A flip mirrors the drawing about the pivot, slice borders and all.
        if (renderer.FlipX) to = to with { AxisX = -to.AxisX };
        if (renderer.FlipY) to = to with { AxisY = -to.AxisY };
        if (sliced && sprite.Border != Vector4.Zero)
            ImageGeometry.AddSliced(_list, sprite.Texture, to, rect, uv, sprite.Border / sprite.PixelsPerUnit, UvBorder(sprite), color);
        else
            ImageGeometry.AddQuad(_list, sprite.Texture, to, rect, uv, color);
    }

    // Every triangle through the full local-to-screen map; missing texture coordinates or colours
    // count as zero and white, and a triangle naming a vertex the mesh lacks is left out.
    private void DrawMesh(MeshRenderer renderer, in Matrix4x4 localToScreen)
    {
        var mesh = renderer.Filter?.Mesh;
        if (mesh is null) return;
        var tint = Tint(renderer);
        if (tint.A <= 0) return;
        var texture = renderer.Material?.MainTexture;
        var triangles = mesh.Triangles;
        int n = mesh.Vertices.Length;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
            _list.AddTriangle(texture, MeshVertex(mesh, a, localToScreen, tint), MeshVertex(mesh, b, localToScreen, tint),
                MeshVertex(mesh, c, localToScreen, tint));
        }
    }

    private static DrawVertex MeshVertex(Mesh mesh, int i, in Matrix4x4 localToScreen, Color tint)
    {
        var p = Vector3.Transform(mesh.Vertices[i], localToScreen);
        var uv = i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
        var color = mesh.Colors is { } colors && i < colors.Length ? tint * colors[i] : tint;
        return new DrawVertex(new Vector2(p.X, p.Y), uv, color.ToColor32());
    }

    // Particles live in world space: each is a quad of its sprite (the material's texture, or
    // solid, without one) centred on its position, as tall as its size, turned by its rotation.
    private void DrawParticles(ParticleSystem system, in Matrix4x4 worldToScreen)
    {
        if (system.Count == 0) return;
        var sprite = system.Sprite;
        var texture = sprite?.Texture ?? system.Material?.MainTexture;
        var uv = sprite is null ? WholeTexture : UvOf(sprite);
        float aspect = sprite is null || sprite.Rect.Height <= 0 ? 1f : sprite.Rect.Width / sprite.Rect.Height;
        var rect = Rect.AroundPivot(new Vector2(aspect, 1f), new Vector2(0.5f, 0.5f));
        var tint = Tint(system);
        foreach (ref readonly var p in system.Particles)
        {
            var (look, size) = system.Look(p);
            var color = (look * tint).ToColor32();
            if (color.A == 0 || size <= 0) continue;
            float radians = p.Rotation * (MathF.PI / 180f);
            float cos = MathF.Cos(radians) * size, sin = MathF.Sin(radians) * size;
            var centre = Vector3.Transform(p.Position, worldToScreen);
            var axisX = Vector3.TransformNormal(new Vector3(cos, sin, 0), worldToScreen);
            var axisY = Vector3.TransformNormal(new Vector3(-sin, cos, 0), worldToScreen);
            var to = new ScreenTransform(new Vector2(centre.X, centre.Y), new Vector2(axisX.X, axisX.Y), new Vector2(axisY.X, axisY.Y));
            ImageGeometry.AddQuad(_list, texture, to, rect, uv, color);
        }
    }
}
