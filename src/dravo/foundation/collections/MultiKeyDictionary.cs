using System.Runtime.InteropServices;

namespace Dravo;

/// <summary>A dictionary keyed by an ordered tuple of a fixed number of keys.</summary>
public sealed class MultiKeyDictionary<TKey, TValue>(int keyCount) : CompositeKeyDictionary<TKey, List<TKey>, TValue>
    where TKey : notnull
{
    private const int HashFactor = 23;

    private int _keyCount = keyCount;

    public void Clear() => Clear(_keyCount);

    public void Clear(int newKeyCount)
    {
        _keyCount = newKeyCount;
        RemoveAll(recycleKeys: false);
    }

    public override bool Equals(List<TKey>? x, List<TKey>? y) =>
        CollectionsMarshal.AsSpan(x).SequenceEqual(CollectionsMarshal.AsSpan(y));

    public override int GetHashCode(List<TKey> obj)
    {
        int hash = 0;
        foreach (TKey key in obj)
        {
            hash = (hash + key.GetHashCode()) * HashFactor;
        }

        return hash;
    }

    protected override void Validate(List<TKey> keys)
    {
        if (keys.Count != _keyCount)
        {
            throw new KeyCountMismatchException();
        }
    }

    /// <summary>A key was used with more or fewer members than the dictionary's tuples have.</summary>
    public sealed class KeyCountMismatchException : Exception;
}
