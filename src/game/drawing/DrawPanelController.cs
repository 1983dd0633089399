using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Drawing;

/// <summary>
/// A participant's 3 × 3 drawing pad. Square (x, y) has index x + 3y, row 0 at the top, as on the
/// board; the squares' names fix their indices. Touched squares that join the shape show preview
/// bricks; on release the shape becomes the dragged block. The per-frame step runs only while a
/// drawing is in progress, to see the release.
/// </summary>
public class DrawPanelController : Behaviour
{
    public const int COLS = 3;
    public const int ROWS = 3;
    public const float CONTACT_DISTANCE = 1.0f;
    public const float RELEASE_INTERVAL = 0.035f;
    public const float EFFECT_LEAD = 0.015f;
    public const float CHUBBY_POWER = 0.065f;
    public const float BLOCK_POP_Z = -0.25f;

    public static DrawPanelController? This;

    public readonly List<DrawSquareBehaviour> Squares = [];
    // Sized for every square of the pad, so that drawing never grows it.
    public readonly List<DrawSquareBehaviour> Drawes = new(COLS * ROWS);
    public DrawSquareBehaviour? m_drawsquarebehaviour;
    public GameObject? m_turn_focus;

    // Squares are 1 unit apart; the slack only absorbs the rounding of world positions.
    private const float ContactSlack = 1e-4f;

    public static DrawPanelController? Get() => This;

    protected override void Awake()
    {
        This = this;
        LibraryBase.Sort(Transform);
        Squares.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var square = Transform.GetChild(i).GetComponentInChildren<DrawSquareBehaviour>(true);
            if (square == null || Squares.Contains(square)) continue;
            square.m_drawpanelcontroller = this;
            Squares.Add(square);
        }
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
        Reset();
    }

    public int Cols() => COLS;

    public int Rows() => ROWS;

    public int End() => COLS * ROWS;

    /// <summary>Switches the per-frame step, which watches for the release.</summary>
    public void Enable(bool flag)
    {
        if (Enabled != flag) Enabled = flag;
    }

    public DrawSquareBehaviour? Current() => m_drawsquarebehaviour;

    public bool IsDrawing() => DragBlockBehaviour.This == null && m_drawsquarebehaviour != null;

    protected override void Update()
    {
        // The release is read from the pointer itself, so lifting the finger anywhere ends the drawing.
        if (IsPointerHeld()) return;
        if (Drawes.Count > 0 || m_drawsquarebehaviour != null)
        {
            if (AllowCreate()) Create();
            else CreateFailed();
            Clear();
        }
        Enable(false);
    }

    /// <summary>Whether the primary pointer (the first finger, or the left mouse button) is down.</summary>
    public static bool IsPointerHeld() => Input.GetMouseButton(0) || Input.TouchCount > 0;

    /// <summary>Adds the square to the drawing; false when it is refused.</summary>
    public virtual bool ON(DrawSquareBehaviour? square)
    {
        var turns = TurnController.This;
        if (square == null || turns == null || !turns.IsPlayer()) return false;
        if (m_drawsquarebehaviour == null) Enable(true);
        else if (ReferenceEquals(square, m_drawsquarebehaviour) || Drawes.Contains(square) || !IsContactBrick(square)) return false;

        m_drawsquarebehaviour = square;
        SoundController.Draw(Drawes.Count);
        if (!Drawes.Contains(square)) Drawes.Add(square);
        square.ON();
        if (TutorialStageBehaviour.IsPhaseRunning()) TutorialStageBehaviour.Tutorial!.TutorialStop();
        return true;
    }

    /// <summary>Whether some other drawn square lies within one world unit of the square.</summary>
    public bool IsContactBrick(DrawSquareBehaviour? square)
    {
        if (square == null) return false;
        var p = square.GetPosition(false);
        const float limit = CONTACT_DISTANCE * CONTACT_DISTANCE + ContactSlack;
        for (int i = 0; i < Drawes.Count; i++)
        {
            var other = Drawes[i];
            if (ReferenceEquals(other, square) || other == null) continue;
            if (Vector2.DistanceSquared(p, other.GetPosition(false)) <= limit) return true;
        }
        return false;
    }

    /// <summary>World position of the drawing's centre: the mean of the drawn squares, or (0, 0) with none.</summary>
    public Vector2 GetCenterPosition()
    {
        if (Drawes.Count == 0) return Vector2.Zero;
        var sum = Vector2.Zero;
        for (int i = 0; i < Drawes.Count; i++) sum += Drawes[i].GetPosition(false);
        return sum / Drawes.Count;
    }

    public Vector2 GetPosition()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Ends the drawing without a block.</summary>
    public void Clear()
    {
        m_drawsquarebehaviour = null;
        for (int i = 0; i < Drawes.Count; i++)
            if (Drawes[i] != null) Drawes[i].OFF();
        Drawes.Clear();
    }

    public virtual bool AllowCreate() => true;

    public virtual void CreateFailed() { }

    /// <summary>Builds the dragged block from the drawing, the bricks popping up one after another.</summary>
    public virtual DragBlockBehaviour? Create()
    {
        var stage = StageBehaviour.This;
        if (stage == null || !stage.IsPlay()) return null;

        var centre = GetCenterPosition();
        var block = LibraryBase.Create(DragBlockBehaviour.TEMPLATE, null, new Vector3(centre.X, centre.Y, 0), Quaternion.Identity)?.GameObject;
        if (block == null) return null;
        block.Transform.LocalScale = Vector3.One;

        var scale = Transform.LocalScale;
        var material = TurnController.This?.GetBlockMaterial();
        float t = 0f;
        for (int k = 0; k < Drawes.Count; k++)
        {
            var square = Drawes[k];
            var world = square.GetPosition(false);
            var brick = LibraryBase.Create(GridBehaviour.BRICK_TEMPLATE, block.Transform, new Vector3(world.X, world.Y, 0))?.GetComponent<BrickBehaviour>();
            if (brick == null) continue;
            if (scale != Vector3.One)
            {
                var local = square.GetPosition(true);
                brick.Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
            }
            var renderer = brick.Renderer();
            if (renderer != null && material != null) renderer.Material = material;
            DrawSquareBehaviour.SetPop(brick, new Vector3(0, 0, BLOCK_POP_Z), t, 0f);
            SoundController.DrawRelease(t, k);
            var at = brick.Transform.Position;
            EffectBase.ON(at.X, at.Y, at.Z, GridBehaviour.BRICK_EFFECT, t - EFFECT_LEAD);
            t += RELEASE_INTERVAL;
        }
        block.Transform.LocalScale = scale;
        var drag = block.GetComponent<DragBlockBehaviour>()!;
        drag.Collect();
        LibraryBase.SetLayer(block.Transform, LAYER.DRAW, true);
        Clear();
        return drag;
    }

    /// <summary>Abandons the drawing and any dragged block, and clears the board's previews.</summary>
    public virtual void Reset()
    {
        Clear();
        DragBlockBehaviour.This?.Release();
        var grid = GridController.This;
        if (grid == null) return;
        grid.HighlightClear();
        grid.ClearCrossEffect();
    }

    /// <summary>The participant got the turn. Its turn timer is charged and started by the participant, which holds it.</summary>
    public virtual void OnTurn() { }

    /// <summary>The participant lost the turn. Its turn timer is reset and stopped by the participant.</summary>
    public virtual void OnTurnMiss() { }

    /// <summary>Whether the participant on turn draws on this panel.</summary>
    public virtual bool IsTurn()
    {
        var host = TurnController.This?.Turn();
        return host != null && ReferenceEquals(host.DrawPanel(), this);
    }

    public DrawSquareBehaviour? GetSquare(int index) => index < 0 || index >= Squares.Count || index >= End() ? null : Squares[index];

    public DrawSquareBehaviour? GetSquare(int x, int y) => x < 0 || y < 0 || x >= COLS || y >= ROWS ? null : GetSquare(x + COLS * y);

    public List<DrawSquareBehaviour> GetSquares() => Squares;

    /// <summary>Shows or hides the turn marker.</summary>
    public virtual void Focus(bool flag)
    {
        if (flag) LibraryBase.Active(m_turn_focus);
        else LibraryBase.Inactive(m_turn_focus);
    }
}
