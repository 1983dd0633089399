using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Services;
using BrickDuel.Game.Turns;
using BrickDuel.Platform;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Board;

/// <summary>
/// The unit square of everything drawn, dragged and placed. On the board a brick is its own
/// object; its cell link names the cell that holds it. Its colour is its renderer's material.
/// </summary>
public class BrickBehaviour : Behaviour
{
    public Renderer? m_renderer;
    public Collider2D? m_collider;
    public BlockBehaviour? m_blockbehaviour;
    public GridBehaviour? m_gridbehaviour;
    public GridBehaviour? m_snapbehaviour;

    private bool isSetUp;

    protected override void Awake() => SetUp();

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        m_renderer = null;
        m_collider = null;
        m_blockbehaviour = null;
        m_gridbehaviour = null;
        m_snapbehaviour = null;
        isSetUp = false;
    }

    private void SetUp()
    {
        if (isSetUp) return;
        isSetUp = true;
        m_renderer = GetComponentInChildren<Renderer>(true);
        m_blockbehaviour = GetComponentInParent<BlockBehaviour>(true);
    }

    protected override void OnDestroy()
    {
        if (m_blockbehaviour != null) m_blockbehaviour.Detach(this);
        var cell = m_gridbehaviour;
        if (cell != null && ReferenceEquals(cell.Brick(), this)) cell.Reset();
    }

    /// <summary>Moves the brick into the block, leaving the block it was in.</summary>
    public void Set(BlockBehaviour? block)
    {
        if (block == null) return;
        if (m_blockbehaviour != null && !ReferenceEquals(m_blockbehaviour, block)) m_blockbehaviour.Detach(this);
        m_blockbehaviour = block;
    }

    /// <summary>
    /// Moves the cell link; the cell left behind is emptied when it still holds this brick. The
    /// new cell has already registered the brick.
    /// </summary>
    public void Set(GridBehaviour? cell)
    {
        if (cell == null) return;
        var previous = m_gridbehaviour;
        if (previous != null && !ReferenceEquals(previous, cell) && ReferenceEquals(previous.Brick(), this)) previous.Reset();
        m_gridbehaviour = cell;
    }

    public Vector3 GetPosition() => Transform.Position;

    /// <summary>The brick's continuous cell coordinates on the board; zero without a board.</summary>
    public Vector2 GetGridPosition()
    {
        var grid = GridController.This;
        return grid == null ? Vector2.Zero : grid.WorldToGrid(Transform.Position);
    }

    public float Width() => 1f;

    public float Height() => 1f;

    public BlockBehaviour? Block() => m_blockbehaviour;

    public GridBehaviour? Grid() => m_gridbehaviour;

    public Renderer? Renderer()
    {
        SetUp();
        return m_renderer;
    }

    public Collider2D? Collider()
    {
        if (m_collider == null) m_collider = GetComponentInChildren<Collider2D>(true);
        return m_collider;
    }

    public void Show()
    {
        var renderer = Renderer();
        if (renderer != null) renderer.Enabled = true;
    }

    /// <summary>The colour of the renderer's material; clear without one.</summary>
    public Color Color()
    {
        var renderer = Renderer();
        return renderer == null || renderer.Material is null ? default : renderer.Material.Color;
    }

    public void Clear()
    {
        EngineObject.Destroy(GameObject);
        if (m_blockbehaviour != null) m_blockbehaviour.Detach(this);
        m_blockbehaviour = null;
    }

    public void ClearEffect()
    {
        var p = Transform.Position;
        EffectBase.ON(p.X, p.Y, p.Z, GridBehaviour.BRICK_EFFECT, 0f);
        EngineObject.Destroy(GameObject);
    }

    /// <summary>
    /// Moves this brick's landing highlight to the cell, or removes it. Leaving a cell with a line
    /// preview switches every preview off; a tutorial target keeps its highlight.
    /// </summary>
    public void Snap(GridBehaviour? cell)
    {
        var previous = m_snapbehaviour;
        if (previous != null && !ReferenceEquals(previous, cell))
        {
            if (previous.m_crosseffect != null)
            {
                LibraryBase.Inactive(previous.m_crosseffect);
                GridController.This?.ClearCrossEffect();
            }
            if (!previous.isTutorialHighlight) previous.OFF();
            previous.isSnap = false;
        }
        if (cell != null)
        {
            if (!TutorialStageBehaviour.IsPhaseRunning()) cell.SetColor(Color());
            cell.isSnap = true;
        }
        m_snapbehaviour = cell;
    }

    /// <summary>
    /// Sends a score point of the colour from this brick's place on screen to whoever earns it:
    /// the computer while it plays its turn or once the stage has failed, otherwise the player.
    /// With a balance bar the point carries the turn's weight, negative for the computer.
    /// </summary>
    public void Score(Color colour, float value)
    {
        if (value <= 0) return;
        var turns = TurnController.This;
        float weight = turns == null ? 1f : turns.GetTurnScoreWeight();

        var canvas = MainUI.Canvas;
        var template = Engine.Current?.Templates.Load(ScorePointBehaviour.TEMPLATE);
        if (canvas == null || template is null) return;
        var at = LibraryBase.WorldToCanvasPoint(Transform.Position);
        // Placed before it wakes, so that its flight starts from here.
        var copy = ObjectManager.PullPlaced(template, canvas.Transform, at, Quaternion.Identity)
            ?? Engine.Current!.Templates.Instantiate(template, at, Quaternion.Identity, canvas.Transform);
        var point = copy?.GetComponent<ScorePointBehaviour>();
        if (point == null) return;

        bool toCom = turns != null && IsComReceiving(turns);
        HostBehaviour? receiver = turns == null ? null : toCom ? turns.Com() : turns.Player();
        point.Score(receiver);

        var bar = BalanceBehaviour.This;
        float points = value;
        if (bar != null)
        {
            points = weight * value;
            if (toCom && receiver != null) points = -points;
        }
        point.Score(points);
        var image = point.Image();
        if (image != null) image.Color = colour;

        if (receiver == null)
        {
            if (bar != null && bar.Handle() != null) point.ScoreTranslate(null);
            else point.funcScore(null, null);
            return;
        }
        var board = receiver.ScoreBoard();
        point.ScoreTranslate(board != null ? board.GetCenterPosition() : receiver.Transform.Position);
    }

    private static bool IsComReceiving(TurnController turns)
    {
        var stage = StageBehaviour.This;
        if (stage == null) return false;
        return (stage.IsPlay() && turns.IsCom()) || stage.IsFailed();
    }
}
