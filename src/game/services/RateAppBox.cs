using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>The star box of the rating dialog: stars to pick, "not now" and submit.</summary>
public sealed class RateAppBox : Behaviour
{
    /// <summary>How faint the submit text is while there is nothing to submit.</summary>
    public const float DISABLED_TEXT_ALPHA = 0.33f;

    public Button? notNowButton;
    public Button? submitButton;
    public Text? submitText;
    public readonly List<RateStar> rateStars = [];
    public readonly List<Button> rateStarButtons = [];

    /// <summary>Takes the number of stars submitted.</summary>
    public Action<int>? SubmitAction;
    public Action? CloseAction;
    public Action? NotNowAction;

    private bool _wired;

    /// <summary>Every star empty and nothing to submit.</summary>
    public void Clear()
    {
        Wire();
        foreach (var star in rateStars) star.Set(false);
        SetSubmit(false);
    }

    /// <summary>Fills stars 1 to <paramref name="stars"/> (counted from 1) and allows submitting.</summary>
    public void Rate(int stars)
    {
        for (int i = 0; i < rateStars.Count; i++) rateStars[i].Set(i < stars);
        SetSubmit(true);
    }

    /// <summary>The filled stars from the first up to the first empty one.</summary>
    public int Count()
    {
        int n = 0;
        while (n < rateStars.Count && rateStars[n].rate) n++;
        return n;
    }

    public void OnClickNotNow()
    {
        SoundManager.PlayButtonSound();
        NotNowAction?.Invoke();
        Close();
    }

    public void OnClickSubmit()
    {
        SoundManager.PlayButtonSound();
        AccessManager.RateApp = true;
        SubmitAction?.Invoke(Count());
    }

    /// <summary>Closes the box, and with it the whole dialog.</summary>
    public void Close()
    {
        GameObject.SetActive(false);
        CloseAction?.Invoke();
    }

    private void SetSubmit(bool enabled)
    {
        if (submitButton != null) submitButton.Interactable = enabled;
        if (submitText != null) submitText.Color = submitText.Color with { A = enabled ? 1f : DISABLED_TEXT_ALPHA };
    }

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (notNowButton != null) notNowButton.Clicked += OnClickNotNow;
        if (submitButton != null) submitButton.Clicked += OnClickSubmit;
        for (int i = 0; i < rateStarButtons.Count; i++)
        {
            int stars = i + 1;
            rateStarButtons[i].Clicked += () =>
            {
                SoundManager.PlayButtonSound();
                Rate(stars);
            };
        }
    }
}
