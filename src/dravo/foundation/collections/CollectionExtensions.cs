namespace Dravo;

/// <summary>In-place operations on plain arrays.</summary>
public static class CollectionExtensions
{
    /// <summary>Reverses a run of the array. A length below 2 changes nothing.</summary>
    public static void Reverse<T>(this T[] arr, int index, int length)
    {
        if (length > 1)
        {
            Array.Reverse(arr, index, length);
        }
    }

    public static void ReverseDirection<T>(this T[]? arr) => arr?.Reverse(0, arr.Length);

    /// <summary>Rotates the array toward higher indices, or toward lower ones for a negative amount.</summary>
    public static void Shift<T>(this T[] arr, int amount)
    {
        if (arr.Length == 0)
        {
            return;
        }

        int wrapped = (amount % arr.Length + arr.Length) % arr.Length;
        arr.ReverseDirection();
        arr.Reverse(0, wrapped);
        arr.Reverse(wrapped, arr.Length - wrapped);
    }

    public static void Swap<T>(ref T t1, ref T t2) => (t1, t2) = (t2, t1);
}
