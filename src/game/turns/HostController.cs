using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Turns;

/// <summary>Gives the computer participant its name and flag for a new level.</summary>
public class HostController : Behaviour
{
    /// <summary>The country of a fixed opponent (the tutorial's).</summary>
    public const string FIXED_COUNTRY = "United States";

    public static HostController? This;

    public ComFlagBehaviour? m_comflagbehaviour;
    public ComHostNameBehaviour? m_comhostnamebehaviour;

    public static HostController? Get() => This;

    protected override void Awake()
    {
        This = this;
        m_comflagbehaviour ??= GetComponentInChildren<ComFlagBehaviour>(true);
        m_comhostnamebehaviour ??= GetComponentInChildren<ComHostNameBehaviour>(true);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>A new random opponent, or the given name shown whole.</summary>
    public virtual void Refresh(string? comName)
    {
        if (!string.IsNullOrEmpty(comName))
        {
            var flag = IoGameManager.GetCountryFlag(FIXED_COUNTRY);
            if (m_comflagbehaviour != null && flag != null) m_comflagbehaviour.Set(flag);
            if (m_comhostnamebehaviour != null) m_comhostnamebehaviour.Set(comName, false);
            return;
        }
        if (m_comflagbehaviour != null) m_comflagbehaviour.Refresh();
        if (m_comhostnamebehaviour != null) m_comhostnamebehaviour.Refresh();
    }

    public Sprite? GetComFlagSprite() => m_comflagbehaviour == null ? null : m_comflagbehaviour.GetSprite();

    public string? GetComHostName() => m_comhostnamebehaviour == null ? null : m_comhostnamebehaviour.GetName();
}
