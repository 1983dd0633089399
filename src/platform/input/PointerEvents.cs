/*
 * Process reads the input already polled for the frame and runs each mouse button and finger
 * through Press, Move and Release. A PointerState per pointer carries the press from one frame to
 * the next. Press raycasts and fixes the target objects by walking up from the hit; drags and the
 * release go to those targets even after the pointer has left them, while a click needs a second
 * raycast to find the same object. The lists are fields so that they can be reused from call to
 * call.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Input;

/// <summary>
/// Turns presses, moves and releases of the mouse buttons and touches into pointer events on the
/// objects under them: interface graphics first, then 2D colliders, camera by camera from the front.
/// </summary>
public sealed class PointerEvents
{
    /// <summary>
    /// Finger ids index the touch array directly, so ids 0 to 9 are followed and others are
    /// skipped.
    /// </summary>
    private const int MaxTouches = 10;

    private readonly Engine _engine;
    private readonly PointerState[] _mouse = new PointerState[InputState.MouseButtons];
    private readonly PointerState[] _touches = new PointerState[MaxTouches];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Graphic> _scratch = [];

    internal PointerEvents(Engine engine)
    {
        _engine = engine;
        // Button 0 gets pointer id -1 and button 2 gets -3, which keeps mouse ids apart from
        // finger ids.
        for (int i = 0; i < _mouse.Length; i++) _mouse[i] = new PointerState(-1 - i, i);
        for (int i = 0; i < _touches.Length; i++) _touches[i] = new PointerState(i, 0);
    }

    /// <summary>A press that travels farther than this many pixels is a drag and no longer a click.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Off: no pointer events are delivered (the touch records of the game still work).</summary>
    public bool Enabled { get; set; } = true;

    internal void Process()
    {
        if (!Enabled) return;
        var input = _engine.Input;
        for (int b = 0; b < InputState.MouseButtons; b++)
        {
            var p = _mouse[b];
            var pos = input.MousePosition;
            // The down edge is tested first and starts the press. A button that went down while
            // events were disabled has no press recorded, so it is ignored until it goes down
            // again.
            if (input.GetMouseButtonDown(b)) Press(p, pos);
            else if (p.Data.IsPressed && input.GetMouseButton(b)) Move(p, pos);
            else if (p.Data.IsPressed) Release(p, pos);
        }
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if ((uint)t.FingerId >= MaxTouches) continue;
            var p = _touches[t.FingerId];
            // A stationary touch has no case, since nothing about it changed.
            switch (t.Phase)
            {
                case TouchPhase.Began: Press(p, t.Position); break;
                case TouchPhase.Moved: if (p.Data.IsPressed) Move(p, t.Position); break;
                case TouchPhase.Ended or TouchPhase.Canceled: if (p.Data.IsPressed) Release(p, t.Position); break;
            }
        }
    }

    /// <summary>The object a pointer at this screen position would hit, or nothing.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        var registry = _engine.Render;
        _canvases.Clear();
        foreach (var c in registry.Canvases) _canvases.Add(c);
        // Both canvas loops walk this list from its end to go front to back. The first one stops
        // at the first canvas that is not an overlay, so it relies on overlays being sorted last.
        CanvasOrder.SortBackToFront(_canvases);

        // Overlays are in front of everything.
        for (int i = _canvases.Count - 1; i >= 0 && _canvases[i].IsOverlay; i--)
        {
            var hit = PickOne(_canvases[i], screen);
            if (hit is not null) return hit;
        }

        _cameras.Clear();
        foreach (var c in registry.Cameras) _cameras.Add(c);
        CameraOrder.SortByDepth(_cameras, frontFirst: true);
        foreach (var cam in _cameras)
        {
            // Within one camera its canvases are tried before its colliders, but a collider of a
            // camera in front still beats a canvas of a camera behind it.
            for (int i = _canvases.Count - 1; i >= 0; i--)
            {
                var c = _canvases[i];
                if (!c.IsOverlay && ReferenceEquals(c.WorldCamera, cam))
                {
                    var hit = PickOne(c, screen);
                    if (hit is not null) return hit;
                }
            }
            var collider = PickCollider(cam, screen);
            if (collider is not null) return collider.GameObject;
        }
        return null;
    }

    private GameObject? PickOne(Canvas canvas, Vector2 screen)
    {
        _scratch.Clear();
        UIRaycaster.Raycast(canvas, screen, _scratch);
        // The first graphic the raycaster lists is taken as the hit; the rest are ignored.
        return _scratch.Count > 0 ? _scratch[0].GameObject : null;
    }

    private Collider2D? PickCollider(Camera cam, Vector2 screen)
    {
        var world = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        // Depth is dropped here because OverlapPoint puts the point on each collider's own plane.
        var point = new Vector2(world.X, world.Y);
        Collider2D? best = null;
        // These extremes let the first collider hit become the best. After that a higher sorting
        // order wins, then a smaller z: order 2 at z 5 beats order 1 at z 0, and at equal order z
        // 1 beats z 3.
        int bestOrder = int.MinValue;
        float bestZ = float.MaxValue;
        foreach (var c in _engine.Render.Colliders)
        {
            if (!cam.Sees(c.GameObject.Layer) || !c.OverlapPoint(point)) continue;
            // A collider without a renderer competes as sorting order 0.
            int order = c.GetComponent<Renderer>()?.SortingOrder ?? 0;
            float z = c.Transform.Position.Z;
            // Later colliders win ties: they were enabled last and usually sit on top.
            if (order > bestOrder || (order == bestOrder && z <= bestZ))
            {
                best = c;
                bestOrder = order;
                bestZ = z;
            }
        }
        return best;
    }

    /// <summary>
    /// Resets what the last press left behind, then looks up a target for each kind of handler
    /// separately, so a child may take the press while its parent takes the drag.
    /// </summary>
    private void Press(PointerState p, Vector2 pos)
    {
        var d = p.Data;
        d.Used = false;
        d.IsPressed = true;
        d.Position = d.PressPosition = pos;
        d.Delta = Vector2.Zero;
        p.Dragged = false;
        var hit = Raycast(pos);
        d.PointerPressRaycast = d.PointerCurrentRaycast = hit;
        p.DownTarget = FindUp<IPointerDownHandler>(hit);
        p.ClickTarget = FindUp<IPointerClickHandler>(hit);
        p.DragTarget = FindUp<IDragHandler>(hit);
        p.UpTarget = FindUp<IPointerUpHandler>(hit);
        Send<IPointerDownHandler>(p.DownTarget, d, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(PointerState p, Vector2 pos)
    {
        var d = p.Data;
        // A pointer held still sends no drag event.
        if (pos == d.Position) return;
        d.Delta = pos - d.Position;
        d.Position = pos;
        // The flag stays set until the next press: moving 15 pixels away and back to 3 still rules
        // out a click at a threshold of 10. Drag events are sent for shorter moves too.
        if (Vector2.Distance(d.PressPosition, pos) > DragThreshold) p.Dragged = true;
        Send<IDragHandler>(p.DragTarget, d, static (h, e) => h.OnDrag(e));
    }

    private void Release(PointerState p, Vector2 pos)
    {
        var d = p.Data;
        d.Delta = pos - d.Position;
        d.Position = pos;
        // Cleared before the handlers run, so they see the pointer as no longer pressed. The up
        // event goes out before any click.
        d.IsPressed = false;
        var hit = Raycast(pos);
        d.PointerCurrentRaycast = hit;
        Send<IPointerUpHandler>(p.UpTarget, d, static (h, e) => h.OnPointerUp(e));
        var clickHere = FindUp<IPointerClickHandler>(hit);
        // The distance is checked again because the release can bring its own jump, which Move
        // never saw.
        bool isClick = Vector2.Distance(d.PressPosition, pos) <= DragThreshold && !p.Dragged;
        if (isClick && clickHere is not null && ReferenceEquals(clickHere, p.ClickTarget))
            Send<IPointerClickHandler>(clickHere, d, static (h, e) => h.OnPointerClick(e));
        // Ends the press and lets go of the objects it held.
        p.DownTarget = p.ClickTarget = p.DragTarget = p.UpTarget = null;
    }

    private readonly List<object> _handlers = [];

    // Every enabled handler on the object hears the event, in component order.
    private void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || !target.IsAlive) return;
        // Handlers are gathered before the first is called, so one that adds or removes components
        // does not disturb the loop.
        _handlers.Clear();
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i] is not Behaviour { IsActiveAndEnabled: false } && !comps[i].IsDestroyed) _handlers.Add(comps[i]);
        for (int i = 0; i < _handlers.Count; i++)
        {
            var handler = (T)_handlers[i];
            // A handler that throws is reported to the engine and the remaining ones still hear
            // the event.
            try { call(handler, data); }
            catch (Exception e) { _engine.Report(e, handler); }
        }
    }

    /// <summary>
    /// Climbs from the hit object towards the root and returns the nearest object whose handler can
    /// respond. An inactive or disabled behaviour is passed over and the search goes on with the
    /// parent; null means nobody listens.
    /// </summary>
    private static GameObject? FindUp<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is Behaviour b && b.IsActiveAndEnabled) return t.GameObject;
            if (c is not null && c is not Behaviour) return t.GameObject;
        }
        return null;
    }

    private sealed class PointerState(int id, int button)
    {
        public readonly PointerEventData Data = new() { PointerId = id, Button = button };
        public GameObject? DownTarget, ClickTarget, DragTarget, UpTarget;
        public bool Dragged;
    }
}
