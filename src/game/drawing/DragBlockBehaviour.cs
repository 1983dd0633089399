using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Toolkit;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Drawing;

/// <summary>
/// The block made from a released drawing, carried over the board by the participant on turn.
/// While it hovers, the cells it would land on light up and the lines it would complete show their
/// markers. Let go over free cells it becomes part of the board; anywhere else the player's block
/// flies back to the player's pad. There is at most one, <see cref="This"/>.
/// </summary>
public class DragBlockBehaviour : Behaviour, IPointerDownHandler
{
    /// <summary>How far a block carried by a finger sits above it, so the finger does not hide it.</summary>
    public const float LIFT = 3f;
    public const float RETURN_TIME = 0.15f;
    public const float DROP_VISUAL_Z = -0.65f;
    public const int DROP_VISUAL_ORDER = 1;

    public const string TEMPLATE = "DragBlock";

    public static DragBlockBehaviour? This;

    public TranslateBehaviour? m_translatebehaviour;
    public ChubbyBehaviour? m_chubbybehaviour;
    // Room for a whole pad's worth, so that a pooled block never grows its list in a duel.
    public readonly List<BrickBehaviour> Bricks = new(DrawPanelController.COLS * DrawPanelController.ROWS);
    public tagTouch? m_touch;

    /// <summary>Where the block was made on the pad: a refused drop flies back here.</summary>
    public Vector3? vHome;

    /// <summary>The tint of a block held over cells it cannot land on.</summary>
    public static readonly Color BLOCKED_TINT = new(1f, 0.55f, 0.55f, 0.7f);

    private bool isTinted;

    // Made once per block, which is reused from a pool.
    private Callback? m_funcDrop;
    // The call a delayed bounce carries to its start, kept for the next bounce of this block.
    private tagCallback? m_chubbyCall;

    public Callback FuncDropCall => m_funcDrop ??= funcDrop;
    public readonly Callback FuncChubbyCall;

    public DragBlockBehaviour()
    {
        FuncChubbyCall = funcChubby;
        m_chubbyCall = new tagCallback();
    }

    /// <summary>
    /// Where a carried block is headed: while set, its landing cells and line previews show there
    /// and stay put, instead of flickering over the cells it passes on the way.
    /// </summary>
    public Vector3? vCarryTarget;

    public static DragBlockBehaviour? Get() => This;

    protected override void Awake()
    {
        This = this;
        // Its visual and a whole pad's bricks: a pooled block then takes any shape without growing.
        Transform.ReserveChildren(DrawPanelController.COLS * DrawPanelController.ROWS + 1);
        m_translatebehaviour = GetComponentInChildren<TranslateBehaviour>(true);
        m_chubbybehaviour = GetComponentInChildren<ChubbyBehaviour>(true);
        Collect();
    }

    /// <summary>Takes the bricks under the block as its own; the pad calls it once it has put them there.</summary>
    public void Collect()
    {
        Bricks.Clear();
        GameObject.CollectInChildren(Bricks, true);
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        m_translatebehaviour = null;
        m_chubbybehaviour = null;
        Bricks.Clear();
        m_touch = null;
        vHome = null;
        isTinted = false;
        vCarryTarget = null;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    public void OnPointerDown(PointerEventData e)
    {
        var turns = TurnController.This;
        if (turns == null || !turns.IsPlayer()) return;
        vHome ??= Transform.Position;
        m_touch = TouchInterface.Get(e);
        if (TutorialStageBehaviour.IsPhaseRunning()) TutorialStageBehaviour.Tutorial!.TutorialStop();
    }

    protected override void Update()
    {
        // A block released this frame is only waiting for the end of the frame to go.
        if (GameObject.IsPendingDestroy) return;
        var turns = TurnController.This;
        if (turns == null || !turns.IsCom())
        {
            bool held = DrawPanelController.IsPointerHeld();
            if (!held || m_touch == null)
            {
                if (held) return;
                if (m_touch != null) Drop(0f);
                m_touch = null;
                // A refused block keeps its tint on the way home, so the miss never reads as a landing.
                if (isTinted && m_translatebehaviour is not { Enabled: true }) Tint(false);
                return;
            }
            bool touch = Input.TouchCount > 0;
            Follow(touch ? Input.GetTouch(0).Position : new Vector2(Input.MousePosition.X, Input.MousePosition.Y), touch);
        }
        Snap();
    }

    // The lift keeps the block visible above a finger; a mouse pointer hides nothing, so under a
    // mouse the block sits right under it, as in the development environment.
    private void Follow(Vector2 screen, bool touch)
    {
        var camera = Game.Framework.Framework.PointerCamera;
        if (camera == null) return;
        var own = Transform.Position;
        float depth = Vector3.Distance(camera.Transform.Position, own);
        var world = camera.ScreenToWorldPoint(new Vector3(screen, depth));
        float lift = touch && !Game.Framework.Platform.IsEditor ? LIFT : 0f;
        Transform.Position = new Vector3(world.X, world.Y + lift, own.Z);
    }

    /// <summary>Lights the landing cells when the block may land there, and previews the lines it would complete.</summary>
    public void Snap()
    {
        var grid = GridController.This;
        var offset = vCarryTarget is { } target ? target - Transform.Position : Vector3.Zero;
        bool allow = AllowDrop(false, offset);
        for (int i = 0; i < Bricks.Count; i++)
        {
            var brick = Bricks[i];
            if (brick == null) continue;
            brick.Snap(allow && grid != null ? grid.GetGrid(GridPosition(brick, offset)) : null);
        }
        Tint(!allow && vCarryTarget == null && IsOverBoard());
        CrossEffect();
    }

    private static Vector2 GridPosition(BrickBehaviour brick, Vector3 offset)
    {
        var grid = GridController.This;
        return grid == null ? Vector2.Zero : grid.WorldToGrid(brick.Transform.Position + offset);
    }

    /// <summary>Whether some brick is over a cell of the board, free or not.</summary>
    public bool IsOverBoard()
    {
        var grid = GridController.This;
        if (grid == null) return false;
        for (int i = 0; i < Bricks.Count; i++)
        {
            var brick = Bricks[i];
            if (brick == null) continue;
            var v = brick.GetGridPosition();
            if (v.X >= 0 && v.Y >= 0 && grid.GetGrid(v) != null) return true;
        }
        return false;
    }

    // Held over cells it cannot land on, the block is tinted; where it can land the ghost shows instead.
    private void Tint(bool on)
    {
        if (on == isTinted) return;
        isTinted = on;
        for (int i = 0; i < Bricks.Count; i++)
            if (Bricks[i]?.Renderer() is SpriteRenderer sprite) sprite.Color = on ? BLOCKED_TINT : Color.White;
    }

    /// <summary>Whether every brick would land on a free cell of the board (and, in the tutorial, on a target cell).</summary>
    public bool AllowDrop(bool allowTutorialCheck) => AllowDrop(allowTutorialCheck, Vector3.Zero);

    // As if the block stood the offset away from where it is.
    private bool AllowDrop(bool allowTutorialCheck, Vector3 offset)
    {
        var grid = GridController.This;
        bool checkTutorial = allowTutorialCheck && IsPlayerTurn() && TutorialStageBehaviour.IsPhaseRunning();
        for (int i = 0; i < Bricks.Count; i++)
        {
            var brick = Bricks[i];
            if (brick == null) continue;
            if (grid == null) return false;
            // Truncation alone would put a brick just off the left or top edge into column or row 0.
            var v = GridPosition(brick, offset);
            if (v.X < 0 || v.Y < 0) return false;
            var cell = grid.GetGrid(v);
            if (cell == null || cell.Is(false, false)) return false;
            if (checkTutorial && !cell.isTutorialHighlight) return false;
        }
        return true;
    }

    /// <summary>Lands the block: every brick is registered before the line check, so the block's own bricks complete lines.</summary>
    public void Drop(float delay)
    {
        if (delay > 0)
        {
            MessageQueue.ON(m_funcDrop ??= funcDrop, null, null, delay, 0);
            return;
        }
        if (AllowDrop(true))
        {
            Tint(false);
            var grid = GridController.This;
            for (int i = 0; i < Bricks.Count; i++)
            {
                var brick = Bricks[i];
                if (brick == null) continue;
                var cell = grid?.GetGrid(brick.GetGridPosition());
                if (cell != null)
                {
                    var centre = cell.GetPosition();
                    EffectBase.ON(centre.X, centre.Y, 0f, GridBehaviour.BRICK_EFFECT, 0f);
                }
                var visual = brick.Renderer();
                if (visual != null)
                {
                    visual.Transform.LocalPosition = new Vector3(0, 0, DROP_VISUAL_Z);
                    visual.SortingOrder = DROP_VISUAL_ORDER;
                }
                brick.Transform.SetParent(null, true);
                if (cell == null) continue;
                var at = cell.GetPosition();
                brick.Transform.Position = new Vector3(at.X, at.Y, 0);
                cell.Set(brick);
            }
            var lines = BlockController.This;
            if (lines != null && lines.LineCheck(true, false, 0) > 0) SoundController.Cross?.ON(0f);
            EngineObject.Destroy(GameObject);
            TurnController.This?.NextTurn(null, true);
            SoundController.Drop?.ON(0f);
            if (TutorialStageBehaviour.IsPhaseRunning()) TutorialStageBehaviour.Tutorial!.TutorialClose();
            return;
        }
        if (!IsPlayerTurn()) return;
        if (TutorialStageBehaviour.IsPhaseRunning()) TutorialStageBehaviour.Tutorial!.TutorialReplay();
        // Back to the place on the pad where it was drawn, or the pad itself for a block never picked up.
        var panel = PlayerDrawPanelController.Player;
        Vector3 home;
        if (vHome is { } drawn) home = drawn;
        else if (panel != null) home = new Vector3(panel.GetPosition(), 0f);
        else return;
        Translate().ON(home.X, home.Y, 0f, RETURN_TIME, 0f, -1f, END_ACTION.NOTHING);
    }

    public void funcDrop(object? wParam, object? lParam) => Drop(0f);

    /// <summary>Switches on the line-preview markers of every line the block would complete.</summary>
    public void CrossEffect()
    {
        var grid = GridController.This;
        var lines = BlockController.This;
        if (grid == null || lines == null) return;
        int rows = grid.Rows(), cols = grid.Cols();
        for (int row = 0; row < rows; row++)
            if (lines.LineColsCheck(row, false, true, 0)) LineColsEffect(row);
        for (int column = 0; column < cols; column++)
            if (lines.LineRowsCheck(column, false, true, 0)) LineRowsEffect(column);
    }

    /// <summary>Markers on over the occupied cells of the row.</summary>
    public void LineColsEffect(int row)
    {
        var grid = GridController.This;
        if (grid == null) return;
        for (int x = 0; x < grid.Cols(); x++) Mark(grid.GetGrid(x, row));
    }

    /// <summary>Markers on over the occupied cells of the column.</summary>
    public void LineRowsEffect(int column)
    {
        var grid = GridController.This;
        if (grid == null) return;
        for (int y = 0; y < grid.Rows(); y++) Mark(grid.GetGrid(column, y));
    }

    private static void Mark(GridBehaviour? cell)
    {
        if (cell == null || !cell.Is(false, false) || cell.m_crosseffect == null) return;
        if (!cell.m_crosseffect.ActiveSelf) LibraryBase.Active(cell.m_crosseffect);
    }

    public TranslateBehaviour Translate()
    {
        if (m_translatebehaviour == null) m_translatebehaviour = GameObject.AddComponent<TranslateBehaviour>();
        return m_translatebehaviour;
    }

    /// <summary>Starts a bounce (power 0 or less: the component's own), adding the component when allowed.</summary>
    public void Chubby(bool allowCreate, float power, Callback? func, object? wParam, object? lParam)
    {
        if (m_chubbybehaviour == null) m_chubbybehaviour = GetComponentInChildren<ChubbyBehaviour>(true);
        if (m_chubbybehaviour == null && allowCreate) m_chubbybehaviour = GameObject.AddComponent<ChubbyBehaviour>();
        if (m_chubbybehaviour == null) return;
        m_chubbybehaviour.ON(power, 0f, false, func, wParam, lParam);
    }

    /// <summary>With a delay the bounce is queued with the callback; otherwise it starts at once with the component's own power.</summary>
    public void Chubby(float delay, Callback? func, object? wParam, object? lParam)
    {
        if (delay > 0)
        {
            // A record still waiting in the queue belongs to that earlier bounce.
            var call = m_chubbyCall;
            if (call == null || MessageQueue.Is(FuncChubbyCall, null, call)) call = m_chubbyCall = new tagCallback();
            call.Reset();
            call.Set(func, wParam, lParam);
            MessageQueue.ON(FuncChubbyCall, null, call, delay, 0);
            return;
        }
        Chubby(false, 0f, func, wParam, lParam);
    }

    public void funcChubby(object? wParam, object? lParam)
    {
        float power = wParam is float f ? f : 0f;
        if (lParam is tagCallback callback) Chubby(false, power, callback.func, callback.wParam, callback.lParam);
        else Chubby(false, power, null, null, null);
    }

    /// <summary>Destroys the block with its bricks.</summary>
    public void Release() => EngineObject.Destroy(GameObject);

    public tagTouch? Touch() => m_touch;

    public Vector3 GetPosition() => Transform.Position;

    private static bool IsPlayerTurn()
    {
        var turns = TurnController.This;
        return turns != null && turns.IsPlayer();
    }
}
