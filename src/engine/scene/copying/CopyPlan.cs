using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Dravo.Engine;

/// <summary>The ways in which a value is carried into a copy.</summary>
internal enum CopyKind
{
    /// <summary>Immutable, or a value with no references inside.</summary>
    AsItIs,

    /// <summary>An engine object: remapped when it lies in the copied tree, else shared.</summary>
    Reference,

    Array,
    List,
    Dictionary,

    /// <summary>A class or struct, copied field by field.</summary>
    Record,

    Unsupported,
}

/// <summary>How values of one type are copied, worked out once.</summary>
internal sealed record CopyPlan(CopyKind Kind, FieldInfo[] Fields)
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> s_known = new();

    public static CopyPlan Of(Type type) => s_known.GetOrAdd(type, Make);

    private static CopyPlan Make(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsAssignableTo(typeof(Type)))
        {
            return new CopyPlan(CopyKind.AsItIs, []);
        }

        return type.IsValueType ? ForStruct(type) : new CopyPlan(KindOfClass(type), [.. StoredFields.Of(type)]);
    }

    /// <summary>A struct without the serialisable mark draws no line round its stored state, so it is copied whole.</summary>
    private static CopyPlan ForStruct(Type type)
    {
        FieldInfo[] all = [.. StoredFields.AllOf(type)];
        FieldInfo[] copied = StoredFields.IsMarked(type) ? [.. StoredFields.Of(type)] : all;
        bool isPlain = copied.Length == all.Length
            && !type.IsAssignableTo(typeof(IStorageHooks))
            && all.All(field => field.FieldType.IsValueType && Of(field.FieldType).Kind == CopyKind.AsItIs);
        return new CopyPlan(isPlain ? CopyKind.AsItIs : CopyKind.Record, copied);
    }

    private static CopyKind KindOfClass(Type type) =>
        type.IsAssignableTo(typeof(EngineObject)) ? CopyKind.Reference
        : type.IsSZArray ? CopyKind.Array
        : StoredFields.IsMarked(type) ? CopyKind.Record
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? CopyKind.List
        : type.IsAssignableTo(typeof(IDictionary)) ? CopyKind.Dictionary
        : CopyKind.Unsupported;
}
