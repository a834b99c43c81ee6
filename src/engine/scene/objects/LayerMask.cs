/*
 * Stores a set of layers in one int, where bit n stands for layer n.
 */
namespace Dravo.Engine;

/// <summary>A set of the 32 layers, one bit each.</summary>
[Serializable]
public record struct LayerMask(int Bits)
{
    public const int LayerCount = 32;

    public int Bits = Bits;

    public static LayerMask None => default;

    /// <summary>
    /// -1 has all 32 bits set.
    /// </summary>
    public static LayerMask All => new(-1);

    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => a.Bits | b.Bits;

    public static LayerMask operator ~(LayerMask mask) => ~mask.Bits;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
        {
            // Layers 0 and 3 give 1 | 8 = 9. C# shifts by the low five bits only, so 32 would
            // select layer 0.
            bits |= 1 << layer;
        }

        return bits;
    }

    public readonly bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
