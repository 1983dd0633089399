using System.Collections;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Tests.Support;
using BrickDuel.Platform.Time;

namespace BrickDuel.Platform.Tests.Time;

public class RoutineTests
{
    private sealed class Host : Behaviour { }

    private static IEnumerator Steps(List<int> log, Func<object?> wait)
    {
        log.Add(GameTime.FrameCount);
        yield return wait();
        log.Add(GameTime.FrameCount);
    }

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
        GameTime.TimeScale = 0;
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
        f.Step();
        Assert.Equal(2, log.Count);

        var stopped = new List<int>();
        host.StartCoroutine(Steps(stopped, () => new WaitForSeconds(0.1f)));
        host.GameObject.SetActive(false);
        f.Step(20);
        Assert.Single(stopped);
    }
}
