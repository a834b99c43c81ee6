using System.Runtime.Serialization;

namespace Dravo.Serialization;

/// <summary>
/// Reads the binary format. Unknown fields and values of the wrong kind are skipped, so that stored data outlives changes to
/// its types; damaged data raises an ordinary exception. Main thread only.
/// </summary>
public sealed partial class BinaryDeserializer : BinarySerializationBase
{
    private static BinaryDeserializer? s_instance;

    private byte[] _bytes = [];
    private EngineObject?[] _targets = [];
    private int _position;

    public static BinaryDeserializer Instance => s_instance ??= new BinaryDeserializer();

    public int Position => _position;

    public static void DestroyInstance() => s_instance = null;

    public T? Deserialize<T>(BinaryObjectData data) => Deserialize(data, typeof(T)) is { } value ? (T)value : default;

    public object? Deserialize(BinaryObjectData data, Type type, Formatter formatter = default) =>
        Deserialize(data, type, formatter, out _);

    /// <summary>Reads a record into an existing object. Fields that the record does not mention keep their values.</summary>
    public void DeserializeTo(BinaryObjectData data, object target, Formatter formatter = default)
    {
        try
        {
            PreDeserialize(data, formatter);
            if (ReadCode() != Code.Object)
            {
                throw new SerializationException(
                    "Specified data is not an object. DeserializeTo method only works when data is an object.");
            }

            Codec.For(target.GetType()).ReadRecordInto(this, target);
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>Lets go of the blob being read.</summary>
    public void Reset() => PreDeserialize(default, default);

    /// <param name="length">How many bytes the value took up.</param>
    internal object? Deserialize(BinaryObjectData data, Type type, Formatter formatter, out int length)
    {
        try
        {
            PreDeserialize(data, formatter);
            object? value = Codec.For(type).ReadBoxed(this);
            length = _position;
            return value;
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>Reads a code. If it is not the expected one, the whole value is skipped.</summary>
    internal bool Expect(Code expected)
    {
        Code code = ReadCode();
        if (code != expected)
        {
            Skip(code);
        }

        return code == expected;
    }

    /// <summary>Opens an array, a record or a dictionary and returns its count. <c>Ascend</c> closes it.</summary>
    internal int Begin()
    {
        Descend();
        return ReadLength();
    }

    internal EngineObject? ReadReference() => _targets[Read7BitEncodedInt()];

    /// <summary>Reads the payload of any numeric code. Any other value is skipped and counts as zero.</summary>
    internal (long Integer, double Real) ReadNumber(Code code)
    {
        switch (code)
        {
            case Code.Byte:
                return Whole(ReadByte());
            case Code.Int16:
                return Whole(ReadInt16());
            case Code.Int32:
                return Whole(ReadInt32());
            case Code.Int64:
                return Whole(ReadInt64());
            case Code.Single:
                return Fractional(ReadSingle());
            case Code.Double:
                return Fractional(ReadDouble());
            default:
                Skip(code);
                return default;
        }

        static (long, double) Whole(long value) => (value, value);

        static (long, double) Fractional(double value) => ((long)value, value);
    }

    /// <summary>Passes over the payload of a value. An unknown code has none.</summary>
    internal void Skip(Code code)
    {
        switch (code)
        {
            case >= Code.Byte and <= Code.Double:
                ReadNumber(code);
                break;
            case Code.String:
                ReadText();
                break;
            case Code.EngineObject:
                Read7BitEncodedInt();
                break;
            case Code.Array or Code.Object or Code.Dictionary:
                SkipEntries(code);
                break;
        }
    }

    private void SkipEntries(Code container)
    {
        for (int left = Begin(); left > 0; left--)
        {
            if (container == Code.Object)
            {
                ReadText();
            }
            else if (container == Code.Dictionary)
            {
                Skip(ReadCode());
            }

            Skip(ReadCode());
        }

        Ascend();
    }

    private void PreDeserialize(BinaryObjectData data, Formatter formatter)
    {
        _bytes = data.data ?? [];
        _targets = data.targets ?? [];
        _position = 0;
        ResetTraversal(formatter);
    }
}
