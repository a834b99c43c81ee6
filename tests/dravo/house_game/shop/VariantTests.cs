/*
 * Checks the variants of stacks and the helpers around them one at a time: layouts, spawners,
 * cleaners, counters, zones and blockers. No level is played; objects are put under Root, and
 * components that need a player get Root through InitArgs when Start is called by hand. Time moves
 * only through RunSteps and RunFrames, or inside the Enter and Leave helpers, so the counts passed
 * to them are chosen around the cooldowns.
 */
using Dravo.Falwick;
using Dravo.IdleGame;
using Dravo.Tests.Idle;
using Dravo.WenkIdle;

namespace Dravo.Tests.Shop;

public sealed class VariantTests : IdleWorld
{
    [Fact]
    public void AVerticalStackClosesTheGapThatAnItemLeaves()
    {
        VerticalItemStack stack = Stack<VerticalItemStack>("pile");
        (stack.startOffset, stack.heightOffset, stack.itemParent) = (new Vector3(1f, 0.5f, 0f), 0.25f, stack.Transform);
        Item[] items = [.. Enumerable.Range(0, 3).Select(i => ItemTemplate($"box {i}").Instantiate(Root.Transform))];
        foreach (Item item in items)
        {
            Assert.True(stack.AddItem(item));
        }

        // Item i lies at startOffset plus i times heightOffset, so the third is at 0.5 + 2 * 0.25
        // = 1.
        Assert.Equal(new Vector3(1f, 1f, 0f), items[2].Transform.LocalPosition);
        Assert.True(stack.RemoveItem(items[1]));
        // With the middle item gone, the last one moves from slot 2 to slot 1, at 0.5 + 0.25 =
        // 0.75.
        Assert.Equal(
            [new Vector3(1f, 0.5f, 0f), new Vector3(1f, 0.75f, 0f)],
            new[] { items[0], items[2] }.Select(item => item.Transform.LocalPosition));

        Item next = ItemTemplate("box 3").Instantiate(Root.Transform);
        stack.AddItem(next);
        // The new item takes the slot after the two that are left, so its height is 1 again and it
        // overlaps neither.
        Assert.Equal(new Vector3(1f, 1f, 0f), next.Transform.LocalPosition);
    }

    [Fact]
    public void AVerticalStackWithoutAParentSaysSoAfterTakingTheItem()
    {
        VerticalItemStack stack = Stack<VerticalItemStack>("pile");
        Item item = ItemTemplate("box").Instantiate(Root.Transform);

        var problem = Assert.Throws<InvalidOperationException>(() => stack.AddItem(item));
        Assert.EndsWith(": item parent must be set.", problem.Message);
        // The item is already registered when the placement throws, and the failure does not undo
        // that.
        Assert.Equal(stack, item.Container);
    }

    [Theory]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(3, 0f, 2.1f, 0f)]
    [InlineData(10, 0f, 0.35f, 0.6062178f)]
    [InlineData(21, 0f, 0.7f, 1.2124356f)]
    public void AnObjectStackLaysItsSlotsOutInAHexagonalGrid(int index, float x, float y, float z) =>
        Near.Equal(new Vector3(x, y, z), new ObjectStack().GetPosition(index), 0.0001f);

    [Fact]
    public void AnObjectStackCountsItsSettledBodiesAndParentsOnlyThose()
    {
        ObjectStack stack =
            Root.SceneObject.AddChild("pile", new Vector3(0f, 0f, 5f)).Add(new ObjectStack { collectAnimTime = 0.2f });
        Body3D first = Ball(new Vector3(-3f, 0f, 0f));
        stack.AddObject(first);
        // A body counts as an item at once, but as collected only when its flight of 0.2 s is
        // over. It is kinematic from the start, so physics does not pull it off its way.
        Assert.Equal((1, 0, true), (stack.ItemCount, stack.CollectedCount, first.IsKinematic));

        RunSteps(12);
        Assert.Equal(1, stack.CollectedCount);
        Assert.Equal(stack.Transform, first.Transform.Parent);
        // The centre of mass is what lands in the slot, and the slot is local to the stack, which
        // stands at z = 5.
        Near.Equal(stack.Transform.TransformPoint(stack.GetPosition(0)), first.WorldCenterOfMass, 0.01f);
        // With nothing left in flight the stack switches itself off.
        Assert.False(stack.Enabled);

        Body3D second = Ball(new Vector3(3f, 0f, 0f));
        stack.AddObject(second);
        RunSteps(3);
        Assert.Equal(1, stack.CollectedCount);
        // Cleared while the second ball is still on its way, as the unchanged count above shows.
        // The flight must end there, or the ball would be parented to an emptied stack.
        stack.Clear();
        RunSteps(12);
        Assert.Equal(0, stack.ItemCount);
        Assert.NotEqual(stack.Transform, second.Transform.Parent);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void AnItemSpawnerFillsItsStackAtOnceThenOneByOne(int startCount, int atOnce)
    {
        BaseItemStack stack = Stack<BaseItemStack>("shelf", maxCount: 6);
        var spawner = stack.SceneObject.Add(new ItemSpawner
        {
            stack = stack,
            itemReferences = [ItemTemplate("apple")],
            startItemCount = startCount,
            spawnCooldown = 0.1f,
        });
        // Start puts in at least one item, so a start count of 0 gives 1, the same as a start
        // count of 1.
        spawner.Start(new Core.BaseComponent.InitArgs { player = Root });
        Assert.Equal(atOnce, stack.ItemCount);

        // Even from one item, five more at 0.1 s each fit into this run, and the limit of 6 then
        // has to hold.
        RunSteps(40);
        Assert.Equal(6, stack.ItemCount);
    }

    [Fact]
    public void ACleanerEmptiesItsStackOnItsOwnAndHidesTheItems()
    {
        BaseItemStack stack = Stack<BaseItemStack>("bag");
        // The stack itself must leave its items active, so that the item found inactive below was
        // hidden by the cleaner.
        stack.deactivateItems = false;
        Item item = ItemTemplate("apple").Instantiate(Root.Transform);
        stack.AddItem(item);
        stack.SceneObject.Add(new StackCleaner
        {
            stack = stack,
            cooldown = 0.5f,
        }).Start(new Core.BaseComponent.InitArgs { player = Root });

        RunFrames(20);
        Assert.Equal(1, stack.ItemCount);
        RunFrames(15);
        Assert.Equal((0, false, null), (stack.ItemCount, item.SceneObject.IsActive, item.Container));
    }

    [Fact]
    public void TheStackCounterRestartsItsColliderOnlyWhenTheStackStopsBeingEmpty()
    {
        SceneObject depot = Zone("depot", Vector3.Zero);
        BaseItemStack stack = depot.Add(new BaseItemStack { maxCount = 4 });
        Label label = depot.AddChild("label").Add<Label>();
        var heard = depot.Add<EnterCounter>();
        depot.Add(new ItemCollectorUI { depotUIText = label, stackCollider = depot.Require<BoxCollider3D>() });
        Enter(Visitor("customer", "Customer"), depot);
        RunFrames();
        Assert.Equal(("0 / 4", 1), (label.Text, heard.Enters));

        stack.AddItem(ItemTemplate("a").Instantiate(Root.Transform));
        RunSteps(2);
        stack.AddItem(ItemTemplate("b").Instantiate(Root.Transform));
        RunSteps(2);
        // The first enter is the customer walking in. The first item restarts the collider, which
        // reports the standing customer again and makes 2; the second item finds the stack not
        // empty and adds none.
        Assert.Equal(("2 / 4", 2), (label.Text, heard.Enters));
    }

    [Fact]
    public void ZonesAndBlockersFollowWhoComesAndWhetherTheyAreOn()
    {
        SceneObject zone = Zone("buy zone", Vector3.Zero);
        var buying = Zone("till", new Vector3(10f, 0f, 0f)).Require<BoxCollider3D>();
        // Starts switched off, so that it can only be the controller that turns it on when the
        // player comes.
        buying.Enabled = false;
        zone.Add(new BuyZoneController { zoneTrigger = buying });
        List<string> heard = [];
        zone.Add(new ObstacleChecker
        {
            handleEnterTrigger = other => heard.Add("in " + other.Name),
            handleExitTrigger = other => heard.Add("out " + other.Name),
        });
        SceneObject player = Visitor("player", "Player"), cat = Visitor("cat", "Cat");

        Enter(cat, zone);
        Assert.False(buying.Enabled);
        Enter(player, zone);
        Assert.True(buying.Enabled);
        Leave(player);
        // The cat is still in the zone, as no "out cat" is heard, yet the till closes because the
        // player has gone.
        Assert.False(buying.Enabled);
        Assert.Equal(["in cat", "in player", "out player"], heard);

        SceneObject gate = Root.SceneObject.AddChild("gate");
        SceneObject wall = gate.AddChild("wall");
        var blocker = Root.SceneObject.AddChild("blocker").Add(new NavigationBlocker { blockerObject = wall.Transform });
        RunFrames();
        // While the blocker is on, the wall is switched off and moved out of the gate to the root.
        Assert.Equal((Root.Transform, false), (wall.Transform.Parent, wall.IsActive));
        blocker.Enabled = false;
        // No frame runs in between: switching the blocker off brings the wall back at once.
        Assert.True(wall.IsActive);
    }

    private Body3D Ball(Vector3 position)
    {
        SceneObject ball = Root.SceneObject.AddChild("ball", position);
        ball.Add(new SphereCollider3D { Radius = 0.3f });
        // Without gravity the ball moves by nothing but the stack's collecting.
        return ball.Add(new Body3D { UseGravity = false });
    }

    /// <summary>Counts the bodies that are reported coming in.</summary>
    private sealed class EnterCounter : Behaviour, ITriggerHandler3D
    {
        public int Enters { get; private set; }

        public void OnTriggerEnter(Collider3D other) => Enters++;

        public void OnTriggerExit(Collider3D other)
        {
        }
    }
}
