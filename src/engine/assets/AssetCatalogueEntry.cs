namespace Dravo.Engine;

/// <summary>One address of the catalogue: how to make its asset, and the asset while it is in memory.</summary>
internal sealed class AssetCatalogueEntry(Func<EngineObject> make)
{
    private EngineObject? _asset;

    /// <summary>How many references have it loaded.</summary>
    public int Holders { get; set; }

    public EngineObject Load() => _asset = _asset.OrNull() ?? make();

    public void UnloadIfUnused()
    {
        if (Holders == 0)
        {
            _asset = null;
        }
    }
}
