/*
 * Checks how item stacks take, place and release items, and how trigger zones move items between
 * stacks. The first tests work directly on stacks, item ownership, grid arithmetic, the flight
 * animator and the pool. The later ones build a zone with TransferZone or Zone, move a tagged
 * visitor into it with Enter and out with Leave, and count what has passed after a number of
 * physics steps. Those counts rest on the transfer rate, so they change with the number of steps
 * or of items.
 */
using Dravo.IdleGame;

namespace Dravo.Tests.Idle;

public sealed class ItemStackTests : IdleWorld
{
    /// <summary>
    /// Shared by the stack's filter and the item in a test, since an item is accepted by its class
    /// asset.
    /// </summary>
    private readonly ItemClass _boxes = DataAsset.Create<ItemClass>("boxes");

    [Fact]
    public void StackRefusesWhatItCannotHoldAndKeepsItFree()
    {
        // The stack has room for one item and no accepted classes set, so it takes the box
        // whatever its class and then refuses the next item for lack of room.
        BaseItemStack full = Stack<BaseItemStack>("full", maxCount: 1);
        BaseItemStack picky = Stack<BaseItemStack>("picky");
        picky.AddAcceptableClass(_boxes);
        Item box = Root.SceneObject.AddChild("box").Add(new Item { Class = _boxes });
        Item plain = Root.SceneObject.AddChild("plain").Add<Item>();

        Assert.True(full.AddItem(box, out int first));
        Assert.False(full.AddItem(plain, out int second));
        // The class fits here, but the box is still held by the other stack, so it is refused. The
        // plain item after it is free but has no class that this stack accepts.
        Assert.False(picky.AddItem(box, out int held));
        Assert.False(picky.AddItem(plain));
        Assert.Equal((0, -1, -1), (first, second, held));
        Assert.Equal((null, -1), (plain.Container, plain.IdInContainer));
        // A stack that does not hold the item must not release it: the call reports false and the
        // box stays with its holder.
        Assert.False(picky.RemoveItem(box));
        Assert.Same(full, box.Container);
    }

    [Fact]
    public void RemovedItemIsWokenAndGoesBackWhereItCameFrom()
    {
        GridItemStack grid = Stack<GridItemStack>("grid");
        // Set apart from the origin, so that the final position shows whether the item moved to
        // the grid's parent.
        grid.itemParent = grid.SceneObject.AddChild("parent", new Vector3(5, 0, 0)).Transform;
        SceneObject shelf = Root.SceneObject.AddChild("shelf");
        Item item = shelf.AddChild("item").Add<Item>();

        Assert.True(grid.AddItem(item));
        Assert.False(item.SceneObject.IsActive);
        Assert.Same(grid.itemParent, item.Transform.Parent);

        // Removal gives back the old parent and wakes the item, but keeps its world position: it
        // stays at x = 5 although the shelf is at the origin.
        Assert.True(grid.RemoveItem(item));
        Assert.True(item.SceneObject.IsActive);
        Assert.Same(shelf.Transform, item.Transform.Parent);
        Near.Equal(new Vector3(5, 0, 0), item.Transform.Position);
    }

    [Fact]
    public void OwnershipIsCheckedBothWays()
    {
        Item item = Root.SceneObject.AddChild("item").Add<Item>();
        // An owner here is any object plus an index, so plain strings will do. A second owner is
        // refused until the first is released, and the release must name the current owner.
        Item.SetOwner(item, "shelf", 3);

        // The whole message is compared, spelling included, so rewording it in the library breaks
        // this test.
        Assert.Equal(
            "Cannot set owner of an Dravo.IdleGame.Item which already has an owner",
            Assert.Throws<InvalidOperationException>(() => Item.SetOwner(item, "cart", 0)).Message);
        Assert.Equal(
            "Cannot release an Dravo.IdleGame.Item without specifiying its container.",
            Assert.Throws<InvalidOperationException>(() => Item.ReleaseOwner(item, "cart")).Message);
        Item.ReleaseOwner(item, "shelf");
        Assert.Equal(-1, item.IdInContainer);
    }

    /// <summary>
    /// Cells fill along x, then z, then upwards. For index 7 in a 2 by 2 grid, one full layer of 4
    /// leaves 3, which is x = 1, z = 1 on layer 1; centring takes off (2 - 1) / 2, giving 0.5 on
    /// both axes, and the layer height of 0.5 gives y. In the last case the x count is 0: the row
    /// then runs on without limit and x is not centred, while z still is.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 2, 1, 1, 1, 0.5f, 0.5f, 0.5f)]
    [InlineData(4, 3, 2, 1, 0, 1, 0f, 0f, 0.5f)]
    [InlineData(5, 1, 1, 0, 5, 0, 0f, 2.5f, 0f)]
    [InlineData(3, 0, 2, 3, 0, 0, 3f, 0f, -0.5f)]
    public void GridLaysLayersCentredAndRising(int index, int x, int z, int cx, int cy, int cz, float px, float py, float pz)
    {
        var count = new Int2(x, z);

        Assert.Equal(new Int3(cx, cy, cz), ItemGrid.GetCoordinate(index, count));
        Near.Equal(new Vector3(px, py, pz), ItemGrid.GetPosition(index, count, new Vector3(1, 0.5f, 1)));
    }

    /// <summary>
    /// A missing parent is reported when an item is added, not when the stack is created.
    /// </summary>
    [Fact]
    public void GridWithoutItemParentFails()
    {
        GridItemStack grid = Stack<GridItemStack>("grid");

        var error = Assert.Throws<InvalidOperationException>(() => grid.AddItem(Root.SceneObject.AddChild("item").Add<Item>()));
        Assert.EndsWith(": item parent must be set.", error.Message);
    }

    [Fact]
    public void AnimatorFliesItemsInAndForgetsOneThatLeaves()
    {
        GridItemStack grid = Stack<GridItemStack>("grid");
        // Items must stay active here, as their flight is what the test watches.
        grid.deactivateItems = false;
        grid.itemParent = grid.Transform;
        grid.gridDimension = new Vector3(1, 2, 1);
        grid.animator = grid.SceneObject.Add(new ItemStackAnimator { animationTime = 0.5f });
        Item[] items =
            [.. Enumerable.Range(0, 2).Select(i => Root.SceneObject.AddChild($"item {i}", new Vector3(0, 10, 0)).Add<Item>())];

        grid.AddItem(items[0]);
        grid.AddItem(items[1]);
        // Half of the 0.5 s flight. The second item goes from y = 10 to its cell at y = 2, so it
        // should be near y = 6.
        RunSeconds(0.25);
        Near.Equal(new Vector3(0, 6, 0), items[1].Transform.Position, 0.2f);
        // Taken out in mid-flight: the item must stay where it was at that moment, and the other
        // must still land at y = 2 and not drop into the freed cell.
        grid.RemoveItem(items[0]);
        Vector3 left = items[0].Transform.Position;
        RunSeconds(0.5);

        Assert.Equal(0, grid.animator.AnimationCount);
        Near.Equal(left, items[0].Transform.Position);
        Near.Equal(new Vector3(0, 2, 0), items[1].Transform.Position);
    }

    [Fact]
    public void PoolHandsBackRecycledItemsAndLivesUnderThePlayer()
    {
        Item template = ItemTemplate("note");
        ItemPool pool = ItemPool.Get(Root);
        Item first = pool.SpawnItem(template, Root.Transform, new Vector3(1, 2, 3));
        // The recycled item must be the very object that the next spawn of the same template
        // returns, active again, and not a new copy.
        pool.Recycle(first);
        Item again = pool.SpawnItem(template, Root.Transform, Vector3.Zero);

        Assert.Same(pool, ItemPool.Get(Root));
        Assert.Same(Root.Transform, pool.Transform.Parent);
        Assert.Same(first, again);
        Assert.Same(template, again.PrefabReference);
        Assert.True(again.SceneObject.IsActive);
    }

    /// <summary>
    /// The three cases are a stack with room for everything, one that fills up after two items and
    /// leaves one with the visitor, and a visitor that arrives empty and is not tracked at all.
    /// </summary>
    [Theory]
    [InlineData(5, 3, new[] { 1, 2, 3 })]
    [InlineData(2, 3, new[] { 1, 2, 2 })]
    [InlineData(5, 0, new[] { 0, 0, 0 })]
    public void CollectorTakesTheFirstAtOnceAndTheRestAtItsRate(int maxCount, int carried, int[] counts)
    {
        (AutoItemCollector collector, SceneObject zone) = TransferZone<AutoItemCollector>(maxCount);
        BaseItemStack visitor = Carrier(carried);
        var taken = new List<int>();

        // Three items at six a second: the first at the next step, the others 1/6 s apart.
        Enter(visitor.SceneObject, zone);
        foreach (int steps in new[] { 1, 8, 8 })
        {
            RunSteps(steps);
            taken.Add(collector.stack.ItemCount);
        }

        Assert.Equal(counts, taken);
        Assert.Equal(carried - counts[^1], visitor.ItemCount);
        // In the first case the visitor has given its last item and still counts, because it has
        // not left the zone.
        Assert.Equal(carried == 0 ? 0 : 1, collector.VisitorCount);
    }

    [Fact]
    public void DepositerPushesIntoVisitorsAndForgetsThemWhenTheyLeave()
    {
        (AutoItemDepositer depositer, SceneObject zone) = TransferZone<AutoItemDepositer>(maxCount: 10);
        FillWith(depositer.stack, 10);
        BaseItemStack visitor = Carrier(0);
        // Room for more than the zone's ten items, so the visitor's capacity cannot be what ends
        // the transfer.
        visitor.maxCount = 12;

        Enter(visitor.SceneObject, zone);
        RunSteps(8);
        int early = visitor.ItemCount;
        // Six items are still in the zone's stack, so the unchanged count after ten more steps
        // shows that leaving ended the transfer.
        Leave(visitor.SceneObject);
        RunSteps(10);

        // Ten items in half a second: one at the first step and then one every 0.05 s.
        Assert.Equal((4, 4), (early, visitor.ItemCount));
        Assert.Equal(0, depositer.VisitorCount);
    }

    [Fact]
    public void ZonesAndFlightsAllocateNothingOnceWarm()
    {
        (AutoItemCollector collector, SceneObject zone) = TransferZone<AutoItemCollector>(maxCount: 100);
        BaseItemStack visitor = Carrier(100);
        GridItemStack grid = Stack<GridItemStack>("grid");
        (grid.itemParent, grid.deactivateItems) = (grid.Transform, false);
        // A flight of 100 s cannot end during the test, so all fifty are still being animated
        // while memory is measured.
        grid.animator = grid.SceneObject.Add(new ItemStackAnimator { animationTime = 100f });
        FillWith(grid, 50);
        Enter(visitor.SceneObject, zone);
        // Lets the transfer get going first, so that one-off allocations of the first steps are
        // not measured.
        RunSteps(5);
        int before = collector.stack.ItemCount;

        // Measured while items pass, four a step, and fifty are in flight.
        Assert.Equal(0, BytesAllocatedBy(() => RunSteps(5)));
        // Forty items at four a step are ten steps' worth, so this number depends on how often
        // BytesAllocatedBy runs the delegate as well as on the rate.
        Assert.Equal(before + 40, collector.stack.ItemCount);
        Assert.Equal(50, grid.animator.AnimationCount);
    }

    [Fact]
    public void VisitorThatCanNoLongerLeaveIsForgottenAtTheNextLeave()
    {
        SceneObject zone = Zone("zone", Vector3.Zero);
        var left = new List<int>();
        var tracker = TriggerTracker<int>.Add<IntTracker>(zone, "Guest", Accept);
        tracker.onTriggerExit = left.Add;
        SceneObject[] guests = [.. Enumerable.Range(0, 4).Select(i => Visitor($"guest {i}", "Guest"))];
        Visitor("stranger", "Other").Transform.Position = Vector3.Zero;
        foreach (SceneObject guest in guests)
        {
            Enter(guest, zone);
        }

        // A disabled collider, an inactive object and a destroyed one are three ways to vanish
        // without leaving the trigger. A physics step alone does not drop them, so the count stays
        // at 4.
        guests[0].Get<BoxCollider3D>()!.Enabled = false;
        guests[1].IsActive = false;
        guests[2].DestroyNow();
        RunSteps();
        Assert.Equal(4, tracker.Count);
        Leave(guests[3]);

        // The guest that really left is reported first, then the vanished ones in the order in
        // which they came.
        Assert.Equal([3, 0, 1, 2], left);
        Assert.Equal(0, tracker.Count);

        // Reads the number after the six characters of "guest ", so the names given above must
        // keep that length.
        static bool Accept(Collider3D collider, out int value) =>
            int.TryParse(collider.SceneObject.Name.AsSpan(6), out value);
    }

    /// <summary>
    /// The zone is inactive while it is put together, so the transfer component has its trigger and
    /// stack before the zone becomes active.
    /// </summary>
    private (T Zone, SceneObject Trigger) TransferZone<T>(int maxCount)
        where T : ItemTransferZone, new()
    {
        SceneObject zone = Zone("zone", Vector3.Zero);
        zone.IsActive = false;
        T transfer = zone.Add<T>();
        transfer.trigger = zone.Get<BoxCollider3D>()!;
        transfer.stack = zone.Add(new BaseItemStack { maxCount = maxCount });
        zone.IsActive = true;
        return (transfer, zone);
    }

    /// <summary>
    /// The tag and the detectable flag mark the stack as a partner for transfer zones. It waits far
    /// off at z = 50 until a test moves it.
    /// </summary>
    private BaseItemStack Carrier(int count)
    {
        SceneObject visitor = Visitor("carrier", BaseItemStack.c_tag);
        BaseItemStack stack = visitor.Add(new BaseItemStack { detectable = true });
        FillWith(stack, count);
        return stack;
    }

    /// <summary>
    /// The result of AddItem is ignored, so a stack with less room than count ends up with fewer
    /// items and no error here.
    /// </summary>
    private void FillWith(BaseItemStack stack, int count)
    {
        for (int i = 0; i < count; i++)
        {
            stack.AddItem(Root.SceneObject.AddChild($"box {i}").Add<Item>());
        }
    }

    private sealed class IntTracker : TriggerTracker<int>;
}
