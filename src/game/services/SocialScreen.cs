using System.Collections;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>
/// The social offer: visit one of the maker's pages and take a character as thanks. While the
/// character is being taken the panel cannot be closed; it closes itself 2 s later.
/// </summary>
public sealed class SocialScreen : BaseScreen
{
    public const float TAKE_SECONDS = 2f;

    public static SocialScreen? Instance;

    public int characterId;
    public Image? characterImage;
    public readonly List<Button> socialButtons = [];
    public Button? notNowButton;
    public bool takeCharacter;

    /// <summary>Takes the id of the character given.</summary>
    public Action<int>? TakeAction;

    /// <summary>Takes whether a character was given.</summary>
    public Action<bool>? CloseAction;

    private bool _wired;
    private bool _taking;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void Show()
    {
        Wire();
        takeCharacter = false;
        _taking = false;
        if (characterImage != null && SpriteAtlasManager.GetSharkPreview(characterId) is { } preview) characterImage.Sprite = preview;
        base.Show();
    }

    public override void OnClickBackButton()
    {
        if (!_taking) Close();
    }

    public void Close()
    {
        CloseAction?.Invoke(takeCharacter);
        Hide();
    }

    private void Take(Func<bool> openPage)
    {
        if (_taking) return;
        SoundManager.PlayButtonSound();
        openPage();
        _taking = true;
        TakeAction?.Invoke(characterId);
        AccessManager.Social = true;
        takeCharacter = true;
        StartCoroutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(TAKE_SECONDS);
        _taking = false;
        Close();
    }

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        Func<bool>[] pages = [PublishManager.OpenNewsPage, PublishManager.OpenVideoPage, PublishManager.OpenPicturePage];
        for (int i = 0; i < socialButtons.Count && i < pages.Length; i++)
        {
            var open = pages[i];
            socialButtons[i].Clicked += () => Take(open);
        }
        if (notNowButton != null) notNowButton.Clicked += () =>
        {
            SoundManager.PlayButtonSound();
            OnClickBackButton();
        };
    }
}
