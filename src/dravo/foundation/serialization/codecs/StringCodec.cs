using static Dravo.Serialization.BinarySerializationBase;

namespace Dravo.Serialization;

internal sealed class StringCodec : Codec<string>
{
    public override void Write(BinarySerializer writer, string? value)
    {
        writer.Write(value is null ? Code.Null : Code.String);
        if (value is not null)
        {
            writer.WriteText(value);
        }
    }

    public override string? Read(BinaryDeserializer reader) => reader.Expect(Code.String) ? reader.ReadString() : null;
}
