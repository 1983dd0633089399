using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Board;

/// <summary>
/// A cleared brick flying across the interface to whoever earns it. Its points count only when
/// it arrives; the longer the flight, the higher the arrival note.
/// </summary>
public class ScorePointBehaviour : Behaviour
{
    public const string TEMPLATE = "Score";

    public float fScore = 1f;

    /// <summary>Seconds of flight per unit of distance.</summary>
    public float m_TransitWeight = 1f;

    public float fPitch = 1f;
    public HostBehaviour? m_hostbehaviour;

    // Made with the point, which is made ahead of the duel and reused.
    private readonly Callback m_funcScore;

    public ScorePointBehaviour() => m_funcScore = funcScore;

    private (float Score, float TransitWeight, float Pitch) m_template;

    protected override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        m_template = (fScore, m_TransitWeight, fPitch);
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (fScore, m_TransitWeight, fPitch) = m_template;
        m_hostbehaviour = null;
    }

    public void Score(HostBehaviour? participant)
    {
        if (participant != null) m_hostbehaviour = participant;
    }

    public void Score(float value) => fScore = value;

    public HostBehaviour? Host() => m_hostbehaviour;

    public Image? Image() => GetComponentInChildren<Image>(true);

    /// <summary>Starts the flight to the position in wParam, or toward the balance bar without one.</summary>
    public void funcScoreTranslate(object? wParam, object? lParam) => ScoreTranslate(wParam is Vector3 position ? position : null);

    /// <summary>The flight of <see cref="funcScoreTranslate"/>, taking the target as it is.</summary>
    public void ScoreTranslate(Vector3? to)
    {
        Vector3 target;
        if (to is { } position) target = position;
        else
        {
            var bar = BalanceBehaviour.This;
            if (bar == null || bar.Handle() == null)
            {
                funcScore(null, null);
                return;
            }
            target = bar.GetPointPosition(fScore > 0);
        }

        float t = Vector3.Distance(Transform.Position, target) * m_TransitWeight;
        // A flight of no time would end without its end call, and the points would be lost.
        if (t <= 0f)
        {
            fPitch = 1f;
            funcScore(null, null);
            return;
        }
        var move = GetComponent<TranslateCurveBehaviour>();
        if (move != null)
        {
            move.SetCallback(m_funcScore, null, null);
            move.ON(target, t, -1f, -1f, END_ACTION.DESTROY);
        }
        var scale = GetComponent<ScaleCurveBehaviour>();
        if (scale != null) scale.ON(t, -1f, -1f, END_ACTION.END);
        fPitch = MathF.Max(t * 1.15f, 1f);
    }

    /// <summary>Delivers the points to the balance bar or to the receiver's score, then rings and goes.</summary>
    public void funcScore(object? wParam, object? lParam)
    {
        var bar = BalanceBehaviour.This;
        if (bar != null) bar.Score(fScore);
        else
        {
            var current = TurnController.This?.Current();
            if (current != null)
            {
                var receiver = m_hostbehaviour != null ? m_hostbehaviour : current;
                receiver.Score((int)fScore);
            }
        }
        SoundController.Score((int)((fPitch - 1f) / 0.1f));
        Destroy(GameObject);
    }
}
