namespace Dravo.IdleGame;

/// <summary>A stack that shows its items in a grid under a parent, flown in by an animator when it has one.</summary>
public class GridItemStack : BaseItemStack
{
    /// <summary>Items along x and along z in one layer.</summary>
    public Int2 bottomItemCount = new(1, 1);

    /// <summary>The size of a cell on each axis.</summary>
    public Vector3 gridDimension = Vector3.One;

    public Transform? itemParent;

    public ItemStackAnimator? animator;

    public Int3 GetCoordinate(int index) => ItemGrid.GetCoordinate(index, bottomItemCount);

    public Vector3 GetPosition(int index) => ItemGrid.GetPosition(index, bottomItemCount, gridDimension);

    public Vector3 GetEuler(int index) => Vector3.Zero;

    /// <exception cref="InvalidOperationException">There is no item parent.</exception>
    public override bool AddItem(Item item, out int id)
    {
        if (!base.AddItem(item, out id))
        {
            return false;
        }

        PlaceItem(this, item, itemParent, animator.OrNull(), GetPosition(id));
        return true;
    }

    /// <summary>Puts an item that a grid took under its parent, and moves it to its cell at once or by the animator.</summary>
    internal static void PlaceItem(
        BaseItemStack stack, Item item, Transform? itemParent, ItemStackAnimator? animator, Vector3 position)
    {
        if (!itemParent.Exists())
        {
            throw new InvalidOperationException($"{stack}: item parent must be set.");
        }

        item.Transform.SetParent(itemParent, keepWorldPlacement: true);
        if (animator is null)
        {
            item.Transform.LocalPosition = position;
        }
        else
        {
            animator.Animate(new ItemStackAnimator.ItemBlock
            {
                item = item,
                stack = stack,
                targetLocalPosition = position,
            });
        }
    }
}
