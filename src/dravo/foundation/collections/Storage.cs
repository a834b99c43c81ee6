/*
 * Sizes the replacement for a full array and copies the used elements into it.
 */
namespace Dravo;

/// <summary>The growth rule that the exposed containers share.</summary>
internal static class Storage
{
    public const int DefaultCapacity = 4;

    /// <summary>
    /// Capacity 4 with 5 required gives 8; with 20 required it gives 20.
    /// </summary>
    public static int GrownCapacity(int capacity, int required) =>
        Math.Max(capacity == 0 ? DefaultCapacity : capacity * 2, required);

    public static T[] Reallocate<T>(T[] array, int count, int capacity)
    {
        var storage = new T[capacity];
        Array.Copy(array, storage, count);
        return storage;
    }
}
