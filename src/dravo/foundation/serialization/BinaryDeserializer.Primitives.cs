/*
 * Turns the bytes of the current blob into primitive values, with each read moving the shared
 * `_position` forward. Wider values go through `Take`, which checks the bounds first, and are
 * little-endian on any machine. Strings and counts start with a variable-length integer.
 * `Functions` forwards to the same reader, so a custom reader carries on from the same position.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Dravo.Serialization;

public sealed partial class BinaryDeserializer
{
    /// <summary>
    /// Five groups of seven bits, at shifts 0 to 28, cover a 32-bit int.
    /// </summary>
    private const int MaxVariableIntBits = 35;

    /// <summary>The bytes not read yet.</summary>
    internal ReadOnlySpan<byte> Remaining => _bytes.AsSpan(_position);

    internal Code ReadCode() => (Code)ReadByte();

    /// <summary>
    /// Past the end, the array's own bounds check throws, not `ThrowEndOfData`.
    /// </summary>
    internal byte ReadByte() => _bytes[_position++];

    internal short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    internal int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    internal long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    internal float ReadSingle() => BitConverter.Int32BitsToSingle(ReadInt32());

    internal double ReadDouble() => BitConverter.Int64BitsToDouble(ReadInt64());

    /// <summary>
    /// Invalid UTF-8 becomes replacement characters instead of raising an exception.
    /// </summary>
    internal string ReadString() => Encoding.UTF8.GetString(ReadText());

    /// <summary>Reads a length and that many bytes of UTF-8, undecoded.</summary>
    internal ReadOnlySpan<byte> ReadText() => Take(ReadLength());

    internal int Read7BitEncodedInt()
    {
        int value = 0;
        for (int shift = 0; shift < MaxVariableIntBits; shift += 7)
        {
            byte group = ReadByte();
            // Low groups come first: 0xAC 0x02 gives 44, then 2 << 7 = 256, together 300.
            value |= (group & 0x7F) << shift;
            if (group < 0x80)
            {
                return value;
            }
        }

        throw new FormatException("Bad 7 bit encoded int.");
    }

    /// <summary>
    /// The span is a view of `_bytes`, not a copy. A failed check leaves the position unmoved.
    /// </summary>
    internal ReadOnlySpan<byte> Take(int size)
    {
        EnsureRemaining(size);
        ReadOnlySpan<byte> taken = _bytes.AsSpan(_position, size);
        _position += size;
        return taken;
    }

    [DoesNotReturn]
    private static void ThrowEndOfData() => throw new InvalidDataException("The data ends in the middle of a value.");

    // Whatever is counted takes at least a byte, so a damaged count is caught before anything is allocated for it.
    private int ReadLength()
    {
        int length = Read7BitEncodedInt();
        EnsureRemaining(length);
        return length;
    }

    private void EnsureRemaining(int size)
    {
        // As unsigned, a negative size becomes huge, so one comparison rejects it too.
        if ((uint)size > (uint)(_bytes.Length - _position))
        {
            ThrowEndOfData();
        }
    }

    /// <summary>The reader's primitive reads, for custom readers. Each advances its position.</summary>
    public readonly struct Functions(BinaryDeserializer deserializer)
    {
        public byte ReadByte() => deserializer.ReadByte();

        public short ReadInt16() => deserializer.ReadInt16();

        public int ReadInt32() => deserializer.ReadInt32();

        public int Read7BitEncodedInt() => deserializer.Read7BitEncodedInt();

        public long ReadInt64() => deserializer.ReadInt64();

        public float ReadSingle() => deserializer.ReadSingle();

        public double ReadDouble() => deserializer.ReadDouble();

        /// <summary>
        /// Reads the length prefix itself, so the caller must not consume it first.
        /// </summary>
        public string ReadString() => deserializer.ReadString();
    }
}
