using BrickDuel.Platform.Device;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>
/// The rating dialog: the star box first; a low rating asks whether to write to support, a
/// high one opens the game's store page.
/// </summary>
public sealed class RateAppScreen : Behaviour
{
    /// <summary>From this many stars the player is sent to the store page.</summary>
    public const int STORE_STARS = 4;

    public RateAppBox? rateAppBox;
    public GameObject? sendEmailBox;
    public Button? yesButton;
    public Button? noButton;
    public string mailAddress = "support@example.com";
    public string mailSubject = "";
    public string mailBody = "";

    private bool _wired;

    public void Show(Action? notNowAction)
    {
        Wire();
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        if (sendEmailBox != null) sendEmailBox.SetActive(false);
        if (rateAppBox == null) return;
        rateAppBox.NotNowAction = notNowAction;
        rateAppBox.GameObject.SetActive(true);
        rateAppBox.Clear();
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>The back key: the e-mail question or the star box closes, and the dialog with it.</summary>
    public void OnClickBackButton()
    {
        if (sendEmailBox != null && sendEmailBox.ActiveSelf) Close();
        else if (rateAppBox != null && rateAppBox.GameObject.ActiveSelf) rateAppBox.Close();
        else Close();
    }

    private void OnSubmit(int stars)
    {
        if (stars <= 0) return;
        if (rateAppBox != null) rateAppBox.GameObject.SetActive(false);
        if (stars < STORE_STARS)
        {
            if (sendEmailBox != null) sendEmailBox.SetActive(true);
            return;
        }
        PublishManager.OpenProductPage();
        Close();
    }

    private void OnClickYes()
    {
        SoundManager.PlayButtonSound();
        var device = BrickDuel.Platform.Engine.Current?.Device;
        mailSubject = AppServices.ProductName + " Issue";
        mailBody = MailBody(device?.DeviceModel ?? "", device?.SystemDescription ?? "");
        AppServices.OpenUrl(MailLink(mailAddress, mailSubject, mailBody));
        Close();
    }

    private void OnClickNo()
    {
        SoundManager.PlayButtonSound();
        Close();
    }

    public static string MailBody(string deviceModel, string system) =>
        "Device Model : " + deviceModel + "\n\nDevice OS : " + system + "\n\n______\n\nTell us what you didn't like : \n\n";

    /// <summary>
    /// The feedback link: the body escaped for a link, its spaces then written "%20", since many
    /// mail programs show a "+" as itself; the subject goes as it is.
    /// </summary>
    public static string MailLink(string address, string subject, string body) =>
        "mailto:" + address + "?subject=" + subject + "&body=" + System.Net.WebUtility.UrlEncode(body).Replace("+", "%20");

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (rateAppBox != null)
        {
            rateAppBox.SubmitAction = OnSubmit;
            rateAppBox.CloseAction = Close;
        }
        if (yesButton != null) yesButton.Clicked += OnClickYes;
        if (noButton != null) noButton.Clicked += OnClickNo;
    }
}
