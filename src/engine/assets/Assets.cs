namespace Dravo.Engine;

/// <summary>The catalogue of what can be loaded by address or found by path. Content registers how each asset is made.</summary>
public sealed class Assets
{
    private readonly Dictionary<string, AssetCatalogueEntry> _entries = [];
    private Action? _unloading;

    /// <summary>Raised by <see cref="UnloadUnused"/>, for whoever keeps copies of assets on a device.</summary>
    public static event Action Unloading
    {
        add => Instance._unloading += value;
        remove => Instance._unloading -= value;
    }

    public static IReadOnlyCollection<string> Addresses => Instance._entries.Keys;

    private static Assets Instance => World.Local<Assets>();

    /// <summary>Registers an asset that is made when it is loaded, and made again after it was unloaded.</summary>
    public static AssetReference Register(string address, Func<EngineObject> make)
    {
        if (!Instance._entries.TryAdd(address, new AssetCatalogueEntry(make)))
        {
            throw new ArgumentException($"The address '{address}' is already taken.", nameof(address));
        }

        return new AssetReference(address);
    }

    /// <summary>An address for something that has already been made. It stays in memory for good.</summary>
    public static string AddressOf(EngineObject asset)
    {
        string address = $"{asset.Name}#{asset.InstanceId}";
        Instance._entries.TryAdd(address, new AssetCatalogueEntry(() => asset));
        return address;
    }

    /// <summary>
    /// Loads a resource at once; null when there is none of that type at the path. Either slash separates its parts.
    /// </summary>
    public static T? Find<T>(string path)
        where T : class => Instance._entries.GetValueOrDefault(path.Replace('\\', '/'))?.Load() as T;

    /// <summary>Forgets the assets that no reference holds, and frees device memory. It completes on the next frame.</summary>
    public static IAsyncWork UnloadUnused()
    {
        var unload = new Unload();
        World.Current.Post(unload.Run);
        return unload;
    }

    internal static AssetCatalogueEntry Entry(string address) =>
        Instance._entries.GetValueOrDefault(address ?? "")
            ?? throw new KeyNotFoundException($"There is no asset at '{address}'.");

    private sealed class Unload : IAsyncWork
    {
        public bool IsDone { get; private set; }

        public void Run()
        {
            IsDone = true;
            foreach (AssetCatalogueEntry entry in Instance._entries.Values)
            {
                entry.UnloadIfUnused();
            }

            Instance._unloading?.Invoke();
        }
    }
}
