/*
 * Maps collections of keys to values, hashing and comparing them through the subclass, which is
 * itself the comparer. NewKey takes a collection from a stack of spare ones, AddKey fills it, and
 * Add, TryGet, Contains or Remove then uses it against the dictionary. A collection belongs to the
 * key being built, to the dictionary or to the stack, and reuse is sound only while it has one
 * such owner.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dravo;

/// <summary>
/// A dictionary whose keys are collections, built one member at a time with <see cref="NewKey"/>. The collections are recycled,
/// so that a lookup allocates nothing.
/// </summary>
public abstract class CompositeKeyDictionary<TKey, TKeys, TValue> : IEqualityComparer<TKeys>
    where TKeys : class, ICollection<TKey>, new()
{
    private readonly Stack<TKeys> _keyCache = new();
    private readonly Dictionary<TKeys, Pair> _dictionary;

    protected CompositeKeyDictionary() => _dictionary = new Dictionary<TKeys, Pair>(this);

    public int Count => _dictionary.Count;

    public Key NewKey()
    {
        TKeys keys = _keyCache.TryPop(out TKeys? recycled) ? recycled : new TKeys();
        // Collections go onto the stack with their old members still in them, so they are emptied
        // here, on reuse.
        keys.Clear();
        return new Key(this, keys);
    }

    public Dictionary<TKeys, Pair>.ValueCollection.Enumerator GetEnumerator() => _dictionary.Values.GetEnumerator();

    public abstract bool Equals(TKeys? x, TKeys? y);

    /// <summary>
    /// Must depend on the members alone and agree with Equals, because lookups probe with a
    /// different collection from the stored one.
    /// </summary>
    public abstract int GetHashCode(TKeys obj);

    /// <summary>Throws when a built key cannot be used with this dictionary.</summary>
    protected virtual void Validate(TKeys keys)
    {
    }

    protected void RemoveAll(bool recycleKeys)
    {
        // The stored collections must be pushed before the dictionary is cleared, which drops its
        // references to them.
        if (recycleKeys)
        {
            foreach (Pair pair in this)
            {
                _keyCache.Push(pair.key);
            }
        }

        _dictionary.Clear();
    }

    public struct Pair
    {
        /// <summary>
        /// The stored collection itself, kept beside the value so that removal can recycle it.
        /// </summary>
        public TKeys key;
        public TValue value;
    }

    /// <summary>A key being built. <see cref="Add"/> hands it to the dictionary; otherwise dispose of it, once.</summary>
    public struct Key(CompositeKeyDictionary<TKey, TKeys, TValue> owner, TKeys keys) : IDisposable
    {
        private TKeys? _keys = keys;

        private readonly TKeys Members => _keys ?? throw new ObjectDisposedException(nameof(Key));

        /// <summary>
        /// The returned copy shares this key's collection, so only one of the copies may go on to
        /// add or dispose.
        /// </summary>
        public readonly Key AddKey(TKey key)
        {
            Members.Add(key);
            return this;
        }

        public void Add(TValue value)
        {
            owner.Validate(Members);
            owner._dictionary.Add(Members, new Pair { key = Members, value = value });
            // Reached only on success: if validation fails or the key is a duplicate, the
            // collection stays here and still needs disposing.
            _keys = null;
        }

        /// <summary>
        /// Passing false for disposeKey keeps the built key, so a miss can be followed by Add
        /// without building it again.
        /// </summary>
        public bool TryGet([MaybeNullWhen(false)] out TValue value, bool disposeKey = true)
        {
            owner.Validate(Members);
            bool found = owner._dictionary.TryGetValue(Members, out Pair pair);
            value = pair.value;
            DisposeIf(disposeKey);
            return found;
        }

        public bool Contains(bool disposeKey = true) => TryGet(out _, disposeKey);

        public bool Remove(bool disposeKey = true)
        {
            owner.Validate(Members);
            bool found = owner._dictionary.Remove(Members, out Pair pair);
            if (found)
            {
                // Two collections are involved: the stored one is recycled here, the one used for
                // the search by DisposeIf.
                owner._keyCache.Push(pair.key);
            }

            DisposeIf(disposeKey);
            return found;
        }

        public void Dispose()
        {
            if (_keys is not null)
            {
                owner._keyCache.Push(_keys);
                _keys = null;
            }
        }

        private void DisposeIf(bool dispose)
        {
            if (dispose)
            {
                Dispose();
            }
        }
    }
}
