namespace Dravo.Serialization;

/// <summary>The file operations that saving is made of. They are virtual so that a test can make any of them fail.</summary>
public class Disk
{
    /// <summary>Whether an exception means that the file system refused, as opposed to a fault in the program.</summary>
    public static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>Returns only when the bytes are on the device.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames a file in one step, replacing any file of that name.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);
}
