using System.Diagnostics;

namespace Dravo.Tests.App;

/// <summary>
/// Kills the game without warning while it writes its first progress: on the moment the draft appears, the moment the file
/// has been renamed into place, and at random moments around them. Whatever the moment, the next start finds the progress or
/// none, never a damaged file.
/// </summary>
public sealed class KilledGameTests
{
    private const int RandomRuns = 6;

    [Fact]
    public void KilledWhileSavingTheGameStartsAgainFromAGoodSave()
    {
        var random = new Rng(5);
        // The files of a save in the order in which they appear; a kill falls on the first of them that is seen.
        string[] moments =
            [.. Enumerable.Repeat("data_tmp", 3), .. Enumerable.Repeat("data", 3), .. Enumerable.Repeat("", RandomRuns)];
        string[] files = ["data_tmp", "data", "data_bak"];
        int saved = 0;
        foreach (string moment in moments)
        {
            using var data = new TemporaryDirectory();
            string progress = data.PathOf("Progress");
            using (var game = new GameProcess(display: null, "--headless", "--data-dir", data.FullPath))
            {
                game.WaitUntil(() => File.Exists(data.PathOf(".lock")), "the data directory");
                if (moment == "")
                {
                    Thread.Sleep(random.Range(0, 1500));
                }
                else
                {
                    AwaitAnyFile([.. files[Array.IndexOf(files, moment)..].Select(file => Path.Combine(progress, file))]);
                }

                // Disposing kills the process outright, as SIGKILL does.
            }

            bool hadProgress = File.Exists(Path.Combine(progress, "data")) || File.Exists(Path.Combine(progress, "data_bak"));
            Outcome again = GameProcess.Run("--headless", "--frames", "300", "--data-dir", data.FullPath);
            again.AssertClean();
            Assert.DoesNotContain("error:", again.Errors);
            Assert.Empty(Directory.GetFiles(data.FullPath, "*_unreadable*", SearchOption.AllDirectories));
            Assert.True(File.Exists(Path.Combine(progress, "data")),
                $"Killed at '{moment}', the game started again without progress.");
            saved += hadProgress ? 1 : 0;
        }

        // The kills have to have fallen after a save had begun, or they proved nothing about it.
        Assert.True(saved >= 3, $"Only {saved} kills came after the first save.");
    }

    /// <summary>
    /// Watches as closely as it can for files, so that the kill falls as near their making as possible. A file that lives only
    /// for a moment may come and go unseen, so any later one will do.
    /// </summary>
    private static void AwaitAnyFile(string[] paths)
    {
        long start = Stopwatch.GetTimestamp();
        while (!paths.Any(File.Exists))
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience.Limit, $"{paths[0]} never appeared.");
            Thread.Yield();
        }
    }
}
