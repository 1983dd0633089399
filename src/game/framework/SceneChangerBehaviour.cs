using BrickDuel.Platform;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>
/// A screen transition on the fore canvas. At its first pass it freezes the screen: the last drawn
/// frame is captured into its full-screen image; then it loads its scene or runs its callback.
/// From <see cref="OFF"/> on it runs again to end itself (see <see cref="CaptureSceneChanger"/>).
/// </summary>
public class SceneChangerBehaviour : FrameworkBehaviour
{
    /// <summary>Build index to load, −1 for none.</summary>
    public int nSceneLevel = -1;

    /// <summary>Run instead of the load, or after it with the new scene.</summary>
    public tagCallback callback = new();

    /// <summary>The full-screen image that shows the captured screen.</summary>
    public RawImage? m_image;

    private bool isEnding;

    protected override void Awake()
    {
        base.Awake();
        m_image ??= GetComponentInChildren<RawImage>(true);
    }

    protected override void Update()
    {
        if (m_image != null && m_image.Texture is null)
        {
            Capture(m_image);
            // Off before the start-up, which may end the transition at once (a scene already loaded).
            if (!isEnding) Enabled = false;
            OnStartup();
            return;
        }
        if (isEnding) OnEnding();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(SceneChanger.scenechanger, this)) SceneChanger.scenechanger = null;
        // The capture is this transition's alone: its screen-sized GPU copy goes with it.
        if (m_image != null) m_image.Texture?.Discard();
    }

    /// <summary>Starts the end of the transition; the static facade forgets it first.</summary>
    public void OFF()
    {
        isEnding = true;
        Enabled = true;
    }

    /// <summary>Loads the scene with the stored callback, or runs the callback once.</summary>
    public virtual void OnStartup()
    {
        if (nSceneLevel >= 0)
        {
            LibraryBase.LoadScene(nSceneLevel, callback.func, callback.wParam, callback.lParam);
            return;
        }
        callback.Call(true);
    }

    /// <summary>Each frame after <see cref="OFF"/>; a plain transition simply goes.</summary>
    protected virtual void OnEnding() => Destroy(GameObject);

    private static void Capture(RawImage image)
    {
        image.RectTransform?.Stretch();
        image.Texture = Engine.Current?.Render.CaptureScreen();
        image.Color = Color.White;
    }
}
