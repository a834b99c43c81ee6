using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;

namespace Dravo.Serialization;

/// <summary>
/// What the writer and the reader of the binary format share. A blob is exactly one value: a <see cref="Code"/> byte and its
/// payload. Values are written by their declared type, and records are matched by field name when they are read.
/// </summary>
public abstract class BinarySerializationBase
{
    /// <summary>How deep values may nest. The limit turns a cycle or a damaged blob into an error that can be caught.</summary>
    public const int MaxDepth = 128;

    private int _depth;

    public enum Code : byte
    {
        Null = 0,
        Byte = 1,
        Int16 = 2,
        Int32 = 3,
        Int64 = 4,
        Single = 5,
        Double = 6,
        String = 10,
        Array = 15,
        Object = 20,
        EngineObject = 21,
        Dictionary = 22,
    }

    /// <summary>Stands in for the fields of one type with named values of its own choosing.</summary>
    public interface ISurrogate
    {
        void Deserialize(ref object obj, Dictionary<string, object?> values);

        Type FieldType(string key);

        /// <summary>Fills <paramref name="values"/>. Entries that are null are left out of the record.</summary>
        void Serialize(object obj, Dictionary<string, object?> values);
    }

    /// <summary>The formatter of the value being written or read.</summary>
    internal Formatter ActiveFormatter { get; set; }

    /// <summary>The stored fields of a record type, in the order they are written; false for any other type.</summary>
    public static bool TryGetFields(Type type, [NotNullWhen(true)] out RecordField[]? fields)
    {
        fields = FieldTables.Find(type);
        return fields is not null;
    }

    internal void Descend()
    {
        if (++_depth > MaxDepth)
        {
            throw new SerializationException($"Values are nested more than {MaxDepth} deep.");
        }
    }

    internal void Ascend() => _depth--;

    private protected void ResetTraversal(Formatter formatter = default)
    {
        _depth = 0;
        ActiveFormatter = formatter;
    }

    /// <summary>The options of one write or read. The default has no surrogates.</summary>
    public struct Formatter
    {
        public Surrogates surrogates;
    }

    /// <summary>The surrogates of a formatter, each for exactly one type.</summary>
    public struct Surrogates
    {
        private Dictionary<Type, ISurrogate>? _surrogates;
        private Dictionary<string, object?>? _objects;

        /// <summary>The scratch map that is handed to the surrogates.</summary>
        public readonly Dictionary<string, object?> Objects => _objects ?? [];

        public void AddSurrogate(Type type, ISurrogate surrogate)
        {
            _objects ??= [];
            _surrogates ??= [];
            _surrogates.Add(type, surrogate);
        }

        public readonly bool TryGetSurrogate(Type type, [NotNullWhen(true)] out ISurrogate? surrogate)
        {
            surrogate = null;
            return _surrogates is not null && _surrogates.TryGetValue(type, out surrogate);
        }
    }
}
