/*
 * Shows one promoted game and keeps the card in step with the list's loading. Start remembers the
 * video's place, subscribes Init to the end of loading and runs it once; Init then hides the card,
 * shows the loading image or goes on to ShowAd. ShowAd lets HouseAdManager choose the game and
 * fill the texts, restarts the video routine and counts the showing. A tap is noted in
 * Preferences, where it lengthens the game's stay, before the store page opens.
 */
using System.Collections;
using System.Numerics;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Net;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;
using BrickDuel.Platform.Video;

namespace BrickDuel.Game.Services;

/// <summary>
/// The house-ad card: the promoted game's name, text and video, opening its store page when
/// tapped. Where videos cannot play, a poster stands in for the video.
/// </summary>
public sealed class HouseAdNative : Behaviour
{
    public GameObject? ad;
    public GameObject? noAd;
    public Button? button;
    public Text? gameName;
    public Text? contentsText;
    public VideoPlayer? video;
    public GameObject? image;
    public GameObject? loadingImage;
    public GameObject? commingSoonText;
    public GameObject? poster;
    public Vector2 initVideoPos;
    public Vector3 initVideoScale = Vector3.One;
    public string storeLink = "";
    /// <summary>
    /// Starts true so that the first showing fills the card; HouseAdManager clears it after
    /// filling.
    /// </summary>
    public bool haveToLoad = true;
    /// <summary>
    /// The index shown last, or -1 before the first showing.
    /// </summary>
    public int contentsIndex = -1;
    public Routine? playVideoRoutine;

    /// <summary>
    /// Shared by all cards, so the missing video is logged once and not at every showing.
    /// </summary>
    private static bool s_loggedNoVideo;
    private bool _subscribed;

    protected override void Start()
    {
        // Taken before any video plays, as PlayVideoRoutine puts the picture back to these values.
        if (video?.Transform is RectTransform rt)
        {
            initVideoPos = rt.AnchoredPosition;
            initVideoScale = rt.LocalScale;
        }
        if (button != null) button.Clicked += OnClickButton;
        // Subscribed before the first Init: if the list is not there yet, that call only shows the
        // loading image and the end of loading runs Init again.
        HouseAdManager.LoadNativeDataEndAction += Init;
        _subscribed = true;
        if (!HouseAdManager.IsConfigured) GameObject.SetActive(false);
        else Init();
    }

    protected override void OnDestroy()
    {
        if (_subscribed) HouseAdManager.LoadNativeDataEndAction -= Init;
        if (button != null) button.Clicked -= OnClickButton;
    }

    public void Init()
    {
        if (!IsAlive) return;
        // An earlier pass may have hidden the card, and ShowAd does nothing on an inactive one.
        GameObject.SetActive(true);
        ad?.SetActive(false);
        noAd?.SetActive(false);
        loadingImage?.SetActive(false);
        commingSoonText?.SetActive(false);
        // The list is loaded but neither section has a game, so the whole card goes.
        if (HouseAdManager.LoadedNativeData && !HouseAdManager.HaveToShowNativeBoost && !HouseAdManager.HaveToShowNativeNormal)
        {
            GameObject.SetActive(false);
            return;
        }
        if (!HouseAdManager.LoadedNativeData)
        {
            loadingImage?.SetActive(true);
            return;
        }
        ad?.SetActive(true);
        ShowAd();
    }

    public void ShowAd()
    {
        if (!GameObject.ActiveInHierarchy) return;
        // The stored index may have moved since this card's last showing, for instance through
        // another card. If this one shows 1 and 2 is stored, its texts are stale even though the
        // manager sees no change.
        if (contentsIndex != -1 && contentsIndex != Preferences.GetInt(HouseAdManager.NATIVE_INDEX)) haveToLoad = true;
        // The current texts go in as starting values, so they are written back unchanged when
        // nothing is loaded.
        string name = gameName?.Value ?? "", contents = contentsText?.Value ?? "";
        contentsIndex = HouseAdManager.LoadNativeData(video, ref storeLink, ref name, ref contents, ref haveToLoad);
        if (gameName != null && name.Length > 0) gameName.Value = name;
        if (contentsText != null) contentsText.Value = contents;
        video?.GameObject.SetActive(true);
        // Only one routine may drive the video; an older one still waiting would go on switching
        // the same picture and loading image.
        if (playVideoRoutine != null) StopCoroutine(playVideoRoutine);
        playVideoRoutine = StartCoroutine(PlayVideoRoutine());
        // Counted after the choice, because a change of game resets the count to 0; a new game's
        // first showing thus leaves 1.
        Preferences.SetInt(HouseAdManager.NATIVE_SHOW_NUM, Preferences.GetInt(HouseAdManager.NATIVE_SHOW_NUM) + 1);
    }

    public void OnClickButton()
    {
        if (noAd != null && noAd.ActiveSelf) return;
        // Noted before the link is checked, so a tap counts even when the link is refused.
        Preferences.SetInt(HouseAdManager.NATIVE_CLICKED, 1);
        // Only web pages leave the game from a list that came off the network.
        if (WebRequest.Checked(storeLink) is null)
        {
            Log.Warning("Not opening a store link that is not http or https: " + storeLink);
            return;
        }
        AppServices.OpenUrl(storeLink);
    }

    private IEnumerator PlayVideoRoutine()
    {
        if (video == null) yield break;
        if (VideoPlayer.Unavailable() is { } why)
        {
            // The card still promotes the game; the poster takes the video's place.
            if (!s_loggedNoVideo)
            {
                s_loggedNoVideo = true;
                Log.Info("House-ad videos show a poster: " + why + ".");
            }
            video.GameObject.SetActive(false);
            poster?.SetActive(true);
            yield break;
        }
        poster?.SetActive(false);
        loadingImage?.SetActive(true);
        // Out of sight until its first frame, so the card never shows an empty picture.
        var picture = video.GameObject.GetComponent<RawImage>();
        if (picture != null) picture.Enabled = false;
        video.Play();
        // Play is repeated until the video is prepared. The wait runs on real time, so a pause
        // that sets the game's time scale to 0 does not hold it up.
        while (!video.IsPrepared)
        {
            yield return new WaitForSecondsRealtime(0.2f);
            video.Play();
        }
        loadingImage?.SetActive(false);
        if (picture != null) picture.Enabled = true;
        // Restores the place and scale remembered in Start before the picture is left to play.
        if (video.Transform is RectTransform rt)
        {
            rt.AnchoredPosition = initVideoPos;
            rt.LocalScale = initVideoScale;
        }
        video.PlaybackSpeed = 1f;
    }

    /// <summary>
    /// Lets the poster notice be logged once more.
    /// </summary>
    internal static void ResetLog() => s_loggedNoVideo = false;
}
