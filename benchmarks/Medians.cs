/*
 * Flattens benchmark summaries into a lookup that the constructor fills once and TryGet reads,
 * both sides relying on Key for the same spelling of a case.
 */
using System.Globalization;
using BenchmarkDotNet.Reports;

namespace Dravo.Benchmarks;

/// <summary>The median time of each measured case, in nanoseconds, by method name and parameter values.</summary>
internal sealed class Medians
{
    private readonly Dictionary<string, double> _byCase = [];

    public Medians(IEnumerable<Summary> summaries)
    {
        foreach (BenchmarkReport report in summaries.SelectMany(summary => summary.Reports))
        {
            // A case without statistics gets no entry, so TryGet returns false for it.
            if (report.ResultStatistics is { } statistics)
            {
                object[] values = [.. report.BenchmarkCase.Parameters.Items.Select(parameter => parameter.Value)];
                _byCase[Key(report.BenchmarkCase.Descriptor.WorkloadMethod.Name, values)] = statistics.Median;
            }
        }
    }

    /// <summary>
    /// The invariant culture keeps keys independent of the machine's locale: "Draw" with 2 and 0.5
    /// gives "Draw(2, 0.5)", without parameters just "Draw".
    /// </summary>
    public static string Key(string method, params object[] parameters) => parameters.Length == 0
        ? method
        : $"{method}({string.Join(", ", parameters.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)))})";

    public bool TryGet(string key, out double nanoseconds) => _byCase.TryGetValue(key, out nanoseconds);
}
