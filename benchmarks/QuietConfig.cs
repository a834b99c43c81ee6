using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Exporters;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Dravo.Benchmarks;

/// <summary>
/// Measures in this process, briefly enough that the whole run stays within a few minutes, and keeps its report in the
/// temporary directory: the figures are the output.
/// </summary>
internal static class QuietConfig
{
    public static IConfig Create() => ManualConfig.CreateEmpty()
        .AddJob(Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithLaunchCount(1)
            .WithWarmupCount(6)
            .WithIterationCount(25)
            .WithIterationTime(TimeInterval.FromMilliseconds(100)))
        .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "dravo-benchmarks"))
        .AddColumnProvider(DefaultColumnProviders.Instance)
        .AddExporter(MarkdownExporter.Default)
        .AddLogger(new ErrorLogger(Console.Error))
        .WithOptions(ConfigOptions.DisableLogFile);
}
