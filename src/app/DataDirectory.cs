namespace Dravo.App;

/// <summary>A directory for saved data that is known to be writable, and that no other running copy uses.</summary>
internal sealed class DataDirectory : IDisposable
{
    // The system releases the lock when the process ends, however it ends.
    private readonly FileStream _lock;

    /// <exception cref="StartupException">The directory cannot be written, or is in use.</exception>
    public DataDirectory(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            ProveWritable();
            _lock = new FileStream(Path.Combine(FullPath, ".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException problem) when (IsHeldByAnother(problem))
        {
            throw new StartupException($"Another copy of the game is already using the data directory '{path}'.");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data directory '{path}' cannot be written.");
        }
    }

    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "CargoHouse");

    public string FullPath { get; }

    public void Dispose() => _lock.Dispose();

    private static bool IsHeldByAnother(IOException problem)
    {
        const int SharingViolation = unchecked((int)0x80070020);
        const int WouldBlockOnLinux = 11;
        const int WouldBlockOnMac = 35;
        return problem.HResult is SharingViolation or WouldBlockOnLinux or WouldBlockOnMac;
    }

    // An old lock file may be writable in a directory that no longer takes new files.
    private void ProveWritable() =>
        File.Create(Path.Combine(FullPath, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
}
