using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Stages;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.TestSupport;

/// <summary>
/// The real game headless with one stage scene opened by the developer loader, as a tap on the
/// start button will open it. The result views are plain stand-ins that only mark their opening,
/// unless the real ones are asked for.
/// </summary>
public sealed class StageFixture : IDisposable
{
    public StageFixture(IPreferences? preferences = null, bool autoplay = false, bool realResults = false)
    {
        Game = new GameFixture(preferences);
        if (autoplay) Game.Autoplay();
        if (realResults) return;
        Game.Engine.Templates.Register(ViewClear.TEMPLATE, () =>
        {
            var go = GameObject.CreateUI("Clear");
            go.AddComponent<ViewClear>();
            return go;
        });
        Game.Engine.Templates.Register(ViewFailed.TEMPLATE, () =>
        {
            var go = GameObject.CreateUI("Failed");
            go.AddComponent<ViewFailed>();
            return go;
        });
    }

    public GameFixture Game { get; }

    public GenericStageBehaviour Stage => GenericStageBehaviour.Generic ?? throw new InvalidOperationException("No stage is open.");

    public TurnController Turns => TurnController.This ?? throw new InvalidOperationException("No turn controller.");

    public GridController Grid => GridController.This ?? throw new InvalidOperationException("No grid.");

    public CMessageQueue Queue => ApplicationBehaviourBase.This?.MessageQueue ?? throw new InvalidOperationException("No queue.");

    public float Time => GameTime.Time;

    /// <summary>
    /// Opens the stage after start-up and runs its first frame; a level index other than the stage's own plays it as that level.
    /// The match search that a new stage opens is cut short, so that the level's opening is queued on return,
    /// unless <paramref name="search"/> keeps it running.
    /// </summary>
    public void Open(string scene, int? levelIndex = null, bool search = false)
    {
        Assert.True(DeveloperStageLoader.Request(scene));
        Assert.True(Game.Host.StepUntil(() => GenericStageBehaviour.Generic != null), "the stage did not load");
        if (levelIndex is { } level) GameBehaviour.stageIndex = level;
        Game.Step(); // the stage's first run
        if (search || ViewMatching.This is not { } matching) return;
        matching.fDelay = float.Epsilon;
        Assert.True(Game.Host.StepUntil(() => !ViewMatching.Is()), "the match search did not close");
    }

    /// <summary>Unloads the open stage, as the main view does before the next one.</summary>
    public void Close()
    {
        LibraryBase.UnloadScene(GameBehaviour.currentStage, null, null, null);
        Assert.True(Game.Host.StepUntil(() => GenericStageBehaviour.Generic == null && !GameBehaviour.currentStage.IsLoaded));
    }

    /// <summary>The queued call of this function, or nothing.</summary>
    public tagMessageQueue? Queued(Callback func) => Queue.Messages.Find(m => m.CallBack == func);

    /// <summary>Seconds until the condition first holds, stepping whole frames.</summary>
    public float SecondsUntil(Func<bool> condition, float limit = 10f)
    {
        float start = Time;
        Assert.True(Game.Host.StepUntil(condition, limit), "the condition never held");
        return Time - start;
    }

    public void Dispose() => Game.Dispose();
}
