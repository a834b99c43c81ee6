namespace Dravo.Content;

/// <summary>Something that the program can start by name: the game, or a sample. Every subclass is found by reflection.</summary>
public abstract class EntryScene
{
    /// <summary>All of them, in the order of their names.</summary>
    public static IReadOnlyList<EntryScene> All { get; } =
    [
        .. typeof(EntryScene).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(EntryScene)) && !type.IsAbstract)
            .Select(type => (EntryScene)Activator.CreateInstance(type)!)
            .OrderBy(scene => scene.Name, StringComparer.Ordinal),
    ];

    /// <summary>The name on the command line.</summary>
    public abstract string Name { get; }

    public static EntryScene? Find(string name) => All.FirstOrDefault(scene => scene.Name == name);

    /// <summary>Opens the scene in the running world. The instance is shared between worlds and keeps no state.</summary>
    public abstract void Launch();
}
