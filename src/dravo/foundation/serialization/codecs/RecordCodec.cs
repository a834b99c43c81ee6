using System.Runtime.Serialization;
using static Dravo.Serialization.BinarySerializationBase;

namespace Dravo.Serialization;

/// <summary>
/// Records, and every type that no other codec takes. A type with neither a field table nor a surrogate is written as absent.
/// </summary>
internal sealed class RecordCodec<T> : Codec<T>
{
    private readonly Type _type = typeof(T);
    private readonly RecordField[]? _table = FieldTables.Find(typeof(T));
    private readonly Func<T>? _construct = Accessors.Constructor<T>();
    private readonly bool _canBeNull = default(T) is null;
    private readonly bool _hasHooks = typeof(T).IsAssignableTo(typeof(IStorageHooks));
    private readonly bool _isUntyped = typeof(T) == typeof(object);

    private bool CanConstruct => typeof(T).IsValueType || _construct is not null;

    // Made on first use, because a record may hold fields of its own type.
    private FieldCodec<T>[] Fields => field ??= Array.ConvertAll(_table ?? [], FieldCodec<T>.Create);

    // Of two fields with one name, the later one receives the data.
    private FieldCodec<T>[] Receivers => field ??= [.. Fields.GroupBy(codec => codec.Name, (_, namesakes) => namesakes.Last())];

    public override void Write(BinarySerializer writer, T? value)
    {
        if (IsMissing(value))
        {
            writer.Write(Code.Null);
        }
        else if (writer.ActiveFormatter.surrogates.TryGetSurrogate(_type, out ISurrogate? surrogate))
        {
            SurrogateRecord.Write(writer, surrogate, value!);
        }
        else if (_table is null)
        {
            writer.Write(Code.Null);
        }
        else
        {
            WriteFields(writer, value!);
        }
    }

    public override T? Read(BinaryDeserializer reader)
    {
        Code code = reader.ReadCode();
        if (code == Code.String && _isUntyped)
        {
            return (T)(object)reader.ReadString();
        }

        if (code != Code.Object || (_table is null && !CanConstruct))
        {
            reader.Skip(code);
            return default;
        }

        T record = NewInstance();
        ReadRecord(reader, ref record);
        return record;
    }

    public override void ReadRecordInto(BinaryDeserializer reader, object target)
    {
        var record = (T)target;
        ReadRecord(reader, ref record);
        if (typeof(T).IsValueType)
        {
            CopyFields(record, target);
        }
    }

    // The type test comes first, since unoptimised code would box a struct to compare it with null.
    private bool IsMissing(T? value) => _canBeNull && (value is null || (_isUntyped && !value.Exists()));

    private T NewInstance() =>
        typeof(T).IsValueType ? default!
        : _construct is not null ? _construct()
        : throw new SerializationException($"{_type} cannot be read: it has no parameterless constructor.");

    private void CopyFields(object? from, object to)
    {
        foreach (RecordField stored in _table ?? [])
        {
            stored.Field.SetValue(to, stored.Field.GetValue(from));
        }
    }

    private void WriteFields(BinarySerializer writer, T record)
    {
        RunHook(ref record, static hooks => hooks.OnBeforeSave());
        FieldCodec<T>[] fields = Fields;
        writer.Begin(Code.Object, fields.Length);
        foreach (FieldCodec<T> codec in fields)
        {
            writer.WriteText(codec.Utf8Name);
            codec.Write(writer, ref record);
        }

        writer.Ascend();
    }

    private void ReadRecord(BinaryDeserializer reader, ref T record)
    {
        if (reader.ActiveFormatter.surrogates.TryGetSurrogate(_type, out ISurrogate? surrogate))
        {
            record = (T)SurrogateRecord.Read(reader, surrogate, record!);
            return;
        }

        FieldCodec<T>[] receivers = Receivers;
        int next = 0;
        for (int left = reader.Begin(); left > 0; left--)
        {
            if (Find(receivers, reader.ReadText(), ref next) is { } receiver)
            {
                receiver.Read(reader, ref record);
            }
            else
            {
                reader.Skip(reader.ReadCode());
            }
        }

        reader.Ascend();
        RunHook(ref record, static hooks => hooks.OnAfterLoad());
    }

    private void RunHook(ref T record, Action<IStorageHooks> hook)
    {
        if (_hasHooks && record is IStorageHooks hooks)
        {
            hook(hooks);

            // A struct was boxed for the call, and the box has the changes.
            record = (T)hooks;
        }
    }

    // Stored fields nearly always come in table order, so the search starts after the previous match.
    private static FieldCodec<T>? Find(FieldCodec<T>[] fields, ReadOnlySpan<byte> name, ref int next)
    {
        for (int tried = 0; tried < fields.Length; tried++)
        {
            FieldCodec<T> candidate = fields[next];
            next = next + 1 < fields.Length ? next + 1 : 0;
            if (name.SequenceEqual(candidate.Utf8Name))
            {
                return candidate;
            }
        }

        return null;
    }
}
