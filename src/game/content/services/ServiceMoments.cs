using BrickDuel.Game.Framework;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Content.Services;

/// <summary>
/// The game's moments for the services library: the back key's last step, the music for what
/// is on screen, and the one offer to rate the game, on the main screen after the fifth cleared level.
/// </summary>
public sealed class ServiceMoments : Behaviour
{
    /// <summary>Cleared levels before the game asks for a rating.</summary>
    public const int RATE_AFTER_CLEARS = 5;

    /// <summary>Set once the rating has been offered, so that it is never offered again.</summary>
    public const string RATE_APP_OFFERED = "RateAppOffered";

    public readonly Music Music = new();

    // The stage index when the main screen was last seen quiet in this run; a rise is a clear.
    private int _seenStage = -1;

    protected override void Awake()
    {
        GameManager.BackButtonAction = BackStep.Run;
    }

    /// <summary>Days of play before the maker's pages are suggested.</summary>
    public const int SOCIAL_AFTER_DAYS = 2;

    /// <summary>Set once the maker's pages have been suggested.</summary>
    public const string SOCIAL_OFFERED = "SocialOffered";

    protected override void Update()
    {
        Music.Update();
        if (!IsQuietMainScreen()) return;
        OfferRating(_seenStage);
        _seenStage = GameBehaviour.stageIndex;
        OfferSocial();
    }

    // The main screen with nothing over it: the moment for an offer.
    private static bool IsQuietMainScreen()
    {
        if (ViewMain.This == null || StageBehaviour.This != null || ViewConfig.Is() || Game.Matching.ViewMatching.This != null) return false;
        var common = CommonUI.Instance;
        if (common == null) return false;
        return !IsOpen(common.rateAppScreen) && !IsOpen(common.exitScreen) && !IsOpen(common.cautionScreen) && !IsOpen(common.internetCautionScreen)
            && !(common.baseUI != null && AnyOpen(common.baseUI));
    }

    private static bool IsOpen(Behaviour? b) => b != null && b.GameObject.ActiveSelf;

    private static bool AnyOpen(BaseUI host)
    {
        foreach (var screen in host.screens)
            if (screen.GameObject.ActiveSelf) return true;
        return false;
    }

    private static void OfferSocial()
    {
        if (AccessManager.AccessDayNum < SOCIAL_AFTER_DAYS || AccessManager.Social || Preferences.GetInt(SOCIAL_OFFERED) != 0) return;
        Preferences.SetInt(SOCIAL_OFFERED, 1);
        CommonUI.Instance?.baseUI?.ShowScreen<SocialScreen>();
    }

    protected override void OnDestroy()
    {
        if (GameManager.BackButtonAction == BackStep.Run) GameManager.BackButtonAction = null;
    }

    // Offered on coming back from a clear that reached the fifth one, not at any start past it.
    private static void OfferRating(int seenStage)
    {
        if (seenStage < 0 || GameBehaviour.stageIndex <= seenStage) return;
        if (GameBehaviour.stageIndex < RATE_AFTER_CLEARS || AccessManager.RateApp) return;
        if (Preferences.GetInt(RATE_APP_OFFERED) != 0 || CommonUI.Instance == null) return;
        Preferences.SetInt(RATE_APP_OFFERED, 1);
        CommonUI.ShowRateAppScreen(() => AccessManager.TodayRateApp = true);
    }
}
