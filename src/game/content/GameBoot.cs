using BrickDuel.Game.Framework;
using BrickDuel.Platform;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Content;

/// <summary>What a host needs to start the game: the build list and the content to install.</summary>
public static class GameBoot
{
    /// <summary>The build list, in build-index order.</summary>
    public static SceneRegistry CreateScenes()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Startup", StartupScene.Build);
        scenes.Register("MainUI", MainUIScene.Build);
        scenes.Register("Main", MainScene.Build);
        scenes.Register("LevelMap", Map.LevelMapScene.Build);
        // The stages follow the fixed scenes, so that their number is the build's count minus 4.
        Stages.StageScene.Register(scenes);
        return scenes;
    }

    /// <summary>Resets the game's statics and registers layers and templates on a new engine.</summary>
    public static void Install(Engine engine)
    {
        // The generated art and sounds are not reset: nothing changes them once made, so every
        // engine of a process (the tests boot hundreds) shares them instead of making its own.
        GameStatics.Reset();
        GameLayers.Define(engine.Layers);
        Art.GameSprites.Register(engine.Assets);
        Sounds.GameSounds.Register(engine.Assets);
        Data.GameTexts.Register(engine.Assets);
        engine.Templates.Register("Application", ApplicationTemplate.Build);
        Effects.EffectTemplates.Register(engine);
        engine.Templates.Register("Scene", () => new BrickDuel.Platform.Objects.GameObject("Scene"));
        engine.Templates.Register(ViewConfig.PATH, Views.ConfigView.Build);
        Board.BoardTemplates.Register(engine);
        Drawing.DrawingTemplates.Register(engine);
        Turns.TurnTemplates.Register(engine);
        Menu.MenuTemplates.Register(engine);
        Map.MarkerTemplate.Register(engine);
        Matching.MatchingTemplate.Register(engine);
        Metagame.MetagameTemplates.Register(engine);
        Opponents.HandTemplate.Register(engine);
        Services.CommonScreens.Register(engine);
        engine.Templates.Register(ViewABTestSelecter.PATH, Views.ABTestView.Build);
        Tutorial.TutorialTemplates.Register(engine);
    }
}
