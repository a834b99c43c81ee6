using System.Globalization;
using System.Text.Json;

namespace Dravo.QuillardSDK;

/// <summary>
/// The analytics requests that still have to go out, one file each, oldest first, so that they outlive the run. When it is
/// full the oldest request makes room; when its folder cannot be used, it keeps the requests of this run in memory.
/// </summary>
public sealed class RequestQueue
{
    public const string FilePrefix = "QUILLARD_DATA_QUEUE_";

    private readonly string? _directory;
    private readonly int _capacity;
    private readonly Queue<Entry> _entries = new();
    private long _nextNumber;

    /// <param name="directory">Made when it is missing.</param>
    public RequestQueue(string directory, int capacity)
    {
        _capacity = Math.Max(capacity, 1);
        try
        {
            Directory.CreateDirectory(directory);
            string[] files = Directory.GetFiles(directory, FilePrefix + "*.json");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (string file in files)
            {
                _entries.Enqueue(new Entry(file, default));
                _nextNumber = Math.Max(_nextNumber, NumberOf(file) + 1);
            }

            _directory = directory;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop the game: the records of this run wait in memory, and the next run tries again.
            _entries.Clear();
            Log.Warning($"Analytics records are kept in memory only, as their folder cannot be used: {problem.Message}");
        }

        Trim();
    }

    public int Count => _entries.Count;

    public void Enqueue(Request request)
    {
        if (_directory is null)
        {
            _entries.Enqueue(new Entry(null, request));
            Trim();
            return;
        }

        string file = Path.Combine(_directory, $"{FilePrefix}{_nextNumber++:D12}.json");
        try
        {
            AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(request));
            _entries.Enqueue(new Entry(file, default));
            Trim();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // As with a folder that cannot be used from the start: the record still goes out in this run.
            Log.Warning($"An analytics request is kept in memory only, as its file could not be written: {problem.Message}");
            _entries.Enqueue(new Entry(null, request));
            Trim();
        }
    }

    /// <summary>The oldest request. One that cannot be read any more is dropped on the way.</summary>
    public bool TryPeek(out Request request)
    {
        while (_entries.TryPeek(out Entry entry))
        {
            if (entry.File is null)
            {
                request = entry.Kept;
                return true;
            }

            try
            {
                request = JsonSerializer.Deserialize<Request>(File.ReadAllBytes(entry.File));
                if (request.Path is not null && request.Body is not null)
                {
                    return true;
                }
            }
            catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"A damaged analytics request is dropped: {problem.Message}");
            }

            Dequeue();
        }

        request = default;
        return false;
    }

    /// <summary>Forgets the oldest request.</summary>
    public void Dequeue()
    {
        if (_entries.TryDequeue(out Entry entry) && entry.File is not null)
        {
            try
            {
                File.Delete(entry.File);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"A sent analytics request could not be deleted: {problem.Message}");
            }
        }
    }

    private static long NumberOf(string file) =>
        long.TryParse(Path.GetFileNameWithoutExtension(file).AsSpan(FilePrefix.Length), CultureInfo.InvariantCulture, out long n)
            ? n
            : 0;

    private void Trim()
    {
        while (_entries.Count > _capacity)
        {
            Dequeue();
        }
    }

    /// <param name="Path">The service's path, such as "/v2/event".</param>
    /// <param name="Body">The JSON text.</param>
    public readonly record struct Request(string Path, string Body);

    /// <summary>A request kept in its file, or, with no file, in memory.</summary>
    private readonly record struct Entry(string? File, Request Kept);
}
