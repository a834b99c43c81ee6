using static Dravo.Serialization.BinarySerializationBase;

namespace Dravo.Serialization;

/// <summary>Engine objects are stored as indices into the blob's reference table.</summary>
internal sealed class ReferenceCodec<T> : Codec<T>
    where T : EngineObject
{
    public override void Write(BinarySerializer writer, T? value)
    {
        if (value.Exists())
        {
            writer.WriteReference(value);
        }
        else
        {
            writer.Write(Code.Null);
        }
    }

    public override T? Read(BinaryDeserializer reader) => reader.Expect(Code.EngineObject) ? reader.ReadReference() as T : null;
}
