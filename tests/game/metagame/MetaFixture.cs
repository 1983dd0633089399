using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Metagame;

/// <summary>
/// The real game up to its main screen, with the real view templates, and a stand-in "Main"
/// template that counts its openings, so that a test sees the main view come up.
/// </summary>
internal sealed class MetaFixture : IDisposable
{
    public MetaFixture()
    {
        Game = Ui.MainScreen();
        Game.Engine.Templates.Register(ViewMain.TEMPLATE, () =>
        {
            MainOpenings++;
            var go = GameObject.CreateUI("Main");
            go.AddComponent<ViewMain>();
            return go;
        });
        // The real main view is up; it goes so that the next opening is the stand-in's.
        ViewMain.OFF();
        Game.Step(2);
    }

    public GameFixture Game { get; }

    public int MainOpenings { get; private set; }

    public CMessageQueue Queue => ApplicationBehaviourBase.This!.MessageQueue!;

    public void Step(int frames = 1) => Game.Step(frames);

    public void Seconds(double seconds) => Game.Host.StepSeconds(seconds);

    /// <summary>How many calls of this function wait in the queue.</summary>
    public int Queued(Callback func) => Queue.Messages.Count(m => m.CallBack == func);

    /// <summary>A bare stage, so that the views have one to tell and to start.</summary>
    public StageBehaviourBase Stage()
    {
        var stage = new GameObject("Stage").AddComponent<StageBehaviourBase>();
        Step();
        return stage;
    }

    public void Dispose() => Game.Dispose();
}
