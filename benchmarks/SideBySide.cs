using System.Diagnostics;

namespace Dravo.Benchmarks;

/// <summary>
/// Compares two trials by running them in turns, so that both meet the same load on a shared machine, and takes the median
/// of the rounds' ratios.
/// </summary>
internal static class SideBySide
{
    /// <summary>
    /// Seconds of turns that are not counted. The runtime compiles hot code again, better, a while after it first runs; until
    /// it has, a side is measured in a form that the game never runs for long.
    /// </summary>
    private const double WarmUpSeconds = 1.5;

    public static double Ratio(Trial ours, Trial theirs, int rounds)
    {
        var warmUp = Stopwatch.StartNew();
        for (int round = 0; warmUp.Elapsed.TotalSeconds < WarmUpSeconds; round++)
        {
            Turn(ours, theirs, round);
        }

        var ratios = new List<double>(rounds);
        for (int round = 0; round < rounds; round++)
        {
            (double our, double their) = Turn(ours, theirs, round);
            ratios.Add(our / their);
        }

        return Median(ratios);
    }

    public static double Median(List<double> values)
    {
        values.Sort();
        int middle = values.Count / 2;
        return values.Count % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }

    // Which goes first changes every round, so that neither always finds the caches the way the other left them.
    private static (double Ours, double Theirs) Turn(Trial ours, Trial theirs, int round)
    {
        if (round % 2 == 0)
        {
            double our = ours.Measure();
            return (our, theirs.Measure());
        }

        double their = theirs.Measure();
        return (ours.Measure(), their);
    }
}
