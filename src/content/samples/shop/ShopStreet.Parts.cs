/*
 * Builds the templates that Level places in the street: goods, stalls, crate, worker and
 * customers. Goods move along a chain of item stacks: a spawner fills the crate, the worker's load
 * takes from it and gives to a stall's shelf, and ShopShelf passes them from there to a customer's
 * bag. The stacks meet through trigger colliders, so positions and sizes here must keep
 * overlapping where a handover is meant. The shared offsets and customer targets tie the worker's
 * stops and the customers' queue to the same places.
 */
using Dravo.Content.Kit;
using Dravo.IdleGame;
using Dravo.WenkIdle;

namespace Dravo.Content.Samples;

internal static partial class ShopStreet
{
    /// <summary>
    /// The templates that the crate's spawner draws from. The apples start at -0.08 and repeat 0.16
    /// further on, at 0.08, which centres the pair on its tray.
    /// </summary>
    private static Item[] Goods => Shared.Once(() => new[]
    {
        Good("apples", new Model("apples").Box(Palette.Cardboard, 0.34f, 0.16f, 0.26f)
            .Sphere(Palette.Red, 0.08f).At(-0.08f, 0.2f, 0f).Repeat(2, x: 0.16f)),
        Good("loaf", new Model("loaf").Capsule(Palette.Peach, 0.1f, 0.36f).Turn(z: 90f).At(0f, 0.1f, 0f)),
    });

    private static Item Good(string name, Model look)
    {
        Item good = Template.Create(name).Add<Item>();
        good.SceneObject.Show(look);
        return good;
    }

    /// <summary>A stall of one rank: an awning over a counter, with the shelf at its front that customers take from.</summary>
    private static ShopSpawnerComponent.Data Stall(string name, Color color, int limit, float rate)
    {
        SceneObject stall = Template.Create(name);
        // The posts start at x -1.1 and z -1 and repeat at 1.1 and 0.3, so the roof is centred at
        // z -0.35, midway between front and back.
        stall.Show(new Model(name).Box(Palette.LightWood, 2.4f, 0.9f, 1f).At(0f, 0f, -0.6f)
            .Box(Palette.DarkWood, 0.12f, 2.3f, 0.12f).At(-1.1f, 0f, -1f).Repeat(2, x: 2.2f).Repeat(2, z: 1.3f)
            .Gable(color, 2.8f, 0.7f, 1.8f).At(0f, 2.3f, -0.35f)
            .Box(Palette.White, 2.82f, 0.14f, 1.82f).At(0f, 2.22f, -0.35f));
        stall.AddText(name, new Vector3(0f, 3.4f, -0.35f), 0.45f);
        // One rank, matched by the single entries of customerLimit and customerRate below.
        stall.Add(new AnimationBasedUnit { ranks = [new AnimationBasedUnit.RankInfo()] });
        // Covers the same space as the trigger of the shelf pad, which ShelfStack puts at the same
        // offset with the same centre and size.
        stall.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Center = s_shelfOffset + new Vector3(0f, 1f, 0f),
            Size = new Vector3(1.4f, 2f, 1f),
        });
        stall.Add(new CustomerAction { target = Shelf });
        // ShopShelf requires this checker when it is created and hangs its arrive and leave
        // handlers on it, so it is added first.
        stall.Add<ObstacleChecker>();
        BaseItemStack shelf = ShelfStack(stall);
        stall.Add(new ShopShelf { shelf = shelf });

        // High above the shelf's floor, so that it meets the shelf's own trigger and not the worker's load.
        SceneObject finder = stall.AddChild("stack finder", s_shelfOffset + new Vector3(0f, 1.8f, 0f));
        // Spans heights 1.65 to 1.95, inside the shelf trigger's 0 to 2 but clear of the worker's
        // load, which reaches from 0.2 to 0.8.
        finder.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(0.3f) });
        finder.Add<ShopStackDepositer>();
        return new ShopSpawnerComponent.Data { res = stall.Transform, customerLimit = [limit], customerRate = [rate] };
    }

    // Its trigger is where the worker hands goods in and where the customers stand to take them.
    private static BaseItemStack ShelfStack(SceneObject stall)
    {
        SceneObject pad =
            stall.AddModel(new Model("shelf pad").Tile(Palette.Cream, 1.4f, 1f), s_shelfOffset, material: Materials.Translucent);
        pad.Add(new Body3D { IsKinematic = true, UseGravity = false });
        BoxCollider3D trigger = pad.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Center = new Vector3(0f, 1f, 0f),
            Size = new Vector3(1.4f, 2f, 1f),
        });
        // Just above the counter, which is 0.9 high. Four columns 0.5 apart are 1.5 wide, so the
        // corner lies 0.75 to the left of the middle.
        SceneObject top = pad.AddChild("shelf top", new Vector3(-0.75f, 0.92f, 0.95f));
        // A layer holds 4 by 1 goods, so the limit of 8 makes two layers. The animator is added
        // while the initializer runs, before the stack itself joins the pad.
        GridItemStack shelf = pad.Add(new GridItemStack
        {
            detectable = true,
            deactivateItems = false,
            maxCount = 8,
            bottomItemCount = new Int2(4, 1),
            gridDimension = new Vector3(0.5f, 0.3f, 0.4f),
            itemParent = top.Transform,
            animator = pad.Add<ItemStackAnimator>(),
        });
        pad.Add(new AutoItemCollector { stack = shelf, trigger = trigger, depositFrequency = 3f });
        return shelf;
    }

    /// <summary>A crate that fills with goods by itself, and hands them to a worker who stands at it.</summary>
    private static SceneObject Crate()
    {
        SceneObject crate = Template.Create("crate");
        crate.Show(new Model("crate").Box(Palette.Wood, 1.4f, 0.5f, 1f).At(0f, 0f, 0.9f)
            .Box(Palette.DarkWood, 1.44f, 0.08f, 1.04f).At(0f, 0.5f, 0.9f));
        // Centred on the crate's origin, where the worker stops; the box itself is drawn further
        // back, from z 0.4 to 1.4.
        crate.Add(new BoxCollider3D { IsTrigger = true, Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(1.8f, 1f, 1.8f) });
        SceneObject top = crate.AddChild("crate top", new Vector3(-0.45f, 0.55f, 0.75f));
        GridItemStack stock = crate.Add(new GridItemStack
        {
            deactivateItems = false,
            maxCount = 12,
            bottomItemCount = new Int2(3, 2),
            gridDimension = new Vector3(0.45f, 0.3f, 0.35f),
            itemParent = top.Transform,
            animator = crate.Add<ItemStackAnimator>(),
        });
        // Looks up the trigger added above, so that collider must already be on the crate.
        crate.Add(new AutoItemDepositer { stack = stock, trigger = crate.Require<BoxCollider3D>(), depositFrequency = 3f });
        // Starts with 6 goods, one full layer of 3 by 2 and half of the stack's limit of 12.
        crate.Add(new ItemSpawner { stack = stock, itemReferences = Goods, spawnCooldown = 0.8f, startItemCount = 6 });
        return crate;
    }

    /// <summary>
    /// A worker with a load on its back who walks from the crate to each stall's shelf in turn, and then to the till.
    /// </summary>
    private static SceneObject Worker()
    {
        // The owner only holds the worker. Level spawns it without a position of its own, so the
        // start and the stops below can use the street's coordinates.
        SceneObject owner = Template.Create("worker");
        // Starts 1.5 to the left of the crate, outside its trigger, which reaches only 0.9 to that
        // side, so the worker enters it by walking to the first stop.
        SceneObject worker = owner.AddModel(
            new Model("worker").Capsule(Palette.Blue, 0.36f, 1.3f, sides: 12).Box(Palette.Ink, 0.46f, 0.16f, 0.22f)
                .At(0f, 0.92f, 0.28f),
            s_crate + new Vector3(-1.5f, 0f, 0f));
        worker.Tag = "Player";
        worker.Add(new Body3D { IsKinematic = true, UseGravity = false });
        worker.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Center = new Vector3(0f, 0.6f, 0f),
            Size = new Vector3(0.6f, 1.2f, 0.6f),
        });
        SceneObject load = worker.AddChild("load", new Vector3(0f, 0.5f, -0.6f));
        // The load has a body and trigger of its own, apart from the worker's, so that its stack
        // can be met separately behind the back.
        load.Add(new Body3D { IsKinematic = true, UseGravity = false });
        load.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(0.6f) });
        load.Add(new GridItemStack
        {
            detectable = true,
            deactivateItems = false,
            maxCount = 4,
            gridDimension = new Vector3(0.42f, 0.3f, 0.42f),
            itemParent = load.Transform,
            animator = load.Add<ItemStackAnimator>(),
        });
        // Five stops and five waits in the same order; keep the lists equally long. The crate
        // comes before each stall, so the load can be refilled for each shelf, and the longer wait
        // of 4 is at the till.
        worker.Add(new Errand
        {
            stops = [s_crate, s_stalls[0] + s_shelfOffset, s_crate, s_stalls[1] + s_shelfOffset, s_till + s_cashierOffset],
            waits = [2f, 2f, 2f, 2f, 4f],
            speed = 3.2f,
        });
        return owner;
    }

    /// <summary>A customer: a pawn with a bag over its head, walked along the corners of its path by its controller.</summary>
    private static BaseAI Customer(string name, Color color)
    {
        SceneObject customer = Template.Create(name);
        customer.Tag = CustomerAction.CustomerTag;
        customer.Show(new Model(name).Capsule(color, 0.3f, 1.1f, sides: 12).Sphere(Palette.Skin, 0.22f).At(0f, 1.3f, 0f)
            .Box(Palette.Ink, 0.3f, 0.08f, 0.1f).At(0f, 1.32f, 0.2f));
        // Clears only the lawn's bit: area 3 gives 1 << 3, or 8, and the other areas stay open to
        // the agent.
        NavAgent agent = customer.Add(new NavAgent { AreaMask = NavMesh.AllAreas & ~(1 << LawnArea) });
        customer.Add(new Body3D { IsKinematic = true, UseGravity = false });
        customer.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Center = new Vector3(0f, 0.6f, 0f),
            Size = new Vector3(0.6f, 1.2f, 0.6f),
        });
        var module = customer.Add(new Brackton.NavMeshMoveModule { speed = 2.6f });
        SceneObject bag = customer.AddChild("bag", new Vector3(0f, 1.65f, 0f));
        // The limit of 2 sets how much a customer takes: ShopShelf hands over one at a time and
        // lets the customer go once the count equals maxCount.
        GridItemStack goods = bag.Add(new GridItemStack
        {
            deactivateItems = false,
            maxCount = 2,
            bottomItemCount = new Int2(2, 1),
            gridDimension = new Vector3(0.4f, 0.3f, 0.3f),
            itemParent = bag.Transform,
            animator = bag.Add<ItemStackAnimator>(),
        });
        // The order of the visit. These are the same assets that the stalls, the till and the gate
        // carry as targets, so a target without a matching point would leave the customer nowhere
        // to go.
        BaseAI ai = customer.Add(new BaseAI { Agent = agent, currentTargetQueue = [Shelf, Cashier, Exit] });
        // Must sit on the object that has the collider, because ShopShelf looks for the controller
        // there and fills the bag through its stack.
        customer.Add(new AIController
        {
            ai = ai,
            navMeshMoveModule = module,
            stack = goods,
            cleaner = customer.Add(new StackCleaner { stack = goods, hasRoutine = false }),
        });
        return ai;
    }
}
