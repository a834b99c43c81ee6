namespace Dravo.Engine;

/// <summary>A set of keys, one bit each.</summary>
internal readonly record struct KeySet(ulong Bits)
{
    public bool Contains(Key key) => (Bits & Bit(key)) != 0;

    public KeySet With(Key key) => new(Bits | Bit(key));

    public KeySet Without(Key key) => new(Bits & ~Bit(key));

    private static ulong Bit(Key key) => 1ul << (int)key;
}
