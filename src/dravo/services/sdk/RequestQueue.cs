using System.Globalization;
using System.Text.Json;

namespace Dravo.QuillardSDK;

/// <summary>
/// The analytics requests that still have to go out, one file each, oldest first, so that they outlive the run. When it is
/// full the oldest request makes room.
/// </summary>
public sealed class RequestQueue
{
    public const string FilePrefix = "QUILLARD_DATA_QUEUE_";

    private readonly string _directory;
    private readonly int _capacity;
    private readonly Queue<string> _files = new();
    private long _nextNumber;

    /// <param name="directory">Made when it is missing.</param>
    public RequestQueue(string directory, int capacity)
    {
        (_directory, _capacity) = (directory, Math.Max(capacity, 1));
        Directory.CreateDirectory(directory);
        string[] files = Directory.GetFiles(directory, FilePrefix + "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string file in files)
        {
            _files.Enqueue(file);
            _nextNumber = Math.Max(_nextNumber, NumberOf(file) + 1);
        }

        Trim();
    }

    public int Count => _files.Count;

    public void Enqueue(Request request)
    {
        string file = Path.Combine(_directory, $"{FilePrefix}{_nextNumber++:D12}.json");
        try
        {
            AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(request));
            _files.Enqueue(file);
            Trim();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics request could not be kept and is dropped: {problem.Message}");
        }
    }

    /// <summary>The oldest request. One that cannot be read any more is dropped on the way.</summary>
    public bool TryPeek(out Request request)
    {
        while (_files.TryPeek(out string? file))
        {
            try
            {
                request = JsonSerializer.Deserialize<Request>(File.ReadAllBytes(file));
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
        if (_files.TryDequeue(out string? file))
        {
            try
            {
                File.Delete(file);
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
        while (_files.Count > _capacity)
        {
            Dequeue();
        }
    }

    /// <param name="Path">The service's path, such as "/v2/event".</param>
    /// <param name="Body">The JSON text.</param>
    public readonly record struct Request(string Path, string Body);
}
