/*
 * Checks the application object and the static state around it: services found at creation,
 * start-up, delayed calls, quitting, modes, layers and a second boot. The tests build a
 * FrameworkFixture, which boots the framework with optional extra scenes or a game component of
 * the test's own, and then step it frame by frame. Much of what they read is static and shared by
 * the whole process, so a new boot has to reset it. ProbeGame stands in as the game component
 * where a test must see inside it.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Device;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using GamePlatform = BrickDuel.Game.Framework.Platform;

namespace BrickDuel.Game.Tests.Framework;

public class ApplicationTests
{
    [Fact]
    public void The_application_finds_its_services_as_it_is_created()
    {
        using var game = new FrameworkFixture();

        var app = Assert.IsType<ApplicationBehaviour>(ApplicationBehaviourBase.This);
        Assert.Same(app, ApplicationBehaviourBase.Get());
        Assert.True(ApplicationBehaviourBase.IsStartup);
        Assert.True(ApplicationBehaviourBase.Is);
        // The static IsStartup is already true here, while the instance's isStartup stays false
        // until funcStartup has run; the two are not interchangeable.
        Assert.False(app.isStartup);
        Assert.NotNull(app.Game);
        Assert.NotNull(app.MessageQueue);
        Assert.NotNull(app.Sound);
        Assert.NotNull(app.Phase);
        Assert.NotNull(app.Time);
        Assert.NotNull(app.Assets);
        Assert.NotNull(PlayBehaviourBase.This);
    }

    [Fact]
    public void Framework_components_keep_the_application_they_were_created_under()
    {
        using var game = new FrameworkFixture(addGame: go => go.AddComponent<ProbeGame>());

        Assert.Same(ApplicationBehaviourBase.This, Assert.IsType<ProbeGame>(game.App!.Game).App);
    }

    [Fact]
    public void Start_up_runs_once_however_often_it_is_called()
    {
        using var game = new FrameworkFixture();
        var app = game.App!;

        app.funcStartup(null, null);
        // Called again before any frame has passed, so the guard has to hold from the first call
        // on and not from the next frame.
        app.funcStartup(null, null);
        game.Step();

        Assert.True(app.isStartup);
        Assert.Equal(1, game.RewardInitializations);
        var reward = GameObjectNamed(game, "RewardInitialize");
        // Having no parent, the reward object is a root of its own and does not hang below the
        // application's object.
        Assert.Null(reward.Transform.Parent);
    }

    [Fact]
    public void WaitThenCall_calls_after_the_operation_completes_and_never_without_one()
    {
        using var game = new FrameworkFixture(moreScenes: s => s.Register("Other", () => { }));
        var log = new CallLog();
        var app = game.App!;
        var op = game.Engine.Scenes.LoadSceneAsync("Other");

        // Lacking an operation or a function, these two calls must do nothing; the single log
        // entry below proves it.
        app.WaitThenCall(null, log["no waitable"], null, null);
        app.WaitThenCall(op, null, null, null);
        app.WaitThenCall(op, log["loaded"], "w", "l");
        // The function is not called from inside WaitThenCall, only in a later frame.
        Assert.Empty(log.Calls);
        game.Step(5);

        var call = Assert.Single(log.Calls);
        Assert.Equal(("loaded", 1, "w", "l"), (call.Name, call.Frame, call.wParam, call.lParam));
        Assert.True(op!.IsDone);
    }

    [Fact]
    public void The_game_component_hears_once_that_the_application_quits()
    {
        // Not a using declaration, because the test itself disposes the fixture to stop the host.
        var game = new FrameworkFixture(addGame: go => go.AddComponent<ProbeGame>());
        var probe = (ProbeGame)game.App!.Game!;
        AppServices.Quit();
        game.Step(3);
        Assert.Equal(0, probe.Quits); // the run ends when the host stops, not at the request

        game.Dispose();
        // A second Dispose must not report the quit again.
        game.Dispose();
        Assert.Equal(1, probe.Quits);
    }

    [Fact]
    public void The_mode_is_set_as_a_pair()
    {
        using var game = new FrameworkFixture();

        GameBehaviour.SetMode(MODE.CHALLENGE);

        // SetMode writes the previous mode along with the current one, so IsPreChallenge holds at
        // once.
        Assert.Equal((MODE.CHALLENGE, MODE.CHALLENGE), (GameBehaviour.nMode, GameBehaviour.nPreMode));
        Assert.True(CGame.IsPreChallenge);
    }

    [Fact]
    public void Layers_are_looked_up_by_name_on_the_engine_that_runs_the_game()
    {
        using (var first = new FrameworkFixture())
        {
            first.Engine.Layers.Define("Draw");
            // The first name defined gets layer 8, and a name nobody defined gives -1.
            Assert.Equal(8, LAYER.DRAW);
            Assert.Equal(-1, LAYER.DRAG);
            Assert.Equal((0, 5), (LAYER.DEFAULT, LAYER.UI));
        }
        using var second = new FrameworkFixture();
        second.Engine.Layers.Define("Brick");
        second.Engine.Layers.Define("Draw");

        // Here Brick took 8 and Draw got 9; an index cached from the first engine would still say
        // 8.
        Assert.Equal(9, LAYER.DRAW);
        Assert.Equal(8, LAYER_BASE.BRICK);
    }

    [Fact]
    public void A_second_boot_in_one_process_starts_from_fresh_statics()
    {
        ApplicationBehaviourBase first;
        // Moves each static checked below away from its starting value, since a reset can only be
        // seen on a value that had changed.
        using (var game = new FrameworkFixture())
        {
            first = game.App!;
            first.funcStartup(null, null);
            GameBehaviour.stageIndex = 12;
            GameBehaviour.challengeIndex = 3;
            CGame.fieldIndex = 2;
            GameBehaviour.SetMode(MODE.END);
            GameBehaviour.currentStage = game.Engine.Scenes.ActiveScene;
            Memorize.Set("LevelClear", null, false);
            GamePlatform.Pad(true);
            game.Step();
            LibraryBase.DeltaTime(false);
        }

        using var again = new FrameworkFixture();

        Assert.NotSame(first, again.App);
        Assert.False(again.App!.isStartup);
        Assert.Equal((-1, -1, -1), (GameBehaviour.stageIndex, GameBehaviour.challengeIndex, CGame.fieldIndex));
        Assert.Equal((MODE.NOTHING, MODE.NOTHING), (GameBehaviour.nMode, GameBehaviour.nPreMode));
        Assert.Equal(default(Scene), GameBehaviour.currentStage);
        Assert.Empty(Memorize.Memorizes);
        Assert.False(GamePlatform.IsPad);
        Assert.Equal(-1, LibraryBase.nDeltaTimeFrame);
    }

    /// <summary>
    /// Throws instead of returning null, so a failure names the object that is missing.
    /// </summary>
    private static GameObject GameObjectNamed(FrameworkFixture game, string name) =>
        game.Engine.Scenes.FindObject(name) ?? throw new Xunit.Sdk.XunitException(name + " was not created");

    /// <summary>
    /// Exposes the inherited app and counts quits. OnApplicationQuit does not call the base, so
    /// quit work in the base class does not run under this probe.
    /// </summary>
    private sealed class ProbeGame : CGame
    {
        public ApplicationBehaviourBase? App => app;

        public int Quits { get; private set; }

        protected override void OnApplicationQuit() => Quits++;
    }
}
