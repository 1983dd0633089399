using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Opponents;

/// <summary>
/// The computer's drawing pad and the script its hand plays on it: touch the squares of the chosen
/// shape around the pad's centre, let go, pick up the new block, carry it to the target cell and
/// drop it through the same drop as the player's. Every step is a queued call or a hand arrival
/// and first checks that the computer still holds the turn, so a time-out stops the script cleanly.
/// </summary>
public class ComDrawPanelController : DrawPanelController
{
    public const float FIRST_PRESS_HOLD = 0.65f;
    public const float CARRY_POW = 2f;

    public static ComDrawPanelController? Com;

    /// <summary>Where the block's own origin has to go for its centre square to land on the target cell.</summary>
    public Vector2 vDropPosition;

    /// <summary>The number of squares to draw minus one: the drawing notes rise to it.</summary>
    public int m_PitchHigh;

    // The script's steps, made once: a call named afresh would make a new delegate every time it is posted or cancelled.
    private readonly Callback FuncDrawNextCall;
    private readonly Callback FuncUnpushCall;
    private readonly Callback FuncDragPushCall;
    private readonly Callback FuncScaleResetCall;
    private readonly Callback FuncDragStartCall;
    private readonly Callback FuncDropCall;
    private readonly Callback FuncDropAndChubbyCall;
    private readonly Callback FuncCloseCall;

    public ComDrawPanelController()
    {
        FuncDrawNextCall = funcDrawNext;
        FuncUnpushCall = funcUnpush;
        FuncDragPushCall = funcDragPush;
        FuncScaleResetCall = funcScaleReset;
        FuncDragStartCall = funcDragStart;
        FuncDropCall = funcDrop;
        FuncDropAndChubbyCall = funcDropAndChubby;
        FuncCloseCall = funcClose;
    }

    public static new ComDrawPanelController? Get() => Com;

    public static ComDrawPanelController? GetCom() => Com;

    protected override void Awake()
    {
        base.Awake();
        Com = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Com, this)) Com = null;
    }

    // The neighbours of the centre in the order the hand draws them: from the right, anticlockwise on the board.
    private static readonly (int dx, int dy)[] RingOrder = [(1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1), (0, 1), (1, 1)];

    private static float Transit(float t) => ComInterface.Transit(t);

    /// <summary>
    /// Takes the move: the squares of the marked shape go on the draw list ring-wise around the
    /// centre, the centre last, so the hand circles and finishes in the middle.
    /// </summary>
    public void ON(GridBehaviour? target)
    {
        if (target == null) return;
        var grid = GridController.This;
        if (grid != null)
        {
            for (int i = 0; i < RingOrder.Length; i++)
            {
                var (dx, dy) = RingOrder[i];
                var cell = grid.GetGrid(target.x + dx, target.y + dy);
                if (cell != null && cell.isFair) Square(dx + 1, dy + 1);
            }
        }
        Square(1, 1);
        Draw(0f);
        var at = target.GetPosition();
        vDropPosition = new Vector2(at.X, at.Y);
    }

    /// <summary>Puts pad square (px, py) on the draw list, once; squares off the pad are ignored.</summary>
    public void Square(int px, int py)
    {
        if (px < 0 || py < 0 || px >= COLS || py >= ROWS) return;
        var square = GetSquare(px, py);
        if (square == null || Drawes.Contains(square)) return;
        Drawes.Add(square);
    }

    /// <summary>
    /// Sends the hand to the next listed square. A hidden hand first appears pressed on it and
    /// holds there a moment, as a player's finger comes down before it slides.
    /// </summary>
    public void Draw(float delay)
    {
        if (Drawes.Count == 0)
        {
            MessageQueue.ON(FuncUnpushCall, null, null, Transit(0.15f), 0);
            return;
        }
        var square = Drawes[0];
        var hand = ComHandBehaviour.Com;
        if (hand != null)
        {
            var p = square.GetPosition(false);
            if (hand.IsActive())
            {
                hand.ON(p.X, p.Y, Transit(0.65f), delay, 0f, FuncDrawNextCall, square, null);
            }
            else
            {
                hand.Push(0f, 1f, false);
                m_PitchHigh = Drawes.Count - 1;
                hand.Transform.Position = new Vector3(p.X, p.Y, 0f);
                hand.ON(p.X, p.Y, Transit(0.35f), delay + FIRST_PRESS_HOLD, 2f, FuncDrawNextCall, square, Boxed.Float(Transit(1f)));
            }
        }
        Drawes.RemoveAt(0);
    }

    /// <summary>The hand reached a square: a rising note, its preview brick, and on to the next one.</summary>
    public void funcDrawNext(object? wParam, object? lParam)
    {
        if (!IsTurn() || wParam is not DrawSquareBehaviour square || square == null) return;
        ComHandBehaviour.Com?.Push(0f, 3f, false);
        SoundController.Draw(m_PitchHigh - Drawes.Count);
        if (lParam is float first)
        {
            Draw(first);
            // The first square lights up while the hand is already under way when there is a long way to go.
            if (first < Transit(0.65f) || Drawes.Count == 0) square.ON();
            else MessageQueue.ON(square.FuncONCall, null, null, Transit(0.65f), 0);
            return;
        }
        Draw(0f);
        square.ON();
    }

    /// <summary>The last square is drawn: the hand lifts and the block is made.</summary>
    public void funcUnpush(object? wParam, object? lParam)
    {
        if (!IsTurn()) return;
        ComHandBehaviour.Com?.Default(0f, 3f);
        Create();
    }

    /// <summary>Makes the block from every square that shows a preview brick and sends the hand to it.</summary>
    public override DragBlockBehaviour? Create()
    {
        for (int i = 0; i < Squares.Count; i++)
        {
            var square = Squares[i];
            if (square != null && square.IsActive() && !Drawes.Contains(square)) Drawes.Add(square);
        }
        var pivot = CentrePivot();
        var block = base.Create();
        if (block == null) return null;
        var at = block.GetPosition();
        vDropPosition -= pivot - new Vector2(at.X, at.Y);
        var hand = ComHandBehaviour.Com;
        if (hand != null)
        {
            hand.ON(at.X, at.Y, Transit(0.35f), Transit(0.35f), 2f, FuncDragPushCall, block, null);
        }
        return block;
    }

    // Where the pad's centre square sits relative to a new block, taken at its unit scale: the
    // block is centred on its bricks, not on the pad's centre, and the centre square is what
    // stands for the target cell. A scaled pad lays its bricks out about the pad's own origin.
    private Vector2 CentrePivot()
    {
        var centre = GetSquare(1, 1);
        if (centre == null) return GetCenterPosition();
        if (Transform.LocalScale != Vector3.One) return GetCenterPosition() + centre.GetPosition(true);
        return centre.GetPosition(false);
    }

    /// <summary>
    /// The hand is on the block: it presses, and picks the block up a moment later. The landing
    /// cells light up now, so the eye is already on the target when the block sets off.
    /// </summary>
    public void funcDragPush(object? wParam, object? lParam)
    {
        if (!IsTurn()) return;
        var hand = ComHandBehaviour.Com;
        hand?.Push(0f, 3f, false);
        if (hand != null && wParam is DragBlockBehaviour target) target.vCarryTarget = new Vector3(vDropPosition, target.GetPosition().Z);
        if (hand != null && wParam is DragBlockBehaviour block) MessageQueue.ON(FuncScaleResetCall, block, null, Transit(0.65f), 0);
        MessageQueue.ON(FuncDragStartCall, wParam, null, Transit(1f), 0);
    }

    public void funcScaleReset(object? wParam, object? lParam)
    {
        if (!IsTurn() || wParam is not DragBlockBehaviour block || block == null) return;
        block.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Carries the block to the target cell; the block rides on the hand, a fading trail behind it.</summary>
    public void funcDragStart(object? wParam, object? lParam)
    {
        if (!IsTurn() || wParam is not DragBlockBehaviour block || block == null) return;
        var hand = ComHandBehaviour.Com;
        if (hand == null) return;
        hand.ON(vDropPosition.X, vDropPosition.Y, Transit(1f), 0f, CARRY_POW, FuncDropCall, block, null);
        hand.Attach(block.GameObject);
        CarryTrailBehaviour.ON(block, new Vector3(vDropPosition, 0f), Transit(1f), CARRY_POW);
    }

    /// <summary>Over the target: the hand lets go, the block squashes and then lands.</summary>
    public void funcDrop(object? wParam, object? lParam)
    {
        if (!IsTurn() || wParam is not DragBlockBehaviour block || block == null) return;
        ComHandBehaviour.Com?.Default(Transit(0.35f), 3f);
        block.Chubby(Transit(0.35f), FuncDropAndChubbyCall, block, null);
        MessageQueue.ON(FuncCloseCall, null, null, Transit(1f), 0);
    }

    /// <summary>The squash is over: the block lands through the ordinary drop.</summary>
    public void funcDropAndChubby(object? wParam, object? lParam)
    {
        if (!IsTurn() || wParam is not DragBlockBehaviour block || block == null) return;
        block.Transform.LocalScale = Vector3.One;
        block.Drop(Transit(0.35f));
    }

    public void funcClose(object? wParam, object? lParam)
    {
        if (!IsTurn()) return;
        ComHandBehaviour.Com?.OFF();
    }

    /// <summary>
    /// Abandons the move: the block's own pending squash and landing go with it, the hand hides,
    /// every step of the script still queued is dropped, and every square is cleared.
    /// </summary>
    public override void Reset()
    {
        var block = DragBlockBehaviour.This;
        if (block != null)
        {
            MessageQueue.Cancel(block.FuncChubbyCall, null, null);
            MessageQueue.Cancel(block.FuncDropCall, null, null);
        }
        base.Reset();
        ComHandBehaviour.Com?.OFF();
        CarryTrailBehaviour.This?.OFF();
        MessageQueue.Cancel(FuncDrawNextCall, null, null);
        MessageQueue.Cancel(FuncUnpushCall, null, null);
        MessageQueue.Cancel(FuncDragPushCall, null, null);
        MessageQueue.Cancel(FuncScaleResetCall, null, null);
        MessageQueue.Cancel(FuncDragStartCall, null, null);
        MessageQueue.Cancel(FuncDropCall, null, null);
        MessageQueue.Cancel(FuncDropAndChubbyCall, null, null);
        MessageQueue.Cancel(FuncCloseCall, null, null);
        for (int i = 0; i < Squares.Count; i++)
            if (Squares[i] != null) Squares[i].Reset();
    }
}
