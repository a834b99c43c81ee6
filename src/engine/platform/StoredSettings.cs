/*
 * Keeps a dictionary of texts in memory for the current world and mirrors it in one JSON file in
 * the data directory. The first access of any kind loads the file, and later reads are answered
 * from memory. Each change rewrites the whole file, so its cost grows with the number of stored
 * keys.
 */
using System.Text.Json;

namespace Dravo.Engine;

/// <summary>Small texts kept by key between runs. Every change is written at once; a damaged file reads as empty.</summary>
public static class StoredSettings
{
    private static string FilePath => Path.Combine(Platform.DataDirectory, "settings.json");

    private static Dictionary<string, string?> Values => World.Local<Cache>().Values ??= Load();

    public static bool Has(string key) => Get(key) is not null;

    /// <summary>The stored text, or null when there is none.</summary>
    public static string? Get(string key) => Values.GetValueOrDefault(key);

    public static void Set(string key, string value)
    {
        Values[key] = value;
        Save();
    }

    public static void Delete(string key)
    {
        // Removing an unknown key changes nothing, so the file is not written.
        if (Values.Remove(key))
        {
            Save();
        }
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Save();
    }

    private static Dictionary<string, string?> Load()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(FilePath)) ?? [];
        }
        catch (FileNotFoundException)
        {
            // A missing file is normal before the first save, so it is caught ahead of
            // IOException, its base type, and gives no warning.
            return [];
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The stored settings cannot be read and count as empty: {problem.Message}");
            return [];
        }
    }

    private static void Save()
    {
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // The change stays in memory, so the next save that succeeds writes it too.
            Log.Failure($"The stored settings could not be written: {problem.Message}");
        }
    }

    private sealed class Cache
    {
        public Dictionary<string, string?>? Values { get; set; }
    }
}
