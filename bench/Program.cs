using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BrickDuel.Bench;

// --short: the allocation report plus every benchmark in a quick job, as CI runs them.
if (args.Contains("--short"))
{
    SteadyFrameReport.Run();
    var config = DefaultConfig.Instance
        .AddJob(Job.ShortRun.WithWarmupCount(1).WithIterationCount(3).WithLaunchCount(1))
        .WithOptions(ConfigOptions.DisableOptimizationsValidator);
    var summaries = BenchmarkRunner.Run(typeof(Program).Assembly, config);
    return summaries.Any(s => s.HasCriticalValidationErrors || s.Reports.Any(r => !r.Success)) ? 1 : 0;
}
if (args.Contains("--allocations"))
{
    SteadyFrameReport.Run();
    return 0;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
