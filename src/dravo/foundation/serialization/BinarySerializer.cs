using System.Buffers.Binary;
using System.Text;

namespace Dravo.Serialization;

/// <summary>Writes the binary format into a reused buffer, so that a blob costs only its two arrays. Main thread only.</summary>
public sealed class BinarySerializer : BinarySerializationBase
{
    private const int InitialBufferSize = 1024;
    private const int MaxUtf8BytesPerChar = 3;

    private static BinarySerializer? s_instance;

    private readonly List<EngineObject> _objects = [];
    private byte[] _buffer = new byte[InitialBufferSize];
    private int _position;

    public static BinarySerializer Instance => s_instance ??= new BinarySerializer();

    /// <summary>Lets go of the shared writer and its buffer.</summary>
    public static void DestroyInstance() => s_instance = null;

    /// <summary>Writes a value by its declared type. What the format cannot hold is written as absent.</summary>
    public BinaryObjectData Serialize(Type type, object? value, Formatter formatter = default)
    {
        try
        {
            ResetTraversal(formatter);
            Codec.For(type).WriteBoxed(this, value);
            return new BinaryObjectData { data = _buffer.AsSpan(0, _position).ToArray(), targets = _objects.ToArray() };
        }
        finally
        {
            _position = 0;
            _objects.Clear();
            ResetTraversal();
        }
    }

    /// <summary>Appends <paramref name="size"/> bytes for the caller to fill.</summary>
    internal Span<byte> Reserve(int size)
    {
        EnsureAdd(size);
        Span<byte> reserved = _buffer.AsSpan(_position, size);
        _position += size;
        return reserved;
    }

    internal void Write(Code code) => Reserve(1)[0] = (byte)code;

    internal void Write(Code code, byte payload) => Tag(code, sizeof(byte))[0] = payload;

    internal void Write(Code code, short payload) => BinaryPrimitives.WriteInt16LittleEndian(Tag(code, sizeof(short)), payload);

    internal void Write(Code code, int payload) => BinaryPrimitives.WriteInt32LittleEndian(Tag(code, sizeof(int)), payload);

    internal void Write(Code code, long payload) => BinaryPrimitives.WriteInt64LittleEndian(Tag(code, sizeof(long)), payload);

    /// <summary>Opens an array, a record or a dictionary. <see cref="BinarySerializationBase.Ascend"/> closes it.</summary>
    internal void Begin(Code code, int count)
    {
        Descend();
        Write(code);
        Write7BitEncodedInt(count);
    }

    internal void WriteReference(EngineObject target)
    {
        Write(Code.EngineObject);
        Write7BitEncodedInt(_objects.Count);
        _objects.Add(target);
    }

    /// <summary>Writes a length and UTF-8 bytes, with no code.</summary>
    internal void WriteText(string text)
    {
        // Short text is encoded in one pass, since its length is sure to fit one byte.
        if (text.Length <= sbyte.MaxValue / MaxUtf8BytesPerChar)
        {
            EnsureAdd(1 + sbyte.MaxValue);
            int written = Encoding.UTF8.GetBytes(text, _buffer.AsSpan(_position + 1));
            _buffer[_position] = (byte)written;
            _position += 1 + written;
            return;
        }

        int length = Encoding.UTF8.GetByteCount(text);
        Write7BitEncodedInt(length);
        Encoding.UTF8.GetBytes(text, Reserve(length));
    }

    /// <summary>Writes text that is already UTF-8 as <see cref="WriteText(string)"/> would.</summary>
    internal void WriteText(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length <= sbyte.MaxValue)
        {
            utf8.CopyTo(Prefixed((byte)utf8.Length, utf8.Length));
            return;
        }

        Write7BitEncodedInt(utf8.Length);
        utf8.CopyTo(Reserve(utf8.Length));
    }

    private void Write7BitEncodedInt(int value)
    {
        uint rest = (uint)value;
        for (; rest >= 0x80; rest >>= 7)
        {
            Reserve(1)[0] = (byte)(rest | 0x80);
        }

        Reserve(1)[0] = (byte)rest;
    }

    private Span<byte> Tag(Code code, int payloadSize) => Prefixed((byte)code, payloadSize);

    private Span<byte> Prefixed(byte first, int size)
    {
        Span<byte> bytes = Reserve(1 + size);
        bytes[0] = first;
        return bytes[1..];
    }

    private void EnsureAdd(int size)
    {
        if (_buffer.Length - _position < size)
        {
            Array.Resize(ref _buffer, size + 2 * _buffer.Length);
        }
    }
}
