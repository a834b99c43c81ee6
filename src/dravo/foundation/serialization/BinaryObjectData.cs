using static Dravo.Serialization.BinarySerializationBase;

namespace Dravo.Serialization;

/// <summary>One value in the binary format, with the engine objects that it refers to.</summary>
[Serializable]
public struct BinaryObjectData
{
    /// <summary>The bytes; null in a default blob.</summary>
    public byte[]? data;

    /// <summary>The reference table that the bytes index.</summary>
    public EngineObject?[]? targets;

    /// <summary>Writes an object by its run-time type.</summary>
    public BinaryObjectData(object o, Formatter formatter = default)
        : this((o ?? throw new ArgumentNullException(nameof(o))).GetType(), o, formatter)
    {
    }

    /// <summary>Writes an object by a declared type.</summary>
    public BinaryObjectData(Type type, object? o, Formatter formatter = default) =>
        this = BinarySerializer.Instance.Serialize(type, o, formatter);

    public readonly T? GetObject<T>() => BinaryDeserializer.Instance.Deserialize<T>(this);

    public readonly object? GetObject(Type type, Formatter formatter = default) =>
        BinaryDeserializer.Instance.Deserialize(this, type, formatter);

    /// <summary>Reads the stored record into an existing object.</summary>
    public readonly void UpdateValues(object target, Formatter formatter = default) =>
        BinaryDeserializer.Instance.DeserializeTo(this, target, formatter);
}
