using System.Text;

namespace Dravo.Serialization;

/// <summary>Writes and reads the value of one field of a record, in place.</summary>
internal abstract class FieldCodec<TRecord>(string name)
{
    public string Name { get; } = name;

    public byte[] Utf8Name { get; } = Encoding.UTF8.GetBytes(name);

    public static FieldCodec<TRecord> Create(RecordField stored)
    {
        Type codecType = typeof(Typed<>).MakeGenericType(typeof(TRecord), stored.Field.FieldType);
        return (FieldCodec<TRecord>)Activator.CreateInstance(codecType, stored)!;
    }

    public abstract void Write(BinarySerializer writer, ref TRecord record);

    public abstract void Read(BinaryDeserializer reader, ref TRecord record);

    private sealed class Typed<TField>(RecordField stored) : FieldCodec<TRecord>(stored.Name)
    {
        private readonly Accessors.FieldOf<TRecord, TField?> _fieldOf = Accessors.Field<TRecord, TField?>(stored.Field);
        private readonly Codec<TField> _codec = Codec.For<TField>();

        public override void Write(BinarySerializer writer, ref TRecord record) => _codec.Write(writer, _fieldOf(ref record));

        public override void Read(BinaryDeserializer reader, ref TRecord record) => _fieldOf(ref record) = _codec.Read(reader);
    }
}
