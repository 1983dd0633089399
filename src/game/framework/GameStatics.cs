/*
 * Wipes run-wide static state in one pass: single values are assigned their start value, shared
 * collections are emptied in place, and some classes are asked to reset themselves. The
 * assignments and Clear calls only drop references; they do not unload a scene or destroy an
 * object. Afterwards, code that looks up a This or Instance cleared here finds null until the new
 * run sets it again.
 */
namespace BrickDuel.Game.Framework;

/// <summary>
/// The one place that returns every static of the game to its state at launch, so that one
/// process can boot, quit and boot the game again. Every new static is reset here.
/// </summary>
public static class GameStatics
{
    /// <summary>
    /// Call it between runs, not during one. With the application reference gone, StageRestart and
    /// ChallengeLoad silently do nothing, while NextStage would still advance the index from −1 and
    /// store 0 over the player's progress.
    /// </summary>
    public static void Reset()
    {
        ApplicationBehaviourBase.This = null;
        PlayBehaviourBase.This = null;

        // While this is −1, GetStageNumber gives 0 and GetStageSceneIndex still gives a loadable
        // stage: with 30 stages, −1 % 30 stays −1, and Math.Max(0, −1) makes it 0.
        GameBehaviour.stageIndex = -1;
        GameBehaviour.challengeIndex = -1;
        // Empties the handle without unloading the scene. A stale handle would be passed to
        // UnloadScene by the next run's first StageLoad.
        GameBehaviour.currentStage = default;
        GameBehaviour.nMode = MODE.NOTHING;
        GameBehaviour.nPreMode = MODE.NOTHING;
        CGame.fieldIndex = -1;

        Memorize.Memorizes.Clear();
        LevelBase.Levels.Clear();

        // Another engine may number the layers differently.
        LAYER_BASE.BaseLayers.Reset();
        LAYER_COMMON.CommonLayers.Reset();
        LAYER.GameLayers.Reset();

        LibraryBase.nDeltaTimeFrame = -1;
        LibraryBase.deltaTime = 0f;
        LibraryBase.unscaleDeltaTime = 0f;
        // Platform is a class here, found before the BrickDuel.Platform namespace because the
        // nearer namespaces are searched first.
        Platform.isPad = false;

        AnalyticsBase.Reset();
        ABTestBase.nIndex = -1;
        PublisherEventListener.This = null;
        // The list is readonly, so it is emptied, not replaced. A canvas destroyed after this
        // still calls Remove, which does nothing for an absent item.
        CanvasBehaviour.Canvases.Clear();

        // NextStage blocks input and funcStageLoadEnd allows it again; a run that ends between the
        // two must not leave the next one blocked.
        UserInterface.active = true;
        TouchInterface.touch = [];
        TouchBehaviour.Behaviours.Clear();
        ScreenInterface.fScreenSize = 0f;
        InterfaceEventListenerBase.Base = null;
        InterfaceEventListener.This = null;
        ViewConfig.This = null;
        ViewABTestSelecter.This = null;
        // GameBehaviour.Start finds the logo with a pattern that tests only the reference, so a
        // logo already destroyed would still match and be destroyed again.
        Services.LogoScreen.Instance = null;
        Services.DeviceManager.Instance = null;
        Services.DeviceManager.ScreenWidth = 0;
        Services.DeviceManager.ScreenHeight = 0;
        Services.DeviceManager.ScreenRatio = 0f;
        Services.DeviceManager.DiagonalInches = 0f;
        Services.DeviceManager.ResolutionChanged = false;
        Services.DeviceManager.Pause = false;
        Services.DeviceManager.Focus = true;
        Services.GameManager.Instance = null;
        Services.GameManager.pause = false;
        Services.GameManager.PlayedTodayGame = false;
        Services.GameManager.EndLogoScreenAction = null;
        Services.GameManager.BackButtonAction = null;
        Services.AccessManager.Instance = null;
        Services.AccessManager.OfflineTime = TimeSpan.Zero;
        Services.AdManager.Instance = null;
        Services.AdManager.CloseInterstitialAd = false;
        Services.AdManager.CloseRewardedAd = false;
        Services.AdManager.FinishRewardedAd = false;
        Services.AdManager.checkRewardedAdCloseRoutine = null;
        Services.SoundManager.Reset();
        Services.ObjectManager.Instance = null;
        Services.ObjectManager.objectPool.Clear();
        Services.SpriteAtlasManager.Instance = null;
        Services.CommonUI.Instance = null;
        Services.CommonUI.mainCamera = null;
        Services.SocialScreen.Instance = null;
        Services.PublishManager.Instance = null;
        Services.DataManager.Instance = null;
        Services.HouseAdManager.ResetStatics();
        Services.HouseAdNative.ResetLog();
        Services.IoGameManager.Instance = null;
        Services.IoGameManager.CountryNames = null;
        Services.IoGameManager.CountryNamesHigh = null;
        Services.IoGameManager.EnglishNamesMake = null;
        Services.IoGameManager.EnglishNamesGenerated = null;
        Services.IoGameManager.unusedNameMake = null;
        Services.IoGameManager.unusedNameGenerated = null;

        // Unlike EffectBase.Clear, this forgets the effects without destroying their objects.
        EffectBase.Effects.Clear();
        // Any finite time minus negative infinity is positive infinity, so a gap measured from
        // here exceeds every finite limit, even at time 0.
        Sound.LastestCoint = float.NegativeInfinity;
        SoundControllerBase.Button = null;
        SoundControllerBase.Coin = null;
        SoundControllerBase.Reload = null;
        SoundControllerBase.Shoot = null;

        // Base, This and Generic are separate fields, even where they may refer to one object, so
        // clearing one leaves the others set.
        StageBehaviourBase.Base = null;
        StageBehaviour.This = null;
        GenericStageBehaviour.Generic = null;
        Matching.TutorialStageBehaviour.Tutorial = null;
        Turns.TurnController.This = null;

        Board.GridController.This = null;
        Board.BlockController.This = null;
        Board.BlockBehaviour.Blocks.Clear();
        Board.BalanceBehaviour.This = null;
        Board.SoundController.Cross = null;
        Board.SoundController.Drop = null;
        // Empty, not null, so a loop over it simply runs zero times.
        Board.SoundController.m_Score = [];
        Board.SoundController.m_DrawRelease = [];
        Board.SoundController.m_Draw = [];

        // A static reference also keeps its object, and all that object refers to, from being
        // garbage collected.
        ViewMain.This = null;
        ViewLoading.This = null;
        SceneChanger.scenechanger = null;
        LevelMap.This = null;
        Content.Map.MapCover.Live.Clear();
        Module._Main.ButtonStart.This = null;
        StageLevel.Levels.Clear();
        Toolkit.JoypadBehaviour.This = null;
        Metagame.ViewClear.This = null;
        Metagame.ViewFailed.This = null;
        Metagame.ViewFinish.This = null;
        Metagame.ViewTabToStart.This = null;
        Metagame.TabToStartBehaviour.This = null;
        Metagame.ViewGameover.This = null;
        Metagame.ViewStart.This = null;
        Metagame.ViewPlay.This = null;
        Metagame.ViewPlayOption.This = null;
        Metagame.ViewTip.This = null;
        Metagame.ViewTop.This = null;
        Metagame.ViewBottom.This = null;
        Metagame.ViewLeaderboard.This = null;
        Metagame.ViewShop.This = null;
        Metagame.Wallet.This = null;
        Metagame.WalletBehaviour.This = null;
        Metagame.uiGold.This = null;
        Metagame.GoldBehaviour.Golds.Clear();
        Metagame.ItemAssembleBase.Base = null;
        Metagame.Booster.Boosters.Clear();
        Metagame.BoosterSelectController.This = null;
        Metagame.HeartController.This = null;
        Metagame.HeartBehaviour.Hearts.Clear();
        Metagame.ViewHeart.This = null;
        Metagame.OfflineReward.This = null;
        Metagame.WeeklyReward.This = null;
        Metagame.RouletteReward.This = null;
        Metagame.ButtonRoulette.This = null;
        Metagame.FinishRoulette.This = null;
        Metagame.MissionController.This = null;
        Matching.ViewMatching.This = null;
        Turns.ViewTurnBoard.This = null;
        Turns.TurnCounterController.This = null;
        Turns.HostController.This = null;
        // Static like This, so dropping the controller alone would carry the last name and flag
        // into the next run.
        Turns.HostController.LastComName = null;
        Turns.HostController.LastComFlag = null;
        Turns.TurnAlertBehaviour.This = null;
        Turns.HurryupBehaviour.This = null;
        Turns.EndGameBehaviour.This = null;
        Turns.StartCountBehaviour.This = null;
        Opponents.AIConfigure.This = null;
        Opponents.AIConfigure.m_random = 0;
        Drawing.DrawPanelController.This = null;
        Drawing.PlayerDrawPanelController.Player = null;
        Drawing.DragBlockBehaviour.This = null;
        Opponents.ComDrawPanelController.Com = null;
        Opponents.AutoPlayer.This = null;
        Opponents.HandBehaviour.This = null;
        Opponents.ComHandBehaviour.Com = null;
        Opponents.CarryTrailBehaviour.This = null;
    }
}
