/*
 * Tests when coroutines resume, what stops them and how a failing one is contained. A test starts
 * a routine on a Host component and steps the headless engine; the routine adds frame numbers or
 * texts to a list, which shows how far it got. StartCoroutine runs a routine up to its first yield
 * at once, so the first entry is there before any frame is stepped.
 */
using System.Collections;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Tests.Support;
using BrickDuel.Platform.Time;

namespace BrickDuel.Platform.Tests.Time;

public class RoutineTests
{
    /// <summary>
    /// Adds nothing of its own; the tests just need a component to start routines on.
    /// </summary>
    private sealed class Host : Behaviour { }

    /// <summary>
    /// One entry means the routine is still waiting or was stopped, two mean it resumed. The wait
    /// is passed as a function so that it is created only when the routine reaches it.
    /// </summary>
    private static IEnumerator Steps(List<int> log, Func<object?> wait)
    {
        log.Add(GameTime.FrameCount);
        yield return wait();
        log.Add(GameTime.FrameCount);
    }

    /// <summary>
    /// The number is how many frames after the start the second entry is made. For "until" the
    /// condition first holds at start + 3, and the routine resumes in that same frame.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        { "frame", 1 },
        { "seconds", 30 },     // 0.5 s of 60 Hz frames
        { "realtime", 30 },
        { "until", 3 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Routine_resumes_after_its_wait(string kind, int framesLater)
    {
        using var f = new EngineFixture();
        var host = new GameObject("h").AddComponent<Host>();
        f.Step();
        int start = GameTime.FrameCount;
        var log = new List<int>();
        host.StartCoroutine(Steps(log, () => kind switch
        {
            "frame" => null,
            "seconds" => new WaitForSeconds(0.5f),
            "realtime" => new WaitForSecondsRealtime(0.5f),
            _ => new WaitUntil(() => GameTime.FrameCount >= start + 3),
        }));
        // Runs well past the longest wait of 30 frames, so a late resumption shows as a wrong
        // number and not as a missing one.
        f.Step(60);
        Assert.Equal([start, start + framesLater], log);
    }

    [Fact]
    public void Scaled_wait_stops_at_time_scale_zero_but_realtime_goes_on()
    {
        using var f = new EngineFixture();
        var host = new GameObject("h").AddComponent<Host>();
        var scaled = new List<int>();
        var real = new List<int>();
        host.StartCoroutine(Steps(scaled, () => new WaitForSeconds(0.1f)));
        host.StartCoroutine(Steps(real, () => new WaitForSecondsRealtime(0.1f)));
        // Set after both routines have started, so each is already waiting when scaled time stops.
        GameTime.TimeScale = 0;
        // 30 frames are 0.5 s of real time, five times the wait, while scaled time gains nothing.
        f.Step(30);
        Assert.Single(scaled);
        Assert.Equal(2, real.Count);
    }

    [Fact]
    public void Routine_waits_for_a_scene_load_and_stops_with_its_object()
    {
        using var f = new EngineFixture();
        var host = new GameObject("h").AddComponent<Host>();
        var op = f.Engine.Scenes.LoadSceneAsync("Second");
        var log = new List<int>();
        host.StartCoroutine(Steps(log, () => op));
        f.Step();
        Assert.True(op!.IsDone);
        // The load is done after the first step; this one leaves the routine a frame to notice it.
        f.Step();
        Assert.Equal(2, log.Count);

        var stopped = new List<int>();
        host.StartCoroutine(Steps(stopped, () => new WaitForSeconds(0.1f)));
        host.GameObject.SetActive(false);
        // 20 frames are about 0.33 s, longer than the 0.1 s wait, so the missing second entry is
        // due to the hidden object.
        f.Step(20);
        Assert.Single(stopped);
    }

    // A routine may hide its own object or stop itself and then carry on to its end.
    public static TheoryData<string> SelfStops => new() { "hide", "stop-all", "stop-self" };

    [Theory]
    [MemberData(nameof(SelfStops))]
    public void Routine_that_stops_itself_ends_cleanly(string how)
    {
        using var f = new EngineFixture();
        var host = new GameObject("h").AddComponent<Host>();
        var after = new List<string>();
        // Set only when StartCoroutine returns. Body yields before it reads the variable; without
        // that yield "stop-self" would pass null.
        Routine? self = null;
        IEnumerator Body()
        {
            yield return null;
            switch (how)
            {
                case "hide": host.GameObject.SetActive(false); break;
                case "stop-all": host.StopAllCoroutines(); break;
                default: host.StopCoroutine(self); break;
            }
            after.Add("ran on");
            // Stopping does not cut off the code already running, but it gets no further than this
            // yield: neither "nested" nor "never" is added.
            yield return Nested(after);
            after.Add("never");
        }
        self = host.StartCoroutine(Body());
        f.Step(5);
        Assert.Empty(f.Host.Faults);
        Assert.Equal(["ran on"], after);
        Assert.True(self!.IsFinished);
    }

    /// <summary>
    /// Calling an iterator method runs none of its body; "nested" is added only if something
    /// advances the result.
    /// </summary>
    private static IEnumerator Nested(List<string> log)
    {
        log.Add("nested");
        yield return null;
    }

    [Fact]
    public void A_faulty_routine_ends_alone_with_a_logged_error()
    {
        using var f = new EngineFixture();
        // Lets the stepping go on past the fault, so the other routine and the log can be checked.
        f.Host.ThrowOnFault = false;
        var host = new GameObject("h").AddComponent<Host>();
        var healthy = new List<int>();
        IEnumerator Faulty()
        {
            // Moves the exception out of StartCoroutine and into the first stepped frame, when
            // Counting is running too.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        IEnumerator Counting()
        {
            while (true) { healthy.Add(GameTime.FrameCount); yield return null; }
        }
        var bad = host.StartCoroutine(Faulty());
        host.StartCoroutine(Counting());
        f.Step(4);
        Assert.True(bad!.IsFinished);
        Assert.Equal(5, healthy.Count); // at its start, then in each of the four frames
        Assert.Contains(f.Host.LogSink.Lines, l => l.Message.Contains("routine broke"));
    }
}
