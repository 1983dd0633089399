using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The play holder inside the application object: the scene-wide parent, the cameras and the two
/// interface canvases that views are created on.
/// </summary>
public class PlayBehaviourBase : Behaviour
{
    public static PlayBehaviourBase? This { get; internal set; }

    /// <summary>The parent for scene-wide content: the transform of the "Scene" instance.</summary>
    public Transform? layerScene;

    public Camera? mainCamera;
    public Camera? boardCamera;

    /// <summary>The interface canvas (depth <see cref="DEPTH.UI"/>), found at start-up.</summary>
    public Canvas? uiCanvas;

    /// <summary>The canvas above the interface (depth <see cref="DEPTH.FORE"/>), found at start-up.</summary>
    public Canvas? foreCanvas;

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
