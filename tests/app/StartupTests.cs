/*
 * Starts the game as a separate process in conditions that it must refuse, or beside or under a
 * signal that it must handle. A refusal has one shape, which AssertRefused checks: exit code 2,
 * nothing on the output and a single error line that holds the reason. Tests that need a game
 * already running get it from StartScene, which returns only once the scene's lock file exists.
 */
namespace Dravo.Tests.App;

public sealed class StartupTests : IDisposable
{
    private readonly TemporaryDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The arguments are split at every space, so no single value here can hold one.
    /// </summary>
    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--scene", "--scene")]
    [InlineData("--scene nowhere", "no scene 'nowhere'")]
    [InlineData("--size 800", "--size takes")]
    [InlineData("--size 0x600", "--size takes")]
    [InlineData("--frames 0", "--frames takes")]
    [InlineData("--seed many", "--seed takes")]
    [InlineData("--headless --screenshot out.png", "needs a window")]
    [InlineData("--screenshot no/such/place.png", "--screenshot takes")]
    public void BadArgumentsAreRefused(string arguments, string reason) =>
        AssertRefused(GameProcess.Run(["--data-dir", _data.FullPath, .. arguments.Split(' ')]), reason);

    [Theory]
    [InlineData(null)]
    [InlineData(":4711")]
    public void MissingDisplayIsRefused(string? display)
    {
        using var game = new GameProcess(display, "--data-dir", _data.FullPath);
        AssertRefused(game.WaitForExit(), "no display");
    }

    [Fact]
    public void DataDirectoryThatCannotBeWrittenIsRefused()
    {
        // Nothing can be created below a plain file, so the directory "file/below" is impossible
        // to make.
        File.WriteAllText(_data.PathOf("file"), "");
        AssertRefused(GameProcess.Run("--headless", "--data-dir", _data.PathOf("file/below")), "cannot be written");
    }

    [Theory]
    [InlineData("engine", "samples/engine/.lock")]
    [InlineData("game", ".lock")]
    public void SecondCopyIsRefusedUntilTheFirstHasGone(string scene, string lockFile)
    {
        string[] oneFrame = ["--headless", "--scene", scene, "--frames", "1", "--data-dir", _data.FullPath];
        // The block ends the first copy before the last run below; with only a using declaration
        // it would hold the lock until the test returned.
        using (StartScene(scene, lockFile))
        {
            AssertRefused(GameProcess.Run(oneFrame), "Another copy");
        }

        GameProcess.Run(oneFrame).AssertClean();
    }

    [Theory]
    [InlineData("INT", "engine", "samples/engine/.lock")]
    [InlineData("TERM", "engine", "samples/engine/.lock")]
    [InlineData("INT", "game", ".lock")]
    [InlineData("TERM", "game", ".lock")]
    public void SignalEndsTheRunInOrder(string signal, string scene, string lockFile)
    {
        using GameProcess game = StartScene(scene, lockFile);
        // The lock file is there by now, so the signal reaches a game that has begun its run, not
        // a process still starting.
        game.Signal(signal);
        game.WaitForExit().AssertClean();
    }

    private static void AssertRefused(Outcome outcome, string reason)
    {
        Assert.Equal((2, ""), (outcome.ExitCode, outcome.Output));
        Assert.Contains(reason, Assert.Single(outcome.Errors.TrimEnd().Split('\n')));
    }

    /// <summary>
    /// The caller owns the process and has to dispose of it.
    /// </summary>
    private GameProcess StartScene(string scene, string lockFile)
    {
        var game = new GameProcess(display: null, "--headless", "--scene", scene, "--data-dir", _data.FullPath);
        game.WaitUntil(() => File.Exists(_data.PathOf(lockFile)), "the scene's own data directory");
        return game;
    }
}
