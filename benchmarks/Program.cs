using BenchmarkDotNet.Running;
using Dravo.Benchmarks;

// Prints each figure as "name: value". A ratio is our time over the peer's, both measured in this run.
var medians = new Medians(BenchmarkRunner.Run(
    [typeof(ProgressDocumentBenchmarks), typeof(BoxPileBenchmarks), typeof(MovingObjectsBenchmarks)],
    QuietConfig.Create()));

var figures = new FigureWriter(Console.Out, Console.Error);
figures.Ratio(
    "save-write-ratio", medians, nameof(ProgressDocumentBenchmarks.WriteOurs), nameof(ProgressDocumentBenchmarks.WritePeer));
figures.Ratio(
    "save-read-ratio", medians, nameof(ProgressDocumentBenchmarks.ReadOurs), nameof(ProgressDocumentBenchmarks.ReadPeer));
figures.Ratio("physics-ratio", medians, nameof(BoxPileBenchmarks.Engine), nameof(BoxPileBenchmarks.Bare));
figures.Ratio(
    "scale-ratio", medians, Medians.Key(nameof(MovingObjectsBenchmarks.Frame), 10_000),
    Medians.Key(nameof(MovingObjectsBenchmarks.Frame), 1_000));
return figures.Complete ? 0 : 1;
