using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content;

/// <summary>
/// The "Main" scene's interface roots on the interface canvas, which the listener switches: the
/// menu root (with the level banner a stage shows while it opens), the play root and the score
/// label. The menu itself is the main view, opened over the level map.
/// </summary>
public sealed class MainScreen : Behaviour
{
    /// <summary>Written to the log when the main view first runs.</summary>
    public const string READY = ViewMain.READY;

    public static readonly Vector2 BannerPosition = new(0, -606);
    public static readonly Vector2 BannerSize = new(420, 96);

    public RectTransform? Root { get; private set; }
    public RectTransform? PlayRoot { get; private set; }
    public Text? LevelLabel { get; private set; }
    public Text? ScoreLabel { get; private set; }

    /// <summary>Builds the roots under the canvas; the scene does this while it is built, so that it can wire the listener.</summary>
    public void Build(Transform canvas)
    {
        var root = S.Stretched("MainScreen", canvas);
        Root = root;

        var banner = S.Rect("Level", root, new Vector2(0.5f, 1f), BannerPosition, BannerSize);
        LevelLabel = S.Heading(banner, "LEVEL 1", 64, Palette.Cream, Palette.Ink);
        banner.GameObject.AddComponent<StageLevel>();
        banner.GameObject.AddComponent<Stages.LevelLabelPlacement>();
        // A stage shows it while it opens; the main view has its own.
        banner.GameObject.SetActive(false);

        PlayRoot = S.Stretched("PlayScreen", canvas);
        PlayRoot.GameObject.SetActive(false);

        // Shown by the play interface once a stage runs; the listener keeps its text.
        var score = S.Rect("Score", canvas, new Vector2(0.5f, 1f), new Vector2(0, -260), new Vector2(600, 110));
        ScoreLabel = S.Heading(score, "SCORE 0", 80, Palette.Cream, Palette.Ink);
        score.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The roots hang off the shared canvas, which outlives this scene.
        if (Root is not null) Destroy(Root.GameObject);
        if (PlayRoot is not null) Destroy(PlayRoot.GameObject);
        if (ScoreLabel is not null) Destroy(ScoreLabel.GameObject);
    }
}
