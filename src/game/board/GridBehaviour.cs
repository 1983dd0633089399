using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Board;

/// <summary>
/// One cell of the board: the brick registered in it and the board's transient marks. The
/// highlight sprite shows a landing place, a tutorial target or a plain highlight.
/// </summary>
public class GridBehaviour : Behaviour
{
    public const string BRICK_TEMPLATE = "Brick";
    public const string BRICK_EFFECT = "Effects/BrickEffect";

    public SpriteRenderer? m_spriterenderer;
    public int x;
    public int y;
    public int index;
    public BrickBehaviour? m_brickbehaviour;

    /// <summary>Tentatively filled while a shape is tried on the board.</summary>
    public bool isFair;

    /// <summary>Reserved by a stage layout's marker block.</summary>
    public bool isReserve;

    /// <summary>The line-preview marker, part of the cell template.</summary>
    public GameObject? m_crosseffect;

    public bool isTutorialHighlight;
    public bool isSnap;

    // The sweep queues these for every cell at once; made with the cell, so that it makes none.
    private Callback? m_funcBrickCreate;
    private Callback? m_funcScore;

    public Callback BrickCreateCall => m_funcBrickCreate ??= funcBrickCreate;

    public Callback ScoreCall => m_funcScore ??= funcScore;

    protected override void Awake()
    {
        m_funcBrickCreate = funcBrickCreate;
        m_funcScore = funcScore;
        m_spriterenderer = GetComponentInChildren<SpriteRenderer>();
        if (m_spriterenderer != null) m_spriterenderer.Enabled = false;
    }

    /// <summary>
    /// Occupied means holding a brick whose own cell link names this cell; with the flags a
    /// tentative mark or a shown landing highlight counts as filled too.
    /// </summary>
    public bool Is(bool includeFair, bool includeSnap)
    {
        var brick = m_brickbehaviour;
        if (brick != null && ReferenceEquals(brick.Grid(), this)) return true;
        if (includeFair && isFair) return true;
        return includeSnap && IsSnap();
    }

    /// <summary>Registers the brick here and moves its cell link to this cell.</summary>
    public void Set(BrickBehaviour? brick)
    {
        if (brick == null) return;
        m_brickbehaviour = brick;
        brick.Set(this);
    }

    public BrickBehaviour? Brick() => m_brickbehaviour;

    public BlockBehaviour? Block() => m_brickbehaviour == null ? null : m_brickbehaviour.Block();

    public Vector2 GetGrid() => new(x, y);

    public Vector3 GetPosition()
    {
        var grid = GridController.This;
        return grid == null ? Vector3.Zero : grid.GetCellPosition(x, y);
    }

    public float Width() => 1f;

    public float Height() => 1f;

    public SpriteRenderer? Sprite() => m_spriterenderer;

    /// <summary>Empties the cell and hides its highlight; the fair, reserved and tutorial marks stay.</summary>
    public void Reset()
    {
        if (m_spriterenderer != null)
        {
            m_spriterenderer.Color = LibraryBase.Color(Color.Black, m_spriterenderer.Color.A);
            m_spriterenderer.Enabled = false;
        }
        m_brickbehaviour = null;
        isSnap = false;
    }

    /// <summary>Marker off, the registered brick destroyed, then <see cref="Reset"/>.</summary>
    public void Clear()
    {
        LibraryBase.Inactive(m_crosseffect);
        if (m_brickbehaviour != null) m_brickbehaviour.Clear();
        Reset();
    }

    public void OFF()
    {
        if (m_spriterenderer != null) m_spriterenderer.Enabled = false;
        isSnap = false;
    }

    /// <summary>Shows the highlight in the colour's red, green and blue, keeping the highlight's alpha.</summary>
    public void SetColor(Color colour)
    {
        if (m_spriterenderer == null) return;
        m_spriterenderer.Color = LibraryBase.Color(colour, m_spriterenderer.Color.A);
        m_spriterenderer.Enabled = true;
    }

    /// <summary>On: shows the highlight in the colour of the participant on turn.</summary>
    public void Highlight(bool flag)
    {
        if (m_spriterenderer == null) return;
        if (!flag)
        {
            m_spriterenderer.Enabled = false;
            return;
        }
        var material = TurnController.This?.GetBlockMaterial();
        if (material != null) m_spriterenderer.Color = LibraryBase.Color(material.Color, m_spriterenderer.Color.A);
        m_spriterenderer.Enabled = true;
    }

    public bool IsHighlight() => m_spriterenderer != null && m_spriterenderer.Enabled;

    public void TutorialHighlight(bool flag)
    {
        isTutorialHighlight = flag;
        Highlight(flag);
    }

    public bool IsTutorialHighlight() => isTutorialHighlight;

    public void Snap(bool flag) => isSnap = flag;

    /// <summary>Snapped only while the highlight is actually shown.</summary>
    public bool IsSnap() => isSnap && IsHighlight();

    public void Fair(bool flag) => isFair = flag;

    public bool IsFair() => isFair;

    public void Reserve(bool flag) => isReserve = flag;

    public bool IsReserve() => isReserve;

    /// <summary>Replaces whatever brick the cell holds with a fresh one in the material, or in the template's own.</summary>
    public void BrickCreate(Material? material)
    {
        if (m_brickbehaviour != null) EngineObject.Destroy(m_brickbehaviour.GameObject);
        var brick = LibraryBase.Create(BRICK_TEMPLATE)?.GetComponent<BrickBehaviour>();
        if (brick != null)
        {
            var renderer = brick.Renderer();
            if (material != null && renderer != null) renderer.Material = material;
            var centre = GetPosition();
            brick.Transform.Position = centre;
            Set(brick);
            EffectBase.ON(centre.X, centre.Y, centre.Z, BRICK_EFFECT, 0f);
        }
        SoundController.Drop?.ON(0f);
    }

    public void funcBrickCreate(object? wParam, object? lParam) => BrickCreate(wParam as Material);

    /// <summary>Sweeps the cell's brick off the board into a score point of the colour in wParam.</summary>
    public void funcScore(object? wParam, object? lParam)
    {
        if (wParam is not Color colour || m_brickbehaviour == null) return;
        var brick = m_brickbehaviour;
        brick.ClearEffect();
        // The brick's object goes only at the end of the frame, so the point starts from where it stood.
        brick.Score(colour, 1);
    }

    public override string ToString() => x + " - " + y;
}
