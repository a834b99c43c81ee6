using static Dravo.Serialization.BinarySerializationBase;

namespace Dravo.Serialization;

/// <summary>Records whose values come from a surrogate. Those values are themselves stored without surrogates.</summary>
internal static class SurrogateRecord
{
    public static void Write(BinarySerializer writer, ISurrogate surrogate, object value)
    {
        using var scope = new Scope(writer);
        surrogate.Serialize(value, scope.Values);
        writer.Begin(Code.Object, scope.Values.Values.Count(entry => entry is not null));
        foreach ((string name, object? entry) in scope.Values)
        {
            if (entry is not null)
            {
                writer.WriteText(name);
                Codec.For(surrogate.FieldType(name)).WriteBoxed(writer, entry);
            }
        }

        writer.Ascend();
    }

    /// <summary>Returns the target, or the object that the surrogate put in its place.</summary>
    public static object Read(BinaryDeserializer reader, ISurrogate surrogate, object target)
    {
        using var scope = new Scope(reader);
        for (int left = reader.Begin(); left > 0; left--)
        {
            string name = reader.ReadString();
            scope.Values[name] = Codec.For(surrogate.FieldType(name)).ReadBoxed(reader);
        }

        reader.Ascend();
        surrogate.Deserialize(ref target, scope.Values);
        return target;
    }

    /// <summary>Sets the formatter aside and lends out its scratch map.</summary>
    private readonly struct Scope : IDisposable
    {
        private readonly BinarySerializationBase _owner;
        private readonly Formatter _formatter;

        public Scope(BinarySerializationBase owner)
        {
            _owner = owner;
            _formatter = owner.ActiveFormatter;
            owner.ActiveFormatter = default;
        }

        public Dictionary<string, object?> Values => _formatter.surrogates.Objects;

        public void Dispose()
        {
            Values.Clear();
            _owner.ActiveFormatter = _formatter;
        }
    }
}
