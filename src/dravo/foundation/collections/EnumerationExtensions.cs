namespace Dravo.EnumExtensions;

/// <summary>Flag operations on enumerations with 32-bit values.</summary>
public static class EnumerationExtensions
{
    public static T Add<T>(this Enum type, T value) =>
        Combine(type, value, static (a, b) => a | b, "Could not append value from enumerated type");

    public static T Remove<T>(this Enum type, T value) =>
        Combine(type, value, static (a, b) => a & ~b, "Could not remove value from enumerated type");

    /// <summary>Whether every flag of <paramref name="value"/> is set; false when either side is not 32 bits wide.</summary>
    public static bool Has<T>(this Enum type, T value) => BitsOf(value) is int flags && (BitsOf(type) & flags) == flags;

    /// <summary>Whether both have the same bits; false when either side is not 32 bits wide.</summary>
    public static bool Is<T>(this Enum type, T value) => BitsOf(value) is int flags && BitsOf(type) == flags;

    private static int? BitsOf(object? value) =>
        value is not null && Type.GetTypeCode(value.GetType()) == TypeCode.Int32 ? (int)value : null;

    private static int RequireBits(object? value) => BitsOf(value) ?? throw new InvalidCastException("Not a 32-bit value.");

    private static T Combine<T>(Enum type, T value, Func<int, int, int> operation, string failure)
    {
        try
        {
            return (T)(object)operation(RequireBits(type), RequireBits(value));
        }
        catch (InvalidCastException error)
        {
            throw new ArgumentException($"{failure} '{typeof(T).Name}'.", error);
        }
    }
}
