using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Board;

/// <summary>
/// A score display some stages carry instead of two scores: a handle that slides toward the side
/// that scores more. A positive balance favours the player; at ±<see cref="m_Length"/> the handle
/// reaches an end of the bar.
/// </summary>
public class BalanceBehaviour : Behaviour
{
    private const float HANDLE_TIME = 0.15f;

    public static BalanceBehaviour? This;

    public BalanceHandleBehaviour? m_handlebehaviour;
    public Transform? m_playerPointPosition;
    public Transform? m_comPointPosition;
    public float fScore;
    public float fWidth;
    public float fPoint;
    public int m_Length = 100;

    /// <summary>What each side has put on the bar since the last reset, so a result can show both.</summary>
    public float fPlayerScore;
    public float fComScore;

    public static BalanceBehaviour? Get() => This;

    protected override void Awake()
    {
        This = this;
        if (m_handlebehaviour == null) m_handlebehaviour = GetComponentInChildren<BalanceHandleBehaviour>(true);
        fWidth = LibraryBase.GetWidth(Transform as RectTransform);
        fPoint = m_Length == 0 ? 0f : fWidth * 0.5f / m_Length;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Adds to the balance and slides the handle to match, never past an end.</summary>
    public void Score(float value)
    {
        fScore += value;
        if (value > 0) fPlayerScore += value;
        else fComScore -= value;
        float half = fWidth / 2f;
        float x = Math.Clamp(fScore * fPoint, -half, half);
        MoveHandle(x, m_handlebehaviour == null ? 0f : m_handlebehaviour.GetPosition().Y);
    }

    public float Score() => fScore;

    public void Reset()
    {
        fScore = 0f;
        fPlayerScore = 0f;
        fComScore = 0f;
        MoveHandle(0f, 0f);
    }

    /// <summary>The handle rests on the computer's side only while the balance favours it; the centre is the player's.</summary>
    public bool IsComAhead() => fScore < 0f;

    public int Length() => m_Length;

    public BalanceHandleBehaviour? Handle() => m_handlebehaviour;

    /// <summary>Where a point for that side flies: half-way between the handle and that end of the bar.</summary>
    public Vector3 GetPointPosition(bool isPlayer)
    {
        var handle = m_handlebehaviour == null ? Transform.Position : m_handlebehaviour.Transform.Position;
        var end = isPlayer ? m_playerPointPosition : m_comPointPosition;
        return end == null ? handle : (handle + end.Position) * 0.5f;
    }

    private void MoveHandle(float x, float y)
    {
        var move = m_handlebehaviour == null ? null : m_handlebehaviour.Translate();
        if (move != null) move.ON(x, y, 0f, HANDLE_TIME, 0f, -1f, END_ACTION.NOTHING);
    }
}
