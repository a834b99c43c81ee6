namespace Dravo.Core.Components;

/// <summary>The address of an <see cref="IPolygonVisualizer"/>.</summary>
[Serializable]
public sealed class AssetReferencePolygonVisualizer(string address) : AssetReferenceTyped<IPolygonVisualizer>(address)
{
    public AssetReferencePolygonVisualizer()
        : this("")
    {
    }
}
