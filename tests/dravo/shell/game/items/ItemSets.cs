using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Shell;

internal static class ItemSets
{
    /// <summary>A catalogue whose items have the ids 0, 1, 2 and so on.</summary>
    public static ItemSet Of(string name, bool stackable, params ItemSet.Item[] items)
    {
        var set = new ItemSet { stackable = stackable };
        Array.ForEach(items, item => set.items.AddElement(item));
        return DataAsset.Create(name, set);
    }
}
