using System.Diagnostics.CodeAnalysis;

namespace Dravo.Serialization;

/// <summary>
/// A file and its backup. Both only ever come into being by renaming a finished file, so whenever a write is cut short, one of
/// them holds the previous content or the new. A file that cannot be read is set aside under another name, never deleted.
/// </summary>
internal sealed class SaveFile(string path, Disk disk)
{
    private readonly string _backupPath = path + "_bak";
    private readonly string _draftPath = path + "_tmp";

    // Unreadable files that could not be set aside yet. No write may go ahead, and replace them, until they have been.
    private readonly Queue<string> _unreadable = new();

    /// <summary>Reads the file, or failing that its backup. It never throws for anything that is on the disk.</summary>
    /// <param name="parse">Turns bytes into a document, and throws when they are damaged.</param>
    /// <returns>Null when neither file gave a document.</returns>
    public object? Load(Func<byte[], object?> parse)
    {
        if (TryRead(path, parse, out _, out object? document))
        {
            return document;
        }

        TryRead(_backupPath, parse, out byte[]? backup, out document);
        try
        {
            Prepare();
            if (backup is not null)
            {
                Put(path, backup);
            }
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            // The game can start without the repair. The next write does the same work, and reports it if it still fails.
        }

        return document;
    }

    /// <summary>Makes the bytes the file's content and its previous content the backup.</summary>
    public void Store(byte[] bytes)
    {
        Prepare();
        disk.Write(_draftPath, bytes);
        if (disk.Exists(path))
        {
            disk.Move(path, _backupPath);
        }

        disk.Move(_draftPath, path);
        if (!disk.Exists(_backupPath))
        {
            Put(_backupPath, bytes);
        }
    }

    private bool TryRead(string file, Func<byte[], object?> parse, [NotNullWhen(true)] out byte[]? bytes, out object? document)
    {
        try
        {
            bytes = disk.Read(file);
            document = parse(bytes);
            return true;
        }
        catch (Exception error)
        {
            if (error is not (FileNotFoundException or DirectoryNotFoundException))
            {
                _unreadable.Enqueue(file);
            }

            (bytes, document) = (null, null);
            return false;
        }
    }

    private void Prepare()
    {
        disk.CreateDirectory(Path.GetDirectoryName(path) ?? path);
        while (_unreadable.TryPeek(out string? file))
        {
            // Moved aside rather than deleted: a save that this build cannot read may still hold a player's progress, which a
            // later build or a person can recover.
            if (disk.Exists(file))
            {
                disk.Move(file, UnusedAsidePath(file));
            }

            _unreadable.Dequeue();
        }
    }

    private string UnusedAsidePath(string file)
    {
        string aside = file + "_unreadable";
        for (int number = 2; disk.Exists(aside); number++)
        {
            aside = $"{file}_unreadable{number}";
        }

        return aside;
    }

    private void Put(string file, byte[] bytes)
    {
        disk.Write(_draftPath, bytes);
        disk.Move(_draftPath, file);
    }
}
