using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Dravo.HyperCasualSetup;

// The general store. Floats, ints and bools share one set of keys, doubles and longs a second, bytes and strings a third.
// Integers are kept by bit pattern, so reading a key as another kind than it was written reinterprets it.
public abstract partial class AGameProgress
{
    public float GetFloat(string key, float defaultValue = 0f) => Get(_generalUseValues, key, defaultValue);

    public void SetFloat(string key, float value) => (_generalUseValues ??= [])[key] = value;

    public int GetInt(string key, int defaultValue = 0) =>
        BitConverter.SingleToInt32Bits(GetFloat(key, BitConverter.Int32BitsToSingle(defaultValue)));

    public void SetInt(string key, int value) => SetFloat(key, BitConverter.Int32BitsToSingle(value));

    public bool GetBool(string key, bool defaultValue = false) => GetFloat(key, defaultValue ? 1f : 0f) != 0f;

    public void SetBool(string key, bool value) => SetFloat(key, value ? 1f : 0f);

    public bool Has32BitValue(string key) => _generalUseValues?.ContainsKey(key) ?? false;

    public bool RemoveValue(string key) => _generalUseValues?.Remove(key) ?? false;

    public double GetDouble(string key, double defaultValue = 0d) => Get(_generalUse64Bits, key, defaultValue);

    public void SetDouble(string key, double value) => (_generalUse64Bits ??= [])[key] = value;

    public long GetLong(string key, long defaultValue = 0L) =>
        BitConverter.DoubleToInt64Bits(GetDouble(key, BitConverter.Int64BitsToDouble(defaultValue)));

    public void SetLong(string key, long value) => SetDouble(key, BitConverter.Int64BitsToDouble(value));

    public bool Has64BitValue(string key) => _generalUse64Bits?.ContainsKey(key) ?? false;

    public bool Remove64Value(string key) => _generalUse64Bits?.Remove(key) ?? false;

    /// <summary>The stored array itself, not a copy.</summary>
    public byte[]? GetBytes(string key) => _generalUseBytes?.GetValueOrDefault(key);

    /// <summary>Keeps the array itself, not a copy.</summary>
    public void SetBytes(string key, byte[] bytes) => (_generalUseBytes ??= [])[key] = bytes;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = null) =>
        GetBytes(key) is { } bytes ? Encoding.Unicode.GetString(bytes) : defaultValue;

    public void SetString(string key, string value) => SetBytes(key, Encoding.Unicode.GetBytes(value));

    public bool HasBytes(string key) => _generalUseBytes?.ContainsKey(key) ?? false;

    public bool RemoveBytes(string key) => _generalUseBytes?.Remove(key) ?? false;

    private static T Get<T>(Dictionary<string, T>? values, string key, T defaultValue)
        where T : struct => values is not null && values.TryGetValue(key, out T value) ? value : defaultValue;
}
