using System.Collections.Concurrent;
using System.Reflection;

namespace Dravo.Engine;

/// <summary>Tells the stored state of a type from its run-time state.</summary>
public static class StoredFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_known = new();

    /// <summary>The stored fields of a type, those of its base types first.</summary>
    public static ReadOnlySpan<FieldInfo> Of(Type type) =>
        s_known.GetOrAdd(type, static type => [.. AllOf(type).Where(IsStored)]);

    /// <summary>
    /// Fields marked <see cref="PersistAttribute"/> are stored, and so are public writable ones that are not marked otherwise.
    /// </summary>
    public static bool IsStored(FieldInfo field) =>
        !field.FieldType.IsAssignableTo(typeof(Delegate))
        && (field.IsDefined(typeof(PersistAttribute))
            || (field.IsPublic && !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute))));

    /// <summary>
    /// Whether a type or one of its bases carries <see cref="SerializableAttribute"/>. The standard library's types do not
    /// count, since they carry it for reasons of their own.
    /// </summary>
    public static bool IsMarked(Type? type) =>
        type is not null
        && type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) != true
        && (type.IsDefined(typeof(SerializableAttribute), inherit: false) || IsMarked(type.BaseType));

    internal static IEnumerable<FieldInfo> AllOf(Type? type) =>
        type is null ? [] : AllOf(type.BaseType).Concat(type.GetFields(Declared));
}
