namespace Dravo;

/// <summary>An asset reference that knows what kind of asset it names.</summary>
[Serializable]
public class AssetReferenceTyped<T> : AssetReference
    where T : class
{
    public AssetReferenceTyped()
    {
    }

    public AssetReferenceTyped(string guid)
        : base(guid)
    {
    }

    /// <summary>Null while nothing is loaded, or when what is loaded is of another type.</summary>
    public T? LoadedAsset => Asset as T;
}
