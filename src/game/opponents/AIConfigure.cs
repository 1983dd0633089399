using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Opponents;

/// <summary>The computer's tuning on a stage: a master factor on its chances, the chances themselves and its score balance.</summary>
public class AIConfigure : Behaviour
{
    public static AIConfigure? This;

    public float m_Master = 1f;
    public float m_ThinkDrop = 1f;
    public float m_DontMissDrop = 1f;
    public float m_ThinkAbountNextDrop = 1f;
    public int m_ScoreBlance;

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
