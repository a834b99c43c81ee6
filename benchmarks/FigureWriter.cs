using System.Globalization;

namespace Dravo.Benchmarks;

/// <summary>Writes figures as "name: value" lines, and says on the error stream which could not be measured.</summary>
internal sealed class FigureWriter(TextWriter output, TextWriter errors)
{
    /// <summary>False once a figure was left out because a measurement failed.</summary>
    public bool Complete { get; private set; } = true;

    public void Write(string name, double value) =>
        output.WriteLine($"{name}: {value.ToString("0.00", CultureInfo.InvariantCulture)}");

    /// <summary>The median of one case over the median of another.</summary>
    public void Ratio(string name, Medians medians, string ours, string theirs)
    {
        if (medians.TryGet(ours, out double numerator) && medians.TryGet(theirs, out double denominator) && denominator > 0)
        {
            Write(name, numerator / denominator);
        }
        else
        {
            errors.WriteLine($"{name} is missing: {ours} or {theirs} could not be measured.");
            Complete = false;
        }
    }
}
