namespace Dravo.Core;

/// <summary>The address of a <see cref="DecorationSet"/>.</summary>
[Serializable]
public sealed class AssetReferenceDecorSet(string address) : AssetReferenceTyped<DecorationSet>(address)
{
    public AssetReferenceDecorSet()
        : this("")
    {
    }
}
