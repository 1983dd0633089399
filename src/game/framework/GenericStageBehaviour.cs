namespace BrickDuel.Game.Framework;

/// <summary>This game's stage with its score weights; the rest comes with the stage lifecycle.</summary>
public class GenericStageBehaviour : StageBehaviour
{
    public static GenericStageBehaviour? Generic;

    public float m_PlayerScoreWeight = 1f;
    public float m_ComScoreWeight = 1f;

    public static new GenericStageBehaviour? Get() => Generic;

    protected override void Awake()
    {
        base.Awake();
        Generic = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Generic, this)) Generic = null;
    }
}
