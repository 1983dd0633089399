/*
 * Connects the panel's buttons to the sound and page calls and keeps the sound icon in step with
 * SoundManager.MuteLoop. Init and Show both go through Wire, which subscribes only once, so the
 * button fields and SocialButtons must be filled before the first of them runs. Show also redraws
 * the icon, as the mute state may have changed while the panel was hidden.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>
/// The library's settings panel: back, the music (loop channel) switch and the maker's three
/// social pages. A press on the dimmed blind around it closes it like the back button.
/// </summary>
public sealed class SettingsScreen : BaseScreen
{
    public const string BLIND = "Blind";

    public Button? BackButton;
    public Button? SoundButton;
    public Image? SoundImage;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public readonly List<Button> SocialButtons = [];

    private bool _wired;

    public override void Init() => Wire();

    public override void Show()
    {
        Wire();
        ShowSoundIcon();
        base.Show();
    }

    public override void OnClickBackButton() => Hide();

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var mouse = Input.MousePosition;
        // Only the picked object counts, and IsChildOf ignores an object of the same name under
        // another screen.
        var top = CanvasBehaviour.Pick(new System.Numerics.Vector2(mouse.X, mouse.Y));
        if (top != null && top.Name == BLIND && top.Transform.IsChildOf(Transform)) OnClickBackButton();
    }

    private void OnClickSound()
    {
        if (SoundManager.MuteLoop)
        {
            SoundManager.MuteLoop = false;
            SoundManager.PlayButtonSound();
        }
        else
        {
            SoundManager.MuteLoop = true;
        }
        ShowSoundIcon();
    }

    private void ShowSoundIcon()
    {
        if (SoundImage == null) return;
        var icon = SoundManager.MuteLoop ? SoundOff : SoundOn;
        if (icon != null) SoundImage.Sprite = icon;
        // The alpha dims the icon when muted even if no sprites are assigned; the other colour
        // channels stay.
        SoundImage.Color = SoundImage.Color with { A = SoundManager.MuteLoop ? 0.45f : 1f };
    }

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (BackButton != null) BackButton.Clicked += () =>
        {
            SoundManager.PlayButtonSound();
            OnClickBackButton();
        };
        if (SoundButton != null) SoundButton.Clicked += OnClickSound;
        Func<bool>[] pages = [PublishManager.OpenNewsPage, PublishManager.OpenVideoPage, PublishManager.OpenPicturePage];
        // Buttons pair with pages by position, and a fourth button would get no handler.
        for (int i = 0; i < SocialButtons.Count && i < pages.Length; i++)
        {
            // A local per pass gives each handler its own page; reading pages[i] at click time
            // would use the loop's final i.
            var open = pages[i];
            SocialButtons[i].Clicked += () =>
            {
                SoundManager.PlayButtonSound();
                open();
            };
        }
    }
}
