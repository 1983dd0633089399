using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>
/// A canvas with its own orthographic camera, drawn in the order of its depth. Every live canvas
/// is listed in <see cref="Canvases"/>.
/// </summary>
public class CanvasBehaviour : Behaviour
{
    public static readonly List<CanvasBehaviour> Canvases = [];

    private static readonly List<Graphic> s_hits = [];

    public int nDepth;
    public int nDepthOffset;
    // Canvas cameras see only the interface layer, so the world is not drawn twice.
    public int nLayerMask = 1 << 5;
    public bool isSafeArea;

    public Canvas? Canvas { get; private set; }
    public Camera? Camera { get; private set; }

    public float Width => Canvas?.RectTransform.Size.X ?? 0f;
    public float Height => Canvas?.RectTransform.Size.Y ?? 0f;

    protected override void Awake()
    {
        Canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        // A root of its own: under the canvas it would move with the canvas it places.
        var camObject = new GameObject(Name + " Camera");
        camObject.Transform.Position = new System.Numerics.Vector3(0, 0, -1000f);
        Camera = camObject.AddComponent<Camera>();
        Camera.Depth = nDepth + nDepthOffset;
        Camera.ClearFlags = CameraClearFlags.Nothing;
        Camera.CullingMask = nLayerMask;
        Canvas.WorldCamera = Camera;
        Canvas.PlaneDistance = 10f;
        // The canvas fitted itself as an overlay when it was enabled; fit it to its camera now.
        Canvas.UpdateLayout();
        if (!Canvases.Contains(this)) Canvases.Add(this);
    }

    /// <summary>
    /// The interface element under a screen point (pixels, y up): the canvases are asked in the
    /// order they were created, each front-most first; nothing when none is hit.
    /// </summary>
    public static GameObject? Pick(Vector2 screen)
    {
        for (int i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i].Canvas;
            if (canvas is null || !canvas.IsAlive) continue;
            s_hits.Clear();
            UIRaycaster.Raycast(canvas, screen, s_hits);
            if (s_hits.Count > 0)
            {
                var hit = s_hits[0].GameObject;
                s_hits.Clear();
                return hit;
            }
        }
        return null;
    }

    protected override void OnDestroy()
    {
        Canvases.Remove(this);
        if (Camera is not null) Destroy(Camera.GameObject);
    }
}
