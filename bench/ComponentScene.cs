/*
 * Builds a scene of identical spinners under one root and boots a headless host on it; the caller
 * owns the returned host and disposes it.
 */
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Bench;

/// <summary>A headless engine with a given number of live components doing a little work each frame.</summary>
public static class ComponentScene
{
    public sealed class Spinner : Behaviour
    {
        protected override void Update()
        {
            // The step is fixed per frame, not scaled by time: 1000 frames move x by about 1.
            var t = Transform;
            t.LocalPosition += new System.Numerics.Vector3(0.001f, 0, 0);
        }

        protected override void LateUpdate() { }
    }

    public static HeadlessHost Create(int components)
    {
        var scenes = new SceneRegistry();
        scenes.Register("Bench", () =>
        {
            var root = new GameObject("Root");
            for (int i = 0; i < components; i++)
                GameObject.Create("Spinner " + i, root.Transform).AddComponent<Spinner>();
        });
        var host = new HeadlessHost(scenes);
        host.Boot();
        // Three frames run here, so a caller's first measured step is not the scene's first.
        host.Step(3);
        return host;
    }
}
