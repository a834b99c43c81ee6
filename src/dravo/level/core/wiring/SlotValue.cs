namespace Dravo.Core;

/// <summary>Unboxes the values that travel along wires.</summary>
public static class SlotValue
{
    /// <exception cref="InvalidCastException">The value is missing or of another type.</exception>
    public static T As<T>(object? input) => input is T value
        ? value
        : throw new InvalidCastException(
            $"The input takes a {typeof(T).Name} but was sent {input?.GetType().Name ?? "nothing"}.");

    /// <summary>Indexes travel as floats and are truncated toward zero.</summary>
    public static int AsIndex(object? input) => (int)As<float>(input);
}
