using System.Collections;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Services;

/// <summary>
/// The one advertising facade: it sequences requests and their callbacks; a subclass binds it
/// to an ad network and sets the close and finish flags from the network's callbacks. The game
/// ships no network, so without a subclass every request closes at once.
/// </summary>
public abstract class AdManager : Behaviour
{
    public static AdManager? Instance;

    public static bool CloseInterstitialAd;
    public static bool CloseRewardedAd;
    public static bool FinishRewardedAd;

    /// <summary>The one running watcher of a rewarded advertisement.</summary>
    public static Routine? checkRewardedAdCloseRoutine;

    /// <summary>Prints the facade's trace messages.</summary>
    public bool showFlow;

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        checkRewardedAdCloseRoutine = null;
    }

    protected abstract bool IsInterstitialAdLoaded();
    protected abstract void ShowInterstitialAd();
    protected abstract bool IsRewardedAdLoaded();
    protected abstract void ShowRewardedAd();
    protected abstract void LoadBannerAdDetail();
    protected abstract bool IsBannerAdLoaded();
    protected abstract void ShowBannerAdDetail();
    protected abstract void HideBannerAdDetail();

    public static void PrintLog(string message)
    {
        if (Instance != null && Instance.showFlow) Log.Info(message);
    }

    /// <summary>An interstitial; <paramref name="closeAction"/> runs once it is over, or at once when none can show.</summary>
    public static void ShowInterstitialAd(Action? closeAction)
    {
        PrintLog("ShowInterstitialAd A");
        var ads = Instance;
        if (ads != null && ads.IsInterstitialAdLoaded())
        {
            PrintLog("ShowInterstitialAd B");
            CloseInterstitialAd = false;
            ads.ShowInterstitialAd();
            ads.StartCoroutine(CheckInterstitialAdFinishRoutine(closeAction));
            return;
        }
        closeAction?.Invoke();
    }

    /// <summary>
    /// A rewarded advertisement: <paramref name="closeAction"/> runs when it closes, then
    /// <paramref name="finishAction"/> when it was watched to the end. A newer request replaces
    /// the watcher of an older one, whose callbacks then never run.
    /// </summary>
    public static void ShowRewardedAd(Action? finishAction, Action? closeAction)
    {
        PrintLog("ShowRewardedAd A");
        var ads = Instance;
        if (ads != null && ads.IsRewardedAdLoaded())
        {
            PrintLog("ShowRewardedAd B");
            CloseRewardedAd = false;
            FinishRewardedAd = false;
            ads.ShowRewardedAd();
            if (checkRewardedAdCloseRoutine != null) ads.StopCoroutine(checkRewardedAdCloseRoutine);
            checkRewardedAdCloseRoutine = ads.StartCoroutine(CheckRewardedAdCloseRoutine(finishAction, closeAction));
            return;
        }
        closeAction?.Invoke();
    }

    public static void LoadBannerAd() { }

    public static void ShowBannerAd()
    {
        var ads = Instance;
        if (ads == null) return;
        PrintLog("ShowBannerAd");
        ads.StartCoroutine(ads.ShowBannerAdRoutine());
    }

    public static void HideBannerAd()
    {
        if (Instance != null) Instance.HideBannerAdDetail();
    }

    private static IEnumerator CheckInterstitialAdFinishRoutine(Action? closeAction)
    {
        while (!CloseInterstitialAd) yield return null;
        PrintLog("CheckInterstitialAdFinishRoutine");
        closeAction?.Invoke();
    }

    private static IEnumerator CheckRewardedAdCloseRoutine(Action? finishAction, Action? closeAction)
    {
        while (!CloseRewardedAd) yield return null;
        checkRewardedAdCloseRoutine = null;
        PrintLog("CheckRewardedAdCloseRoutine A");
        closeAction?.Invoke();
        if (!FinishRewardedAd) yield break;
        PrintLog("CheckRewardedAdCloseRoutine B");
        finishAction?.Invoke();
    }

    // A banner that never loads is asked for again every second while the manager lives.
    private IEnumerator ShowBannerAdRoutine()
    {
        while (!IsBannerAdLoaded()) yield return new WaitForSeconds(1f);
        PrintLog("ShowBannerAdRoutine");
        ShowBannerAdDetail();
    }
}
