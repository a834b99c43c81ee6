using BenchmarkDotNet.Loggers;

namespace Dravo.Benchmarks;

/// <summary>Passes on what the measuring reports as an error, and nothing else, so that the figures stand alone.</summary>
internal sealed class ErrorLogger(TextWriter errors) : ILogger
{
    public string Id => nameof(ErrorLogger);

    public int Priority => 0;

    public void Write(LogKind logKind, string text)
    {
        if (logKind is LogKind.Error)
        {
            errors.Write(text);
        }
    }

    public void WriteLine() => errors.Flush();

    public void WriteLine(LogKind logKind, string text)
    {
        if (logKind is LogKind.Error)
        {
            errors.WriteLine(text);
        }
    }

    public void Flush() => errors.Flush();
}
