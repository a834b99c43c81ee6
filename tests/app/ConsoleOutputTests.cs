/*
 * Runs the game headless as a process of its own, on a fresh data directory, and reads its exit
 * code, output and error text. One test blocks a path beforehand so that a file operation must
 * fail; the other plays long enough for a tagged message to be logged.
 */
namespace Dravo.Tests.App;

public sealed class ConsoleOutputTests : IDisposable
{
    private readonly TemporaryDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("analytics", false, 0, "warning: Analytics records are kept in memory only, as their folder cannot be used: ")]
    [InlineData("Progress", false, 1, "error: Progress could not be saved: ")]
    [InlineData("Progress/data", true, 1, "error: Progress could not be saved: ")]
    public void AFileOperationThatTheDataDirectoryRefusesGivesOnePlainLineAndPlayGoesOn(
        string blocked, bool isFolder, int exitCode, string line)
    {
        if (isFolder)
        {
            // The missing parent folder is made along with it, so "Progress/data" needs no earlier
            // step.
            Directory.CreateDirectory(_data.PathOf(blocked));
        }
        else
        {
            // An empty file under a folder's name keeps the game from using that folder.
            File.WriteAllText(_data.PathOf(blocked), "");
        }

        Outcome outcome = GameProcess.Run("--headless", "--frames", "600", "--data-dir", _data.FullPath);

        Assert.Equal(exitCode, outcome.ExitCode);
        Assert.StartsWith(line, Assert.Single(outcome.Errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void ColouredMessagesArePrintedWithoutTheirTags()
    {
        // The game asks for a store review after ten minutes of play.
        Outcome outcome = GameProcess.Run("--headless", "--frames", "36300", "--data-dir", _data.FullPath);

        // 36300 frames at 60 a second are 605 seconds, just past the ten minutes.
        outcome.AssertClean();
        Assert.Contains("RateUsManager --> requesting store review", outcome.Output.Split('\n'));
        Assert.DoesNotContain("<", outcome.Output);
    }
}
