namespace Dravo.Content.Kit;

/// <summary>Fills slot maps under written-out keys. At run time a map hands out its own.</summary>
public static class SlotMapAuthoring
{
    /// <summary>Stores an element under a free key, and leaves the free keys below it free.</summary>
    public static void Put<T>(this AutoIndexedMap<T> map, int key, T element)
    {
        if (key < 0 || map.ContainsKey(key))
        {
            throw new ArgumentException($"The key {key} is negative or already taken.", nameof(key));
        }

        List<int> skipped = [];
        for (int next = map.AddElement(element); next != key; next = map.AddElement(element))
        {
            skipped.Add(next);
        }

        skipped.ForEach(gap => map.RemoveElement(gap));
    }

    /// <summary>Lets a map be written as <c>map = { { 0, first }, { 4, second } }</c>.</summary>
    public static void Add<T>(this AutoIndexedMap<T> map, int key, T element) => map.Put(key, element);
}
