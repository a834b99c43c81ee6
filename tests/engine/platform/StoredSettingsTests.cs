/*
 * Checks that stored settings reach the disk and come back, and that damaged files and failed
 * writes do no lasting harm. Restart comes before the final reads, so they show what the file
 * holds and not what was in memory.
 */
namespace Dravo.Tests.Platforms;

public sealed class StoredSettingsTests : WorldTest
{
    private static string SettingsFile => Path.Combine(Platform.DataDirectory, "settings.json");

    [Fact]
    public void ChangesSurviveARestart()
    {
        // Quotes, a line break and characters outside ASCII must come back unchanged.
        StoredSettings.Set("kept", "{\"等级\": 1}\n");
        StoredSettings.Set("gone", "x");
        StoredSettings.Delete("gone");
        Restart();
        Assert.Equal("{\"等级\": 1}\n", StoredSettings.Get("kept"));
        Assert.False(StoredSettings.Has("gone"));

        StoredSettings.DeleteAll();
        Restart();
        Assert.False(StoredSettings.Has("kept"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"key\": \"cut o")]
    [InlineData("{\"key\": 3}")]
    public void DamagedFileReadsAsEmptyAndIsReplaced(string content)
    {
        File.WriteAllText(SettingsFile, content);
        Assert.False(StoredSettings.Has("key"));

        StoredSettings.Set("key", "new");
        Restart();
        Assert.Equal("new", StoredSettings.Get("key"));
    }

    [Fact]
    public void FailedWriteIsLoggedAndLeavesTheOldFile()
    {
        StoredSettings.Set("key", "old");
        // A directory with the temporary file's name makes the write fail before the real file is
        // touched.
        Directory.CreateDirectory(SettingsFile + ".tmp");

        StoredSettings.Set("key", "new");

        ExpectError("could not be written");
        Restart();
        Assert.Equal("old", StoredSettings.Get("key"));
    }
}
