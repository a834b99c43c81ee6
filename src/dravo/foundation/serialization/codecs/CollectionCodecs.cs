using System.Runtime.InteropServices;
using static Dravo.Serialization.BinarySerializationBase;

namespace Dravo.Serialization;

/// <summary>Arrays and lists share one stored form, so either can be read as the other.</summary>
internal abstract class SequenceCodec<TSequence, T> : Codec<TSequence>
    where TSequence : class
{
    private readonly Codec<T> _element = For<T>();

    public sealed override void Write(BinarySerializer writer, TSequence? value)
    {
        if (value is null)
        {
            writer.Write(Code.Null);
            return;
        }

        ReadOnlySpan<T?> elements = ElementsOf(value);
        writer.Begin(Code.Array, elements.Length);
        WriteElements(writer, elements);
        writer.Ascend();
    }

    public sealed override TSequence? Read(BinaryDeserializer reader)
    {
        if (!reader.Expect(Code.Array))
        {
            return null;
        }

        TSequence sequence = Create(reader.Begin(), out Span<T?> elements);
        ReadElements(reader, elements);
        reader.Ascend();
        return sequence;
    }

    protected abstract ReadOnlySpan<T?> ElementsOf(TSequence sequence);

    protected abstract TSequence Create(int count, out Span<T?> elements);

    protected virtual void WriteElements(BinarySerializer writer, ReadOnlySpan<T?> elements)
    {
        foreach (T? element in elements)
        {
            _element.Write(writer, element);
        }
    }

    protected virtual void ReadElements(BinaryDeserializer reader, Span<T?> elements)
    {
        foreach (ref T? element in elements)
        {
            element = _element.Read(reader);
        }
    }
}

internal class ArrayCodec<T> : SequenceCodec<T?[], T>
{
    protected sealed override ReadOnlySpan<T?> ElementsOf(T?[] sequence) => sequence;

    protected sealed override T?[] Create(int count, out Span<T?> elements)
    {
        var array = new T?[count];
        elements = array;
        return array;
    }
}

/// <summary>Stores what any array codec would, without a call for each byte.</summary>
internal sealed class ByteArrayCodec : ArrayCodec<byte>
{
    protected override void WriteElements(BinarySerializer writer, ReadOnlySpan<byte> elements)
    {
        Span<byte> tagged = writer.Reserve(2 * elements.Length);
        for (int i = 0; i < elements.Length; i++)
        {
            tagged[2 * i] = (byte)Code.Byte;
            tagged[2 * i + 1] = elements[i];
        }
    }

    protected override void ReadElements(BinaryDeserializer reader, Span<byte> elements)
    {
        ReadOnlySpan<byte> tagged = reader.Remaining;
        int plain = 0;
        for (; plain < elements.Length && 2 * plain + 1 < tagged.Length && tagged[2 * plain] == (byte)Code.Byte; plain++)
        {
            elements[plain] = tagged[2 * plain + 1];
        }

        reader.Take(2 * plain);
        base.ReadElements(reader, elements[plain..]);
    }
}

internal sealed class ListCodec<T> : SequenceCodec<List<T?>, T>
{
    protected override ReadOnlySpan<T?> ElementsOf(List<T?> sequence) => CollectionsMarshal.AsSpan(sequence);

    protected override List<T?> Create(int count, out Span<T?> elements)
    {
        var list = new List<T?>(count);
        CollectionsMarshal.SetCount(list, count);
        elements = CollectionsMarshal.AsSpan(list);
        return list;
    }
}

/// <summary>The format does not hold arrays of several dimensions: they are written empty and read as absent.</summary>
internal sealed class GridCodec<TArray> : Codec<TArray>
    where TArray : class
{
    public override void Write(BinarySerializer writer, TArray? value) =>
        For<byte[]>().Write(writer, value is null ? null : []);

    public override TArray? Read(BinaryDeserializer reader)
    {
        reader.Skip(reader.ReadCode());
        return null;
    }
}
