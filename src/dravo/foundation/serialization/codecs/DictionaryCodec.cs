using System.Runtime.Serialization;
using static Dravo.Serialization.BinarySerializationBase;

namespace Dravo.Serialization;

internal sealed class DictionaryCodec<TKey, TValue> : Codec<Dictionary<TKey, TValue?>>
    where TKey : notnull
{
    private readonly Codec<TKey> _key = For<TKey>();
    private readonly Codec<TValue> _value = For<TValue>();

    public override void Write(BinarySerializer writer, Dictionary<TKey, TValue?>? value)
    {
        if (value is null)
        {
            writer.Write(Code.Null);
            return;
        }

        writer.Begin(Code.Dictionary, value.Count);
        foreach (KeyValuePair<TKey, TValue?> pair in value)
        {
            _key.Write(writer, pair.Key);
            _value.Write(writer, pair.Value);
        }

        writer.Ascend();
    }

    public override Dictionary<TKey, TValue?>? Read(BinaryDeserializer reader)
    {
        if (!reader.Expect(Code.Dictionary))
        {
            return null;
        }

        int count = reader.Begin();
        var dictionary = new Dictionary<TKey, TValue?>(count);
        for (int i = 0; i < count; i++)
        {
            TKey key = _key.Read(reader) ?? throw new SerializationException("A dictionary key is absent.");
            dictionary.Add(key, _value.Read(reader));
        }

        reader.Ascend();
        return dictionary;
    }
}
