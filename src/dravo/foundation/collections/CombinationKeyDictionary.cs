namespace Dravo;

/// <summary>A dictionary keyed by an unordered set of keys.</summary>
public sealed class CombinationKeyDictionary<TKey, TValue> : CompositeKeyDictionary<TKey, HashSet<TKey>, TValue>
    where TKey : notnull
{
    /// <param name="recycleKeys">Whether the stored key sets may be reused, which is so unless a caller still holds one.</param>
    public void Clear(bool recycleKeys) => RemoveAll(recycleKeys);

    public override bool Equals(HashSet<TKey>? x, HashSet<TKey>? y)
    {
        if (x is null || y is null || x.Count != y.Count)
        {
            return x == y;
        }

        foreach (TKey member in x)
        {
            if (!y.Contains(member))
            {
                return false;
            }
        }

        return true;
    }

    public override int GetHashCode(HashSet<TKey> obj)
    {
        int sum = 0;
        foreach (TKey member in obj)
        {
            int hash = member.GetHashCode();
            sum += hash * hash;
        }

        return sum;
    }
}
