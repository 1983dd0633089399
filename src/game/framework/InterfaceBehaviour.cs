using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>Base of every view: remembers when it was created and can bring itself to the front or go.</summary>
public partial class InterfaceBehaviour : FrameworkBehaviour
{
    public float fSinceUnscale;
    public float fSince;
    public RectTransform? m_rectTransform;

    public virtual bool IsPopup => false;

    protected override void Awake()
    {
        base.Awake();
        fSinceUnscale = (float)GameTime.RealtimeSinceStartup;
        fSince = GameTime.Time;
        m_rectTransform = Transform as RectTransform;
    }

    /// <summary>Destroys the view's object.</summary>
    public virtual bool Release()
    {
        Destroy(GameObject);
        return true;
    }

    /// <summary>The back key reached this view, the top one open: true when it took a step back (closed itself).</summary>
    public virtual bool OnClickBackButton() => false;

    /// <summary>Draws the view above its siblings.</summary>
    public void Fore() => Transform.SetAsLastSibling();

    /// <summary>Seconds since the view was created, real or game time.</summary>
    public float Since(bool unscaled) => unscaled ? (float)GameTime.RealtimeSinceStartup - fSinceUnscale : GameTime.Time - fSince;
}
