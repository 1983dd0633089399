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

    // The opponent of the level that went last: a rematch reloads the stage after the old one has
    // gone, so its controller can no longer be asked.
    public static string? LastComName;
    public static Sprite? LastComFlag;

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
        LastComName = GetComHostName();
        LastComFlag = GetComFlagSprite();
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>The opponent to copy for a new level: on a rematch the last one, else this controller's.</summary>
    public static string? ComHostNameToCopy() =>
        Framework.InterfaceEventListener.IsRematch() && LastComName != null ? LastComName : This?.GetComHostName();

    public static Sprite? ComFlagToCopy() =>
        Framework.InterfaceEventListener.IsRematch() && LastComFlag != null ? LastComFlag : This?.GetComFlagSprite();

    /// <summary>A new random opponent, or the given name shown whole.</summary>
    public virtual void Refresh(string? comName)
    {
        if (!string.IsNullOrEmpty(comName))
        {
            var flag = IoGameManager.GetCountryFlag(FIXED_COUNTRY);
            if (m_comflagbehaviour != null) m_comflagbehaviour.Set(flag);
            if (m_comhostnamebehaviour != null) m_comhostnamebehaviour.Set(comName, false);
            return;
        }
        if (m_comflagbehaviour != null) m_comflagbehaviour.Refresh();
        if (m_comhostnamebehaviour != null) m_comhostnamebehaviour.Refresh();
        // Behind a running match search the card shows the identity being searched.
        var search = Matching.ViewMatching.This?.m_matchsearching;
        if (search != null) Show(search.GetHostName(), search.GetFlagSprite());
    }

    /// <summary>Shows this identity on the computer's card (the name cut to fit), as the search shows it.</summary>
    public void Show(string? comName, Sprite? flag)
    {
        if (m_comflagbehaviour != null) m_comflagbehaviour.Set(flag);
        if (m_comhostnamebehaviour != null) m_comhostnamebehaviour.Set(comName, true);
    }

    public Sprite? GetComFlagSprite() => m_comflagbehaviour == null ? null : m_comflagbehaviour.GetSprite();

    public string? GetComHostName() => m_comhostnamebehaviour == null ? null : m_comhostnamebehaviour.GetName();
}
