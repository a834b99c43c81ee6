using System.Runtime.CompilerServices;
using static Dravo.Serialization.BinarySerializationBase;

namespace Dravo.Serialization;

/// <summary>Integers go under the code of their width, unsigned ones by bit pattern. Any number reads as its low bits.</summary>
internal sealed class IntegerCodec<T> : Codec<T>
    where T : unmanaged, IBinaryInteger<T>
{
    public override void Write(BinarySerializer writer, T value)
    {
        switch (Unsafe.SizeOf<T>())
        {
            case sizeof(byte):
                writer.Write(Code.Byte, byte.CreateTruncating(value));
                break;
            case sizeof(short):
                writer.Write(Code.Int16, short.CreateTruncating(value));
                break;
            case sizeof(int):
                writer.Write(Code.Int32, int.CreateTruncating(value));
                break;
            default:
                writer.Write(Code.Int64, long.CreateTruncating(value));
                break;
        }
    }

    public override T Read(BinaryDeserializer reader)
    {
        Code code = reader.ReadCode();
        return T.CreateTruncating(code == Code.Int32 ? reader.ReadInt32() : reader.ReadNumber(code).Integer);
    }
}

internal sealed class BooleanCodec : Codec<bool>
{
    public override void Write(BinarySerializer writer, bool value) => writer.Write(Code.Byte, value ? (byte)1 : (byte)0);

    public override bool Read(BinaryDeserializer reader) => (byte)reader.ReadNumber(reader.ReadCode()).Integer != 0;
}

internal sealed class SingleCodec : Codec<float>
{
    public override void Write(BinarySerializer writer, float value) =>
        writer.Write(Code.Single, BitConverter.SingleToInt32Bits(value));

    // Progress keeps integers in floats by bit pattern, and a trip through a double would change a signalling NaN.
    public override float Read(BinaryDeserializer reader)
    {
        Code code = reader.ReadCode();
        return code == Code.Single ? reader.ReadSingle() : (float)reader.ReadNumber(code).Real;
    }
}

internal sealed class DoubleCodec : Codec<double>
{
    public override void Write(BinarySerializer writer, double value) =>
        writer.Write(Code.Double, BitConverter.DoubleToInt64Bits(value));

    public override double Read(BinaryDeserializer reader) => reader.ReadNumber(reader.ReadCode()).Real;
}

internal sealed class EnumCodec<T> : Codec<T>
    where T : unmanaged, Enum
{
    private static bool Is32Bits => Unsafe.SizeOf<T>() == sizeof(int);

    public override void Write(BinarySerializer writer, T value) =>
        writer.Write(
            Code.Int32,
            Is32Bits ? Unsafe.BitCast<T, int>(value) : throw new InvalidCastException($"{typeof(T)} is not 32 bits wide."));

    public override T Read(BinaryDeserializer reader)
    {
        int value = (int)reader.ReadNumber(reader.ReadCode()).Integer;
        return Is32Bits ? Unsafe.BitCast<int, T>(value) : (T)Enum.ToObject(typeof(T), value);
    }
}
