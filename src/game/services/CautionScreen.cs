using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>A dialog of the common screens: a heading, a message, OK and an optional second button.</summary>
public sealed class CautionScreen : Behaviour
{
    public Text? head;
    public Text? body;
    public Button? okButton;
    public Button? noButton;
    public Action? okButtonCallback;
    public Action? noButtonCallback;

    protected override void Awake()
    {
        if (okButton != null) okButton.Clicked += OnClickOkButton;
        if (noButton != null) noButton.Clicked += OnClickNoButton;
    }

    /// <summary>
    /// Shows the dialog. A heading or message is shown only when given; the second button only
    /// when <paramref name="setNoButton"/> is set.
    /// </summary>
    public void Show(string? head, string? body, Action? okButtonCallback, Action? noButtonCallback, bool setNoButton)
    {
        SetText(this.head, head);
        SetText(this.body, body);
        if (noButton != null) noButton.GameObject.SetActive(setNoButton);
        this.okButtonCallback = okButtonCallback;
        this.noButtonCallback = noButtonCallback;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    /// <summary>Shows the dialog again with the texts it has.</summary>
    public void Show(Action? okButtonCallback) => Show(okButtonCallback, null);

    public void Show(Action? okButtonCallback, Action? noButtonCallback)
    {
        this.okButtonCallback = okButtonCallback;
        this.noButtonCallback = noButtonCallback;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    /// <summary>Closes the dialog, then runs the OK callback.</summary>
    public void OnClickOkButton()
    {
        SoundManager.PlayButtonSound();
        GameObject.SetActive(false);
        okButtonCallback?.Invoke();
    }

    public void OnClickNoButton()
    {
        SoundManager.PlayButtonSound();
        GameObject.SetActive(false);
        noButtonCallback?.Invoke();
    }

    private static void SetText(Text? text, string? value)
    {
        if (text == null) return;
        bool given = !string.IsNullOrEmpty(value);
        text.GameObject.SetActive(given);
        if (given) text.Value = value!;
    }
}
