/*
 * Runs a healthy behaviour beside a faulty one, or beside a publisher event that throws, and steps
 * ten frames. The healthy one's update count shows that frames went on, and the log shows that the
 * fault was reported.
 */
using System.Collections;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Tests.Support;

namespace BrickDuel.Platform.Tests.Diagnostics;

/// <summary>A fault in one piece of game code is logged and ends that piece alone; the frames go on.</summary>
public class FaultIsolationTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Where chooses which callback throws. Each message is "faulty " plus the case name, which the
    /// final check searches for, so the two must stay in step.
    /// </summary>
    private sealed class Faulty : Behaviour
    {
        public string Where = "";
        protected override void Start()
        {
            if (Where == "start") throw new InvalidOperationException("faulty start");
            if (Where == "routine") StartCoroutine(Breaks());
        }

        protected override void Update()
        {
            if (Where == "update") throw new InvalidOperationException("faulty update");
        }

        private static IEnumerator Breaks()
        {
            // Yielding first moves the throw to a later resumption, outside the StartCoroutine
            // call.
            yield return null;
            throw new InvalidOperationException("faulty routine");
        }
    }

    [Theory]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("routine")]
    [InlineData("publisher ready")]
    public void One_faulty_callback_is_logged_and_the_rest_keep_running(string where)
    {
        using var f = new EngineFixture();
        // The fault has to reach the log here instead of failing the test by being thrown.
        f.Host.ThrowOnFault = false;
        var healthy = new GameObject("healthy").AddComponent<Counter>();
        // Where is set after the component is added, which works because Start runs only in a
        // later step.
        new GameObject("faulty").AddComponent<Faulty>().Where = where;
        if (where == "publisher ready")
        {
            f.Engine.Publisher.Ready += () => throw new InvalidOperationException("faulty publisher ready");
            f.Engine.Publisher.Initialize();
        }

        f.Step(10);

        Assert.True(healthy.Updates >= 9, $"the healthy behaviour ran {healthy.Updates} updates");
        Assert.Contains(f.Host.LogSink.Lines, l => l.Message.Contains("faulty " + where));
    }
}
