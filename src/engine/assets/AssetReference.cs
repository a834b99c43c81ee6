namespace Dravo.Engine;

/// <summary>
/// The address of an asset or template in the <see cref="Assets"/> catalogue, which is loaded on demand. It may be empty.
/// </summary>
[Serializable]
public class AssetReference
{
    [Persist] private string _address = "";

    private AssetCatalogueEntry? _held;

    public AssetReference()
    {
    }

    public AssetReference(string address) => _address = address;

    public string Address => _address;

    public bool IsEmpty => string.IsNullOrEmpty(_address);

    /// <summary>What this reference has loaded and not yet released.</summary>
    public EngineObject? Asset { get; private set; }

    /// <summary>A reference to something that has already been made.</summary>
    public static AssetReference To(EngineObject asset) => new(Assets.AddressOf(asset));

    /// <summary>
    /// Loads the asset and keeps it in memory until <see cref="Release"/>. Fails for an empty or unknown address.
    /// </summary>
    public AssetOperation<T> LoadAsync<T>()
        where T : class => new(Load);

    /// <summary>Instantiates the template. The instance is the caller's to destroy.</summary>
    public AssetOperation<SceneObject> InstantiateAsync(Transform? parent = null) =>
        new(() => Assets.Entry(_address).Load().Instantiate(parent));

    /// <summary>Lets go of the loaded asset, if there is one. Its instances live on.</summary>
    public void Release()
    {
        _held?.Holders -= 1;
        _held = null;
        Asset = null;
    }

    public override string ToString() => _address;

    private EngineObject Load()
    {
        Release();
        AssetCatalogueEntry entry = Assets.Entry(_address);
        Asset = entry.Load();
        entry.Holders++;
        _held = entry;
        return Asset;
    }
}
