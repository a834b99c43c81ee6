using Dravo.IdleGame;

namespace Dravo.WenkIdle;

/// <summary>A stack that piles its items straight up, and closes the gap when one leaves.</summary>
public sealed class VerticalItemStack : BaseItemStack
{
    public Vector3 startOffset;

    /// <summary>The rise from one item to the next.</summary>
    public float heightOffset = 0.3f;

    public Transform? itemParent;

    public ItemStackAnimator? animator;

    private int _orderedLastIndex;

    public Vector3 GetPosition(int index) => new(startOffset.X, startOffset.Y + (heightOffset * index), startOffset.Z);

    public Vector3 GetEuler(int index) => Vector3.Zero;

    /// <exception cref="InvalidOperationException">There is no item parent; the item is in the stack by then.</exception>
    public override bool AddItem(Item item, out int id)
    {
        if (!base.AddItem(item, out id))
        {
            return false;
        }

        Place(item, _orderedLastIndex++);
        return true;
    }

    public override bool RemoveItem(Item item)
    {
        if (!base.RemoveItem(item))
        {
            return false;
        }

        int slot = 0;
        foreach ((_, Item held) in this)
        {
            Place(held, slot++);
        }

        _orderedLastIndex = ItemCount;
        return true;
    }

    private void Place(Item item, int slot)
    {
        GridItemStack.PlaceItem(this, item, itemParent, animator.OrNull(), GetPosition(slot));
        if (animator.OrNull() is null)
        {
            item.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
