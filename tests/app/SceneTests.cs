/*
 * Runs each scene that the game lists for 600 frames in its own process, with a fixed seed and a
 * fresh data directory, and expects a clean end.
 */
namespace Dravo.Tests.App;

public sealed class SceneTests
{
    public static TheoryData<string> AllScenes => [.. GameProcess.ListScenes()];

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void RunsForTenSecondsWithoutADisplayAndLogsNoError(string scene)
    {
        using var data = new TemporaryDirectory();
        GameProcess.Run("--headless", "--scene", scene, "--frames", "600", "--seed", "1", "--data-dir", data.FullPath)
            .AssertClean();
    }
}
