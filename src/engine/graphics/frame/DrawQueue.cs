using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>Collects draw items and puts them in drawing order.</summary>
internal sealed class DrawQueue
{
    private readonly List<DrawItem> _items = [];
    private readonly List<Key> _keys = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>The sort order of the items added next.</summary>
    public int Order { get; set; }

    /// <summary>How far from the camera the items added next are.</summary>
    public float Depth { get; set; }

    public void Add(in DrawItem item)
    {
        if (item.IndexCount == 0)
        {
            return;
        }

        bool isOpaque = item.Surface.Blend == Blend.Opaque;
        int pass = item.Surface.IgnoresDepth ? 2 : isOpaque ? 0 : 1;
        _keys.Add(new Key(pass, Order, pass == 0 ? Depth : -Depth, _items.Count));
        _items.Add(item);
    }

    public void Clear()
    {
        _items.Clear();
        _keys.Clear();
        (Order, Depth) = (0, 0);
    }

    /// <summary>Opaque items near to far, then blended ones far to near, then those that ignore depth.</summary>
    public void Sort() => CollectionsMarshal.AsSpan(_keys).Sort(CollectionsMarshal.AsSpan(_items));

    private readonly record struct Key(int Pass, int Order, float Depth, int Sequence) : IComparable<Key>
    {
        public int CompareTo(Key other) =>
            Pass != other.Pass ? Pass.CompareTo(other.Pass)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Depth.CompareTo(other.Depth) is not 0 and int byDepth ? byDepth
            : Sequence.CompareTo(other.Sequence);
    }
}
