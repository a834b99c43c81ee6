/*
 * Covers containers that look values up by generated keys, by unordered key sets, by ordered key
 * tuples or by ids that hold on to a resource, and also the flag helpers for enums. The key
 * dictionaries are used as a chain: NewKey starts a key, AddKey extends it and a final call such
 * as Add, Contains or Remove applies it.
 */
using Dravo.EnumExtensions;

namespace Dravo.Tests.Foundation;

public sealed class KeyedContainerTests
{
    [Fact]
    public void MapHandsOutFreedKeysLowestFirst()
    {
        AutoIndexedMap<char> map = MapOf("abcd");
        map.RemoveElement(2);
        map.RemoveByValue('a');

        // Keys 1 and 3 remain, so positions 0 and 1 map to them, and a position outside the live
        // elements gives -1.
        Assert.Equal([1, 3, -1, -1], new[] { 0, 1, 2, -1 }.Select(map.IndexToKey));
        Assert.Equal("There is no such key in map.", Assert.Throws<InvalidOperationException>(() => map[0]).Message);
        Assert.Throws<InvalidOperationException>(() => map[0] = 'x');
        // Key 0 was handed out and freed, while 5 lies beyond the four keys ever given, hence the
        // different exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => map[5]);
        // Key 2 was freed before 0, yet 0 is reused first. Only when both are taken does the map
        // extend to 4.
        Assert.Equal([0, 2, 4], "xyz".Select(map.AddElement));
    }

    [Fact]
    public void MapCanBeEmptiedWhileWalkedAndThenTrimmed()
    {
        AutoIndexedMap<char> map = MapOf("abc");
        string walked = "";
        foreach ((int key, char letter) in map.GetPairEnumerator())
        {
            walked += letter;
            map.RemoveElement(key);
        }

        map.Trim();

        // The tuple is evaluated from left to right, so the capacity is read before AddElement
        // grows the map again.
        Assert.Equal(("abc", 0, 0), (walked, map.Capacity, map.AddElement('d')));
    }

    [Fact]
    public void CombinationKeysIgnoreOrderAndRepeats()
    {
        var dictionary = new CombinationKeyDictionary<char, int>();
        dictionary.NewKey().AddKey('a').AddKey('b').Add(7);

        Assert.False(dictionary.NewKey().AddKey('a').Contains());
        Assert.True(dictionary.NewKey().AddKey('b').AddKey('a').AddKey('a').TryGet(out int value));
        Assert.Equal(7, value);
        Assert.True(dictionary.NewKey().AddKey('b').AddKey('a').Remove());
        Assert.Equal(0, dictionary.Count);
    }

    [Fact]
    public void TupleKeysMindOrderAndLength()
    {
        var dictionary = new MultiKeyDictionary<char, int>(2);
        dictionary.NewKey().AddKey('a').AddKey('b').Add(7);

        Assert.False(dictionary.NewKey().AddKey('b').AddKey('a').Contains());
        Assert.True(dictionary.NewKey().AddKey('a').AddKey('b').Contains());
        Assert.Throws<MultiKeyDictionary<char, int>.KeyCountMismatchException>(() => dictionary.NewKey().AddKey('a').Contains());
    }

    [Fact]
    public void IdsKeepTheirResourceFromCycleToCycle()
    {
        var cache = new ConsistancyCache<char, bool>(['A', 'B']);

        // 7 takes A and 9 takes B. Next 9 keeps B, so 4 gets A. Then 4 keeps A and 3 gets the B
        // that 9 gave up. The last cycle uses only A, leaving resource 1 unused.
        Assert.Equal(["AB", "BA", "BA", "A"], [Cycle(7, 9), Cycle(9, 4), Cycle(3, 4), Cycle(4)]);
        Assert.False(cache.IsResourceUsed(1));

        string Cycle(params int[] ids)
        {
            Array.ForEach(ids, id => cache.AddRequirement(id, true));
            string given = "";
            foreach (ConsistancyCache<char, bool>.Pair pair in cache.ConsumePairs())
            {
                given += pair.resource;
            }

            return given;
        }
    }

    [Fact]
    public void FlagOperationsNeedThirtyTwoBitValues()
    {
        Assert.Equal(FileShare.ReadWrite, FileShare.Read.Add(FileShare.Write));
        Assert.Equal(FileShare.Read, FileShare.ReadWrite.Remove(FileShare.Write));
        Assert.True(FileShare.ReadWrite.Has(FileShare.Write));
        Assert.False(FileShare.ReadWrite.Is(FileShare.Write));
        Assert.False(FileShare.Read.Has("text"));
        // FileShare is backed by a 32-bit int, so a 64-bit long is refused. Has, by contrast,
        // answers false for a value of an unrelated type.
        Assert.Throws<ArgumentException>(() => FileShare.Read.Add(1L));
    }

    private static AutoIndexedMap<char> MapOf(string letters)
    {
        var map = new AutoIndexedMap<char>();
        Array.ForEach([.. letters], letter => map.AddElement(letter));
        return map;
    }
}
