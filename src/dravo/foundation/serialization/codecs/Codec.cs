using System.Collections.Concurrent;
using static Dravo.Serialization.BinarySerializationBase;

namespace Dravo.Serialization;

/// <summary>Writes and reads the values of one declared type. There is one for each type, made on first need.</summary>
internal abstract class Codec
{
    private static readonly ConcurrentDictionary<Type, Codec> s_codecs = new()
    {
        [typeof(bool)] = new BooleanCodec(),
        [typeof(float)] = new SingleCodec(),
        [typeof(double)] = new DoubleCodec(),
        [typeof(string)] = new StringCodec(),
    };

    public static Codec For(Type type) => s_codecs.GetOrAdd(type, static type => Create(type));

    public static Codec<T> For<T>() => (Codec<T>)For(typeof(T));

    public abstract void WriteBoxed(BinarySerializer writer, object? value);

    public abstract object? ReadBoxed(BinaryDeserializer reader);

    /// <summary>Reads a record whose code has been read into an object of this codec's type.</summary>
    public virtual void ReadRecordInto(BinaryDeserializer reader, object target) => reader.Skip(Code.Object);

    private static Codec Create(Type type) => (Codec)Activator.CreateInstance(CodecTypeOf(type))!;

    private static Type CodecTypeOf(Type type) => type switch
    {
        { IsEnum: true } => typeof(EnumCodec<>).MakeGenericType(type),
        { IsPrimitive: true } when IsStoredInteger(type) => typeof(IntegerCodec<>).MakeGenericType(type),
        _ when type == typeof(byte[]) => typeof(ByteArrayCodec),
        { IsSZArray: true } => typeof(ArrayCodec<>).MakeGenericType(type.GetElementType()!),
        { IsArray: true } => typeof(GridCodec<>).MakeGenericType(type),
        _ when type.IsAssignableTo(typeof(EngineObject)) => typeof(ReferenceCodec<>).MakeGenericType(type),
        _ when IsMadeFrom(type, typeof(List<>)) => typeof(ListCodec<>).MakeGenericType(type.GenericTypeArguments),
        _ when IsMadeFrom(type, typeof(Dictionary<,>)) => typeof(DictionaryCodec<,>).MakeGenericType(type.GenericTypeArguments),
        _ => typeof(RecordCodec<>).MakeGenericType(type),
    };

    private static bool IsStoredInteger(Type type) => Type.GetTypeCode(type) is >= TypeCode.Byte and <= TypeCode.UInt64;

    private static bool IsMadeFrom(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}

/// <summary>The typed side of a codec, through which no value is boxed.</summary>
internal abstract class Codec<T> : Codec
{
    /// <summary>Writes a code and its payload.</summary>
    public abstract void Write(BinarySerializer writer, T? value);

    /// <summary>Reads a code and its payload. A value of another kind is skipped and gives the default.</summary>
    public abstract T? Read(BinaryDeserializer reader);

    public sealed override void WriteBoxed(BinarySerializer writer, object? value)
    {
        if (value is null)
        {
            writer.Write(Code.Null);
        }
        else
        {
            Write(writer, (T)value);
        }
    }

    public sealed override object? ReadBoxed(BinaryDeserializer reader) => Read(reader);
}
