using System.Collections.Concurrent;
using System.Diagnostics;

namespace Dravo.Tests;

/// <summary>How a run of the program ended, and what it printed.</summary>
public sealed record Outcome(int ExitCode, string Output, string Errors)
{
    public void AssertClean() => Assert.True(ExitCode == 0, $"Exit code {ExitCode}:\n{Errors}");
}

/// <summary>The real program in a process of its own, for test projects that reference it. Disposing kills it.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    /// <param name="display">The X display to open the window on, or null for none.</param>
    public GameProcess(string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "cargo-house.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        _process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        _output = ReadOutput();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>Runs the program to its end with no display.</summary>
    public static Outcome Run(params string[] arguments)
    {
        using var game = new GameProcess(display: null, arguments);
        return game.WaitForExit();
    }

    public static string[] ListScenes() => Run("--list-scenes").Output.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Waits until something that the running program brings about holds; fails if the program ends first.</summary>
    public void WaitUntil(Func<bool> condition, string what) => Patience.Until(
        () => _process.HasExited ? throw new InvalidOperationException($"Waiting for {what}: {WaitForExit()}") : condition(),
        what);

    public bool HasPrinted(string line) => _lines.Contains(line);

    /// <summary>Sends a signal by its name, such as "TERM".</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {name} {_process.Id}"]);
        kill.WaitForExit();
    }

    public Outcome WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience.Limit), "The program did not end.");
        return new Outcome(_process.ExitCode, _output.Result, _errors.Result);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private async Task<string> ReadOutput()
    {
        while (await _process.StandardOutput.ReadLineAsync().ConfigureAwait(false) is { } line)
        {
            _lines.Enqueue(line);
        }

        return string.Concat(_lines.Select(line => line + Environment.NewLine));
    }
}
