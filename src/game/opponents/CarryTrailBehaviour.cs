using System.Numerics;
using BrickDuel.Game.Drawing;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Opponents;

/// <summary>
/// A short fading trail of afterimages behind the block the computer's hand carries. Each ghost
/// rides the same eased path as the block a little later, so the eye sees where the block came
/// from even in a frame that comes late; once the last ghost has caught up with the block at the
/// target the trail is gone.
/// </summary>
public class CarryTrailBehaviour : Behaviour
{
    public const string NAME = "CarryTrail";

    /// <summary>How many afterimages follow the block, how far behind each other in seconds, and how clear the first is.</summary>
    public const int GHOSTS = 4;
    public const float LAG = 0.035f;
    public const float FIRST_ALPHA = 0.4f;

    // Just behind the carried bricks, so the block itself always covers its own trail.
    private const float BEHIND = 0.01f;

    public static CarryTrailBehaviour? This;

    public Vector3 vStart;
    public Vector3 vEnd;
    public float fTime;
    public float fTravel;
    public float fPow;

    public readonly List<GameObject> Ghosts = [];

    /// <summary>
    /// Starts a trail behind the block for a carry from where it stands to the end over the travel
    /// time, eased with the power. One trail serves every carry of the stage: its images are kept
    /// between carries, so a carry makes nothing new once the first has run.
    /// </summary>
    public static CarryTrailBehaviour? ON(DragBlockBehaviour? block, Vector3 end, float travel, float pow)
    {
        if (block == null) return null;
        var trail = This;
        if (trail == null || trail.GameObject.IsPendingDestroy)
        {
            var root = new GameObject(NAME) { Layer = block.GameObject.Layer };
            trail = root.AddComponent<CarryTrailBehaviour>();
            This = trail;
        }
        trail.Build(block, end, travel, pow);
        return trail;
    }

    /// <summary>
    /// Makes the stage's trail, hidden, with an image for each brick a block can have, so that even
    /// the first carry of the stage makes nothing. The layer is the one carried blocks are drawn on.
    /// </summary>
    public static CarryTrailBehaviour Prepare(int layer, int bricks)
    {
        var trail = This;
        if (trail == null || trail.GameObject.IsPendingDestroy)
        {
            var root = new GameObject(NAME) { Layer = layer };
            trail = root.AddComponent<CarryTrailBehaviour>();
            This = trail;
        }
        var at = trail.Transform;
        while (trail.Ghosts.Count < GHOSTS)
        {
            var ghost = GameObject.Create("Ghost", at, Vector3.Zero);
            ghost.Layer = trail.GameObject.Layer;
            trail.Ghosts.Add(ghost);
        }
        for (int k = 0; k < trail.Ghosts.Count; k++)
        {
            var ghost = trail.Ghosts[k].Transform;
            while (ghost.ChildCount < bricks)
            {
                var made = GameObject.Create("Brick", ghost, Vector3.Zero);
                made.Layer = trail.GameObject.Layer;
                made.AddComponent<SpriteRenderer>();
                made.SetActive(false);
            }
        }
        trail.OFF();
        return trail;
    }

    /// <summary>Whether a trail is showing now.</summary>
    public static bool IsShowing() => This != null && This.GameObject.ActiveSelf;

    /// <summary>Hides the trail until the next carry.</summary>
    public void OFF()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    private void Build(DragBlockBehaviour block, Vector3 end, float travel, float pow)
    {
        vStart = block.GetPosition();
        vEnd = new Vector3(end.X, end.Y, vStart.Z);
        fTravel = travel;
        fPow = pow;
        fTime = 0f;
        int layer = GameObject.Layer;
        while (Ghosts.Count < GHOSTS)
        {
            var ghost = GameObject.Create("Ghost", Transform, Vector3.Zero);
            ghost.Layer = layer;
            Ghosts.Add(ghost);
        }
        for (int k = 0; k < Ghosts.Count; k++)
        {
            var ghost = Ghosts[k].Transform;
            float alpha = FIRST_ALPHA * (GHOSTS - k) / GHOSTS;
            int shown = 0;
            for (int i = 0; i < block.Bricks.Count; i++)
            {
                var brick = block.Bricks[i];
                if (brick == null || brick.Renderer() is not SpriteRenderer source) continue;
                if (shown == ghost.ChildCount)
                {
                    var made = GameObject.Create("Brick", ghost, Vector3.Zero);
                    made.Layer = layer;
                    made.AddComponent<SpriteRenderer>();
                }
                var image = ghost.GetChild(shown++);
                var offset = source.Transform.Position - vStart;
                image.LocalPosition = new Vector3(offset.X, offset.Y, BEHIND);
                var sprite = image.GameObject.GetComponent<SpriteRenderer>()!;
                sprite.Sprite = source.Sprite;
                sprite.Material = source.Material;
                sprite.SortingOrder = source.SortingOrder;
                sprite.Size = source.Size;
                sprite.Color = new Color(1f, 1f, 1f, alpha);
                if (!image.GameObject.ActiveSelf) image.GameObject.SetActive(true);
            }
            for (int i = shown; i < ghost.ChildCount; i++)
            {
                var spare = ghost.GetChild(i).GameObject;
                if (spare.ActiveSelf) spare.SetActive(false);
            }
        }
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        Place();
    }

    protected override void Update()
    {
        fTime += GameTime.DeltaTime;
        if (fTime - GHOSTS * LAG >= fTravel)
        {
            OFF();
            return;
        }
        Place();
    }

    // Each ghost stands where the block stood its lag ago; one still waiting to leave hides behind the block.
    private void Place()
    {
        for (int k = 0; k < Ghosts.Count; k++)
        {
            float t = fTime - (k + 1) * LAG;
            float progress = fTravel <= 0 ? 1f : Math.Clamp(t / fTravel, 0f, 1f);
            float eased = fPow <= 0 ? progress : Framework.LibraryBase.EaseOut(progress, fPow);
            Ghosts[k].Transform.Position = vStart + (vEnd - vStart) * eased;
            bool shown = t > 0f;
            if (Ghosts[k].ActiveSelf != shown) Ghosts[k].SetActive(shown);
        }
    }
}
