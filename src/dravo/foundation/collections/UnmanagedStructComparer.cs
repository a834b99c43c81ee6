using System.Runtime.InteropServices;

namespace Dravo;

/// <summary>Compares and hashes plain records byte by byte. It suits records with no padding between their fields.</summary>
public sealed class UnmanagedStructComparer<T> : IEqualityComparer<T>
    where T : unmanaged
{
    private const int HashFactor = 807403;

    public bool Equals(T x, T y) => BytesOf(in x).SequenceEqual(BytesOf(in y));

    public int GetHashCode(T obj)
    {
        int hash = 0;
        foreach (byte b in BytesOf(in obj))
        {
            hash = hash * HashFactor + b;
        }

        return hash;
    }

    private static ReadOnlySpan<byte> BytesOf(ref readonly T value) => MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value));
}
