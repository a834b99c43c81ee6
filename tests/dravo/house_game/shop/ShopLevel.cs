/*
 * Builds the level that the customer tests play, out of a floor, a customer controller, a shop, a
 * spawn point and a door. Author adds them under keys 0 to 5 and gets the templates from the
 * methods below it. A customer finds its way by its queue of CustomerTarget assets: the shop's own
 * action carries Shelf and the door's carries Exit, so both sides must use the same instances.
 * SpawnRate and Limits are set at construction, before Author reads them.
 */
using Dravo.Content.Kit;
using Dravo.IdleGame;
using Dravo.WenkIdle;

namespace Dravo.Tests.Shop;

/// <summary>
/// A small shop level on a baked floor: customers appear at the west, take from a shelf in the shop at the east, and leave
/// through a door at the north.
/// </summary>
internal sealed class ShopLevel
{
    /// <summary>
    /// The shop is 12 units from the spawn point, a walk of 3 s or more at the customer's speed of
    /// 4, and the door is about 9.2 units from the shop.
    /// </summary>
    public static readonly Vector3 SpawnPoint = new(-6f, 0f, 0f), ShopPlace = new(6f, 0f, 0f), Door = new(0f, 0f, 7f);

    public CustomerTarget Shelf { get; } = DataAsset.Create<CustomerTarget>("shelf");

    public CustomerTarget Exit { get; } = DataAsset.Create<CustomerTarget>("exit");

    public float SpawnRate { get; init; } = 2f;

    /// <summary>
    /// One entry per rank; ShopTemplate has a single rank, so the first entry is the one that
    /// counts.
    /// </summary>
    public int[] Limits { get; init; } = [1];

    public void Author(LevelBuilder level)
    {
        level.Add(0, new NavMeshComponent.Data());
        level.Spawn(1, Floor());
        var list = DataAsset.Create("customers", new CustomerList
        {
            customers = [new CustomerType
            {
                // The order of the queue is the order of the visit: index 0 is the shelf and index
                // 1 the door.
                customerName = "shopper",
                customerRate = 1f,
                customerPrefabs = [Customer([Shelf, Exit])],
            }],
        });
        level.Add(2, new CustomerSpawnControllerComponent.Data
        {
            spawnRate = SpawnRate,
            spawnCooltime = 0.2f,
            CustomerList = list,
        });
        level.Add(3, new ShopSpawnerComponent.Data
        {
            res = ShopTemplate().Transform,
            customerLimit = Limits,
            customerRate = [.. Limits.Select(_ => 1f)],
        }).At(ShopPlace);
        level.Spawn(4, Template.Create("spawn point").Add<CustomerSpawner>()).At(SpawnPoint);
        level.Spawn(5, Point("door", Exit)).At(Door);
    }

    /// <summary>A customer that steers by its controller, with a stack of one and a trigger tagged as a customer.</summary>
    public static BaseAI Customer(List<CustomerTarget> queue)
    {
        SceneObject customer = Template.Create("customer");
        // CustomerAction recognises visitors by this tag.
        customer.Tag = CustomerAction.CustomerTag;
        NavAgent agent = customer.Add<NavAgent>();
        customer.Add(new Body3D { IsKinematic = true, UseGravity = false });
        customer.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(0.6f) });
        var module = customer.Add(new Dravo.Brackton.NavMeshMoveModule { speed = 4f, turnSpeed = 720f });
        // One stack instance is shared by the AIController and the StackCleaner, so both work on
        // the same bag.
        BaseItemStack stack = customer.AddChild("bag").Add(new BaseItemStack { maxCount = 1 });
        BaseAI ai = customer.Add(new BaseAI { Agent = agent, currentTargetQueue = queue });
        customer.Add(new AIController
        {
            ai = ai,
            navMeshMoveModule = module,
            stack = stack,
            cleaner = customer.Add(new StackCleaner { stack = stack, hasRoutine = false }),
        });
        return ai;
    }

    private static SceneObject Floor()
    {
        SceneObject floor = Template.Create("floor");
        // The box is 1 high with its centre at -0.5, so its top lies at y = 0, where the places
        // are. It reaches 20 units each way and so covers them all.
        floor.Add(new BoxCollider3D { Center = new Vector3(0f, -0.5f, 0f), Size = new Vector3(40f, 1f, 40f) });
        return floor;
    }

    /// <summary>A shop of one rank whose own trigger is the shelf point, with a stack that its depositer learns.</summary>
    private SceneObject ShopTemplate()
    {
        SceneObject shop = Template.Create("shop");
        shop.Add(new AnimationBasedUnit { ranks = [new AnimationBasedUnit.RankInfo()] });
        shop.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(1.6f, 2f, 1.6f) });
        shop.Add(new CustomerAction { target = Shelf });
        SceneObject stock = shop.AddChild("stock");
        stock.Add(new BaseItemStack { detectable = true });
        // The stock has a body and a small trigger of its own, which keeps it apart from the
        // larger trigger on the shop.
        stock.Add(new Body3D { IsKinematic = true, UseGravity = false });
        stock.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(0.4f) });
        SceneObject depositer = shop.AddChild("depositer");
        // This box surrounds the stock's 0.4 cube at the same origin, so the two overlap once the
        // shop stands. That contact is how the depositer meets the stack, as no reference is set
        // here.
        depositer.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(3f, 2f, 3f) });
        depositer.Add<ShopStackDepositer>();
        return shop;
    }

    private static CustomerAction Point(string name, CustomerTarget kind)
    {
        SceneObject point = Template.Create(name);
        point.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(1.6f, 2f, 1.6f) });
        return point.Add(new CustomerAction { target = kind });
    }
}
