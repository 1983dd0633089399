using BrickDuel.Game.Content;
using BrickDuel.Game.Content.Stages;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Platform.Hosting;

namespace BrickDuel.Bench;

/// <summary>The real game headless, started up and settled on the main screen, ready to open a stage.</summary>
public static class GameStage
{
    // Autoplay starts only once a stage is open: on the main screen it would tap START itself and
    // open the first level in the developer loader's way.
    private static readonly HashSet<HeadlessHost> Autoplayed = [];

    public static HeadlessHost Boot(int seed, bool autoplay)
    {
        var host = new HeadlessHost(GameBoot.CreateScenes(), seed: seed);
        GameBoot.Install(host.Engine);
        host.Boot();
        if (!host.StepUntil(() => host.LogSink.Contains(MainScreen.READY), 10))
            throw new InvalidOperationException("The main screen did not come up.");
        host.StepSeconds(1);
        if (autoplay) Autoplayed.Add(host);
        return host;
    }

    /// <summary>
    /// Opens the stage through the developer loader, which waits for the main screen as the start
    /// button does, and runs until it is on screen with its match search over.
    /// </summary>
    public static void Open(HeadlessHost host, string scene)
    {
        if (!DeveloperStageLoader.Request(scene) || !host.StepUntil(() => GenericStageBehaviour.Generic != null, 10))
            throw new InvalidOperationException("The stage " + scene + " did not open.");
        host.Step();
        if (ViewMatching.This is { } matching) matching.fDelay = float.Epsilon;
        if (!host.StepUntil(() => !ViewMatching.Is(), 5))
            throw new InvalidOperationException("The match search before " + scene + " did not close.");
        if (Autoplayed.Remove(host)) BrickDuel.Game.Opponents.AutoPlayer.Install();
    }
}
