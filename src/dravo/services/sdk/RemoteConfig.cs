using System.Globalization;
using System.Text.Json;

namespace Dravo.QuillardSDK;

/// <summary>
/// The remote values of the game, by key, as texts. A new configuration is merged into the old one: keys that it leaves out
/// keep their values. Reads never fail: a missing or unreadable value gives the caller's default.
/// </summary>
public sealed class RemoteConfig
{
    public const string NotTagged = "NOT_TAGGED";

    private const string FirstOpenKey = "QUILLARD_FIRST_OPEN";

    public readonly Dictionary<string, string> variables = [];

    public string userTag = NotTagged;

    public static RemoteConfig GetInstance() => World.Local<RemoteConfig>();

    /// <summary>Merges a configuration text in. A text that is no configuration changes nothing.</summary>
    /// <exception cref="JsonException">The text is no configuration.</exception>
    public void Init(string jsonText)
    {
        Text text = Read(jsonText);
        string?[] keys = text.data?.keys ?? [];
        string?[] values = text.data?.values ?? [];
        userTag = text.tag ?? userTag;
        for (int i = 0; i < keys.Length; i++)
        {
            if (values[i] is { } value)
            {
                variables[keys[i]!] = value;
            }
        }
    }

    /// <summary>Whether <see cref="Init"/> would take the text.</summary>
    public static bool IsConfiguration(string jsonText)
    {
        try
        {
            Read(jsonText);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public string Get(string key, string def) => variables.TryGetValue(key, out string? value) ? value : def;

    public int GetInt(string key, int def) =>
        int.TryParse(Get(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : def;

    public long GetLong(string key, long def) =>
        long.TryParse(Get(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : def;

    /// <summary>Allows signs, a decimal point, an exponent, thousands separators and white space.</summary>
    public float GetFloat(string key, float def) =>
        float.TryParse(Get(key, ""), NumberStyles.Any, CultureInfo.InvariantCulture, out float value) ? value : def;

    /// <inheritdoc cref="GetFloat"/>
    public double GetDouble(string key, double def) =>
        double.TryParse(Get(key, ""), NumberStyles.Any, CultureInfo.InvariantCulture, out double value) ? value : def;

    /// <summary>"true" and "false" in any case, or an integer, which is true unless 0.</summary>
    public bool GetBool(string key, bool def) => Get(key, "").Trim() switch
    {
        var text when bool.TryParse(text, out bool value) => value,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out int number) => number != 0,
        _ => def,
    };

    public bool IsFirstOpen() => !StoredSettings.Has(FirstOpenKey);

    public void SetFirstOpen() => StoredSettings.Set(FirstOpenKey, "1");

    public string GetTag() => userTag;

    public void SetTag(string tag) => userTag = tag;

    // Everything is checked before anything is merged, so that a broken text leaves the values as they were.
    private static Text Read(string jsonText)
    {
        Text text = JsonSerializer.Deserialize<Text>(jsonText) ?? throw new JsonException("The configuration is empty.");
        string?[] keys = text.data?.keys ?? [];
        string?[] values = text.data?.values ?? [];
        if (keys.Length != values.Length)
        {
            throw new JsonException($"The configuration has {keys.Length} keys but {values.Length} values.");
        }

        if (Array.IndexOf(keys, null) >= 0)
        {
            throw new JsonException("The configuration has a key that is null.");
        }

        return text;
    }

    private sealed record Text(string? tag, Data? data);

    private sealed record Data(string?[]? keys, string?[]? values);
}
