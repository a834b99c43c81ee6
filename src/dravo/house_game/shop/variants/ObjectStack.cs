namespace Dravo.Falwick;

/// <summary>
/// Piles bodies into a hexagonal grid on its transform: each flies from where it was, carried on by its old velocity at
/// first, and settles in its slot as a kinematic child of the stack.
/// </summary>
public sealed partial class ObjectStack : Behaviour
{
    // The row spacing of a hexagonal grid: the height of an equilateral triangle with sides of one.
    private const float RowStep = 0.8660254f;

    /// <summary>The distance between neighbouring slots.</summary>
    public float itemSpace = 0.7f;

    /// <summary>Slots in a row; 0 keeps every item in one row.</summary>
    public int rowCount = 10;

    /// <summary>Seconds of physics time for one flight.</summary>
    public float collectAnimTime = 0.4f;

    /// <summary>Euler angles of an item in its slot, relative to the stack.</summary>
    public Vector3 objectRotation;

    private readonly ExposedList<Item> _items = new();
    private readonly ActionManager _actionManager = new();
    private ActionManager.ActionUpdate? _moveItem;
    private ActionManager.ActionComplete? _settleItem;

    public int ItemCount => _items.Count;

    /// <summary>How many items have settled, counted up to the last one that has: later ones may still be flying.</summary>
    public int CollectedCount
    {
        get
        {
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                if (_items.array[i].action.IsFinished())
                {
                    // A count rather than that item's index: by the index, one settled item would read as none.
                    return i + 1;
                }
            }

            return 0;
        }
    }

    public ExposedList<Item> Items => _items;

    /// <summary>The slot of an index, in the stack's own space.</summary>
    public Vector3 GetPosition(int index)
    {
        int row = rowCount == 0 ? 0 : index / rowCount;
        int column = index - (row * rowCount);
        float shift = row % 2 == 1 ? itemSpace * 0.5f : 0f;
        return new Vector3(0f, (column * itemSpace) + shift, row * itemSpace * RowStep);
    }

    public void AddObject(Body3D obj)
    {
        int index = _items.Count;
        _moveItem ??= MoveItem;
        _settleItem ??= SettleItem;
        ActionManager.Action action = _actionManager.DoTimedAction(collectAnimTime, _moveItem, _settleItem, index);
        _items.Add(new Item
        {
            body = obj,
            startPos = obj.WorldCenterOfMass,
            startVelocity = obj.Velocity,
            startRotation = obj.Rotation,
            action = action,
        });
        obj.IsKinematic = true;
        Enabled = true;
    }

    /// <summary>Lets go of every item. Flights are stopped first, so that no stopped item is parented to the stack.</summary>
    public void Clear()
    {
        _actionManager.StopAllActions();
        _items.Clear();
    }

    protected override void OnPhysicsStep()
    {
        _actionManager.Update(Clock.FixedDeltaTime);
        if (_actionManager.ActionCount == 0)
        {
            Enabled = false;
        }
    }

    private void MoveItem(ref ActionManager.UpdateParams args)
    {
        ref Item item = ref _items.array[(int)args.data!];
        float p = args.progress;
        Vector3 target = Transform.TransformPoint(GetPosition((int)args.data));
        Vector3 carried = item.startPos + (item.startVelocity * (p * collectAnimTime));
        item.body.MoveByCenterOfMass(carried + (p * (target - carried)));
        item.body.Rotation =
            Quaternion.Slerp(item.startRotation, Transform.Rotation * Rotations.Euler(objectRotation), p).Normalized;
    }

    private void SettleItem(object? data, bool completed)
    {
        if (completed)
        {
            _items.array[(int)data!].body.Transform.SetParent(Transform, keepWorldPlacement: true);
        }
    }
}
