using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Matching;

/// <summary>
/// The bubble that says what the running tutorial phase asks for ("TutorialCaption"). It lives on
/// the interface canvas, so it goes by itself once the tutorial stage has gone.
/// </summary>
public class TutorialCaptionBehaviour : Behaviour
{
    public const string TEMPLATE = "TutorialCaption";

    public Text? m_text;

    /// <summary>The bubble, shown only while there is something to say.</summary>
    public GameObject? m_bubble;

    private string? _shown;

    public static void ON() => MainUI.Create(TEMPLATE);

    protected override void Start() => Show(null);

    protected override void Update()
    {
        var stage = TutorialStageBehaviour.Tutorial;
        if (stage == null)
        {
            Destroy(GameObject);
            return;
        }
        // Nothing to say while the explanation view covers the board or once the level is over.
        var phase = stage.TutorialPhase();
        string? text = phase == null || !stage.IsPlay() || ViewMultiCrossGuide.Is() ? null : phase.m_text;
        if (!ReferenceEquals(text, _shown)) Show(text);
    }

    private void Show(string? text)
    {
        _shown = text;
        if (m_text != null && text != null) m_text.Value = text;
        if (m_bubble != null) m_bubble.SetActive(!string.IsNullOrEmpty(text));
    }
}
