using System.Collections.Concurrent;
using System.Reflection;

namespace Dravo.Serialization;

/// <summary>Works out, once for each type, which fields its record holds, in what order and under what names.</summary>
internal static class FieldTables
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The maths types are stored under the format's own names. Integer vectors have always been stored without their contents.
    private static readonly ConcurrentDictionary<Type, RecordField[]?> s_fieldCache = new()
    {
        [typeof(object)] = [],
        [typeof(Int2)] = [],
        [typeof(Int3)] = [],
        [typeof(Vector2)] = Renamed<Vector2>("x", "y"),
        [typeof(Vector3)] = Renamed<Vector3>("x", "y", "z"),
        [typeof(Vector4)] = Renamed<Vector4>("x", "y", "z", "w"),
        [typeof(Quaternion)] = Renamed<Quaternion>("x", "y", "z", "w"),
        [typeof(Color)] = Renamed<Color>("r", "g", "b", "a"),
        [typeof(Color32)] = Renamed<Color32>("r", "g", "b", "a"),
        [typeof(ColorKey)] = Renamed<ColorKey>("color", "time"),
        [typeof(AlphaKey)] = Renamed<AlphaKey>("alpha", "time"),

        // These names are for column vectors, so each row of a Matrix4x4 is stored as a column.
        [typeof(Matrix4x4)] = Renamed<Matrix4x4>(
            "m00", "m10", "m20", "m30", "m01", "m11", "m21", "m31", "m02", "m12", "m22", "m32", "m03", "m13", "m23", "m33"),
    };

    /// <summary>The table of a record type; null for any other type.</summary>
    public static RecordField[]? Find(Type type) =>
        s_fieldCache.GetOrAdd(type, static type => StoredFields.IsMarked(type) ? FindFields(type) : null);

    // The type's own non-public fields, then those it inherits access to, then its bases' private ones, then all public ones.
    private static RecordField[] FindFields(Type type) =>
    [
        .. DeclaredFrom(type)
            .Where(StoredFields.IsStored)
            .OrderBy(field => field.IsPublic ? 2 : field.IsPrivate && field.DeclaringType != type ? 1 : 0)
            .Select(field => new RecordField(field.Name, field)),
    ];

    private static IEnumerable<FieldInfo> DeclaredFrom(Type? type) =>
        type is null ? [] : type.GetFields(Declared).OrderBy(field => field.MetadataToken).Concat(DeclaredFrom(type.BaseType));

    private static RecordField[] Renamed<T>(params string[] names) =>
        [.. names.Zip(DeclaredFrom(typeof(T)), (name, field) => new RecordField(name, field))];
}
