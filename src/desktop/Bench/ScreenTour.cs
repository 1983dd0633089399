using System.Diagnostics;
using System.Globalization;
using System.Text;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Opponents;
using BrickDuel.Platform.Render.Compose;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Desktop.Bench;

/// <summary>
/// The game driven through its busiest screens, one after another, each measured once it has
/// settled: the main screen, the ranking, the shop, a result view and a duel played by autoplay
/// on both sides. For each it reports the engine's CPU time per frame (median and p99), what the
/// frame submits (draw commands, vertices, text runs) and the managed bytes it allocates.
/// <para>
/// Without a GPU, the vertex and triangle work of drawing runs inside the GL calls on the game's
/// thread, and so does handing the finished screen to the rasteriser's threads when it is
/// presented, so the engine time of such a machine holds work a GPU would do. The table shows that share (the
/// time inside GL calls), the engine time without it, and the thread's own CPU time, which leaves
/// out the waits.
/// </para>
/// </summary>
internal sealed class ScreenTour
{
    /// <summary>Frames measured on each screen; a duel gets more, to take in its turns and drops.</summary>
    public const int Frames = 300;

    public const int DuelFrames = 900;

    // Real seconds a screen is left to settle (slides, fades, the first layouts) before it is measured.
    private const double Settle = 1.5;

    // Real seconds a step may wait for its screen before the tour gives up on it.
    private const double Patience = 30;

    private readonly List<Step> _steps;
    private readonly List<Result> _results = [];
    private int _index;
    private long _stepStarted = Stopwatch.GetTimestamp();
    private long _readyAt;
    private bool _begun;
    private Sample? _sample;

    public ScreenTour() => _steps =
    [
        new("main screen", null, () => ViewMain.Is() && !ViewLoading.Is() && ViewBottom.Is(), Frames),
        new("leaderboard", () => ViewBottom.This?.m_ranking?.Click(), () => ViewLeaderboard.IsIn(), Frames),
        new("shop", () => ViewBottom.This?.m_shop?.Click(), () => ViewShop.IsIn(), Frames),
        new("result view", OpenResult, () => ViewFailed.This != null, Frames),
        new("duel (autoplay)", StartDuel, () => GenericStageBehaviour.Generic != null && !ViewMatching.Is(), DuelFrames),
    ];

    /// <summary>The level the tour's duel is played on: a 10 × 10 board from the middle of the game.</summary>
    public const int StageIndex = 11;

    public bool Done => _index >= _steps.Count;

    /// <summary>A store of its own, so that the player's progress stays untouched, set on the tour's level.</summary>
    public static IPreferences Preferences()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(GameBehaviour.STAGE_INDEX, StageIndex);
        return preferences;
    }

    /// <summary>Before a frame: starts the next screen when its turn comes.</summary>
    public void BeforeFrame()
    {
        if (Done || _begun) return;
        _begun = true;
        _stepStarted = Stopwatch.GetTimestamp();
        _steps[_index].Begin?.Invoke();
    }

    /// <summary>
    /// After a frame: its engine time (wall clock), the part of it spent inside GL calls, the
    /// thread's CPU time over the same span, the GPU draw calls, what it submitted and what it allocated.
    /// </summary>
    public void AfterFrame(double engineMs, double driverMs, double threadCpuMs, int drawCalls, double redrawnShare, DrawList list, long allocated)
    {
        if (Done || !_begun) return;
        var step = _steps[_index];
        if (_sample is null)
        {
            if (_readyAt == 0)
            {
                if (step.IsReady()) _readyAt = Stopwatch.GetTimestamp();
                else if (Seconds(_stepStarted) > Patience) Next(failed: true);
                return;
            }
            if (Seconds(_readyAt) < Settle) return;
            _sample = new Sample(step.Frames);
        }
        _sample.Add(engineMs, driverMs, threadCpuMs, drawCalls, redrawnShare, list, allocated);
        if (_sample.Count == step.Frames) Next(failed: false);
    }

    public string Report()
    {
        var s = new StringBuilder();
        s.AppendLine("| Screen | Engine CPU median | Engine CPU p99 | In GL calls median | Engine CPU outside GL calls (median, p99) | Engine thread CPU median "
            + "| Screen drawn again (median, frames drawn whole) | Draw commands | GL draw calls | Vertices | Text runs | Allocated per frame (mean, max) |");
        s.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var r in _results)
        {
            if (r.Sample is not { } m)
            {
                s.AppendLine($"| {r.Name} | (did not come up) | | | | | | | | | | |");
                continue;
            }
            string threadCpu = ThreadCpuClock.IsAvailable ? string.Create(CultureInfo.InvariantCulture, $"{m.ThreadCpu.Median:0.00} ms") : "n/a";
            s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.Name} | {m.Engine.Median:0.00} ms | {m.Engine.P99:0.00} ms | {m.Driver.Median:0.00} ms | {m.Own.Median:0.00} ms, {m.Own.P99:0.00} ms | {threadCpu} "
                + $"| {m.Redrawn:0.0} %, {m.WholeFrames} of {m.Count} | {m.Commands} | {m.DrawCalls} | {m.Vertices} | {m.TextRuns} | {m.MeanAllocated:0} B, {m.MostAllocated} B |"));
        }
        return s.ToString().TrimEnd();
    }

    private void Next(bool failed)
    {
        _results.Add(new Result(_steps[_index].Name, failed ? null : _sample));
        _index++;
        _begun = false;
        _readyAt = 0;
        _sample = null;
    }

    private static void OpenResult()
    {
        ViewBottom.This?.m_main?.Click();
        ViewFailed.ON(0f);
    }

    // Autoplay presses START itself once the main screen is back, as a player would.
    private static void StartDuel()
    {
        ViewFailed.OFF();
        AutoPlayer.Install();
    }

    private static double Seconds(long since) => (Stopwatch.GetTimestamp() - since) / (double)Stopwatch.Frequency;

    private sealed record Step(string Name, Action? Begin, Func<bool> IsReady, int Frames);

    private sealed record Result(string Name, Sample? Sample);

    private sealed class Sample(int frames)
    {
        public TimingSeries Engine { get; } = new(frames);
        public TimingSeries Driver { get; } = new(frames);
        public TimingSeries Own { get; } = new(frames);
        public TimingSeries ThreadCpu { get; } = new(frames);
        public int Count => Engine.Count;
        public int Commands => Median(_commands);
        public int DrawCalls => Median(_drawCalls);
        public int Vertices => Median(_vertices);
        public int TextRuns => Median(_runs);
        public double Redrawn => Redraws.Median * 100;
        public TimingSeries Redraws { get; } = new(frames);
        public int WholeFrames { get; private set; }
        public double MeanAllocated => Count == 0 ? 0 : _allocated / (double)Count;
        public long MostAllocated { get; private set; }

        private readonly int[] _commands = new int[frames], _drawCalls = new int[frames], _vertices = new int[frames], _runs = new int[frames];
        private long _allocated;

        public void Add(double engineMs, double driverMs, double threadCpuMs, int drawCalls, double redrawnShare, DrawList list, long allocated)
        {
            Redraws.Add(redrawnShare);
            if (redrawnShare >= 1) WholeFrames++;
            int i = Count;
            _commands[i] = list.Commands.Length;
            _drawCalls[i] = drawCalls;
            Driver.Add(driverMs);
            Own.Add(engineMs - driverMs);
            ThreadCpu.Add(threadCpuMs);
            _vertices[i] = list.Vertices.Length;
            _runs[i] = list.TextRuns.Length;
            Engine.Add(engineMs);
            _allocated += allocated;
            MostAllocated = Math.Max(MostAllocated, allocated);
        }

        private int Median(int[] values)
        {
            var sorted = values.AsSpan(0, Count).ToArray();
            Array.Sort(sorted);
            return sorted.Length == 0 ? 0 : sorted[(sorted.Length - 1) / 2];
        }
    }
}
