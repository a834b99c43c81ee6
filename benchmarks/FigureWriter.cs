using System.Globalization;

namespace Dravo.Benchmarks;

/// <summary>Writes figures as "name: value" lines, and says on the error stream which could not be measured and why.</summary>
internal sealed class FigureWriter(TextWriter output, TextWriter errors)
{
    /// <summary>False once a group of figures failed.</summary>
    public bool Complete { get; private set; } = true;

    public void Write(string name, double value) =>
        output.WriteLine($"{name}: {value.ToString("0.00", CultureInfo.InvariantCulture)}");

    /// <summary>Says, beside the figures, why one is left out.</summary>
    public void Note(string line) => errors.WriteLine(line);

    /// <summary>Measures a group of figures; a failure leaves out the rest of that group only.</summary>
    public void Measure(Action<FigureWriter> group, string what)
    {
        try
        {
            group(this);
        }
        catch (Exception error)
        {
            errors.WriteLine($"The figures of {what} are missing: {error.Message}");
            Complete = false;
        }
    }
}
