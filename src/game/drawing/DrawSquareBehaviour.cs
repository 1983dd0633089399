using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Drawing;

/// <summary>
/// One square of a drawing pad. Drawn exactly while its preview brick exists. A press on the
/// square's collider starts a drawing; sliding over it while drawing adds it, which the touch
/// dispatcher's drags tell it, since a press keeps its first target for the whole gesture. Only the
/// pad of the participant on turn listens, so that the player cannot draw on the opponent's pad.
/// </summary>
public class DrawSquareBehaviour : TouchBehaviour, IPointerDownHandler
{
    public const float PREVIEW_POP_Z = 0.85f;
    public const float PREVIEW_POP_SPEED = 5f;

    public DrawPanelController? m_drawpanelcontroller;
    public SpriteRenderer? m_spriterenderer;
    public BrickBehaviour? m_brickbehaviour;

    private Collider2D? m_collider;

    protected override void Awake()
    {
        base.Awake();
        if (m_drawpanelcontroller == null) m_drawpanelcontroller = GetComponentInParent<DrawPanelController>(true);
        m_spriterenderer = GetComponentInChildren<SpriteRenderer>(true);
        if (m_spriterenderer != null) m_spriterenderer.Enabled = false;
        m_collider = GetComponent<Collider2D>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MessageQueue.Cancel(FuncONCall, null, null);
    }

    /// <summary>Shows a preview brick on the square in the colour of the participant on turn.</summary>
    public void ON()
    {
        var position = Transform.Position;
        var brick = LibraryBase.Create(GridBehaviour.BRICK_TEMPLATE, null, new Vector3(position.X, position.Y, 0))?.GetComponent<BrickBehaviour>();
        m_brickbehaviour = brick;
        if (brick == null) return;
        var panel = DrawController();
        if (panel != null) brick.Transform.LocalScale = panel.Transform.LocalScale;
        var material = TurnController.This?.GetBlockMaterial();
        var renderer = brick.Renderer();
        if (renderer != null && material != null) renderer.Material = material;
        var collider = brick.Collider();
        if (collider != null) collider.Enabled = false;
        LibraryBase.SetLayer(brick.Transform, LAYER.DEFAULT, true);
        SetPop(brick, new Vector3(0, 0, PREVIEW_POP_Z), 0f, PREVIEW_POP_SPEED);
    }

    public void funcON(object? wParam, object? lParam) => ON();

    /// <summary>The deferred showing, made once, so that posting or cancelling it makes nothing.</summary>
    public readonly Callback FuncONCall;

    public DrawSquareBehaviour() => FuncONCall = funcON;

    public void OFF()
    {
        if (m_brickbehaviour != null) EngineObject.Destroy(m_brickbehaviour.GameObject);
        m_brickbehaviour = null;
    }

    public void Reset()
    {
        if (m_brickbehaviour != null) OFF();
        MessageQueue.Cancel(FuncONCall, null, null);
    }

    public bool IsActive() => m_brickbehaviour != null;

    public bool IsHighlight() => m_spriterenderer != null && m_spriterenderer.Enabled;

    /// <summary>The square's position: in the panel's space when local, else in the world.</summary>
    public Vector2 GetPosition(bool local)
    {
        var p = local ? Transform.LocalPosition : Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    public BrickBehaviour? Brick() => m_brickbehaviour;

    public SpriteRenderer? Renderer() => m_spriterenderer;

    public DrawPanelController? DrawController()
    {
        if (m_drawpanelcontroller == null) m_drawpanelcontroller = GetComponentInParent<DrawPanelController>(true);
        return m_drawpanelcontroller;
    }

    public void OnPointerDown(PointerEventData e)
    {
        var panel = DrawController();
        if (panel == null || panel.IsDrawing() || DragBlockBehaviour.This != null || !IsInputOpen() || !panel.IsTurn()) return;
        panel.ON(this);
    }

    // Never consumed: every square and every other listener hears the same drag.
    public override bool ONDRAG(Vector2 point, tagTouch touch)
    {
        var panel = m_drawpanelcontroller;
        if (panel == null || !panel.IsDrawing() || m_brickbehaviour != null || !IsInputOpen() || !panel.IsTurn() || !IsUnder(point)) return false;
        panel.ON(this);
        return false;
    }

    private bool IsUnder(Vector2 screen)
    {
        var camera = Game.Framework.Framework.PointerCamera;
        if (camera == null || m_collider == null || !m_collider.Enabled) return false;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        return m_collider.OverlapPoint(new Vector2(world.X, world.Y));
    }

    private static bool IsInputOpen()
    {
        var stage = StageBehaviour.This;
        return UserInterface.active && stage != null && stage.IsPlay();
    }

    /// <summary>Sets the brick's pop: the offset motion's end offset and every curve motion's delay; a positive speed too.</summary>
    internal static void SetPop(BrickBehaviour brick, Vector3 end, float delay, float speed)
    {
        var visual = brick.Renderer();
        var root = visual == null ? brick.Transform : visual.Transform;
        var pop = root.GetComponent<TranslateCurveBehaviour>();
        if (pop != null)
        {
            pop.m_End = end;
            if (speed > 0) pop.m_Speed = speed;
        }
        if (delay <= 0) return;
        s_curves.Clear();
        brick.GameObject.CollectInChildren(s_curves, true);
        for (int i = 0; i < s_curves.Count; i++) s_curves[i].m_Delay = delay;
        s_curves.Clear();
    }

    private static readonly List<CurveBehaviour> s_curves = new(8);
}
