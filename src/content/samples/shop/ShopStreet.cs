using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.WenkIdle;

namespace Dravo.Content.Samples;

/// <summary>
/// The level of the shop sample, on a navigation mesh that it bakes as it starts: customers come in at the gate on the left,
/// keep off the lawn, choose one of two stalls by their weights, take goods from its shelf, pay at the till and leave by the
/// gate again, while a worker keeps the shelves stocked from a crate that fills by itself and now and then minds the till.
/// </summary>
internal static partial class ShopStreet
{
    private static readonly Vector3 s_entrance = new(-8.5f, 0f, -3f);
    private static readonly Vector3 s_gate = new(-8.5f, 0f, 3.2f);
    private static readonly Vector3 s_till = new(-4f, 0f, -0.5f);
    private static readonly Vector3 s_crate = new(8f, 0f, -2.5f);
    private static readonly Vector3[] s_stalls = [new(-0.5f, 0f, 3.5f), new(4.8f, 0f, 3.5f)];
    private static readonly Vector3 s_lawn = new(-5.8f, 0f, -1.9f);

    // Behind the till's counter, where the worker stands to take the customers' money.
    private static readonly Vector3 s_cashierOffset = new(0f, 0f, 1.9f);

    /// <summary>The navigation area of the lawn, which customers keep off.</summary>
    public const int LawnArea = 3;

    // The shelf stands at the front of its stall, where the customers take from it and the worker fills it.
    private static readonly Vector3 s_shelfOffset = new(0f, 0f, -1.6f);

    public static CustomerTarget Shelf => Shared.Once(() => DataAsset.Create<CustomerTarget>("shelf"));

    public static CustomerTarget Cashier => Shared.Once(() => DataAsset.Create<CustomerTarget>("cashier"));

    public static CustomerTarget Exit => Shared.Once(() => DataAsset.Create<CustomerTarget>("exit"));

    public static BaseLevel Level => Shared.Once(() =>
    {
        var level = new LevelBuilder("shop street");
        level.Add(0, new NavMeshBracktonComponent.Data());
        level.Spawn(1, Street());
        level.Add(2, new CustomerSpawnControllerComponent.Data
        {
            spawnRate = 0.8f,
            spawnCooltime = 1.2f,
            CustomerList = Customers,
        });
        level.Add(3, Stall("Fruit", Palette.Coral, limit: 2, rate: 1f)).At(s_stalls[0]);
        level.Add(4, Stall("Bakery", Palette.Teal, limit: 3, rate: 2f)).At(s_stalls[1]);
        level.Spawn(5, Till()).At(s_till);
        level.Spawn(6,
            Point("gate", Exit, new Model("gate").Box(Palette.Brick, 0.4f, 2.2f, 0.4f).At(0f, 0f, -1.2f).Repeat(2, z: 2.4f)
            .Box(Palette.DarkWood, 0.3f, 0.3f, 2.8f).At(0f, 2.2f, 0f))).At(s_gate);
        level.Spawn(7, Template.Create("entrance").Add<CustomerSpawner>()).At(s_entrance);
        level.Spawn(8, Crate()).At(s_crate);
        level.Spawn(9, Worker());
        return level.Build<BaseLevel>();
    });

    private static CustomerList Customers => DataAsset.Create("customers", new CustomerList
    {
        customers =
        [
            new CustomerType
            {
                customerName = "shopper",
                customerRate = 2f,
                customerPrefabs = [Customer("shopper", Palette.Purple)],
            },
            new CustomerType
            {
                customerName = "tourist",
                customerRate = 1f,
                customerPrefabs = [Customer("tourist", Palette.Yellow)],
            },
        ],
    });

    /// <summary>The pavement that the customers walk on, with a lawn that they walk round. It marks the game as saved.</summary>
    private static SceneObject Street()
    {
        SceneObject street = Template.Create("street");
        street.Show(new Model("pavement").Tile(Palette.Sand, 20f, 11f).At(0f, 0f, 0.4f));
        street.Add(new BoxCollider3D { Center = new Vector3(0f, -0.5f, 0.4f), Size = new Vector3(20f, 1f, 11f) });
        street.Add<GameDataScript>();
        SceneObject lawn = street.AddModel(new Model("lawn").Block(Palette.Grass, 1.8f, 0.03f, 1.2f)
            .Sphere(Palette.Leaf, 0.12f, sides: 6).At(-0.6f, 0.03f, -0.3f).Repeat(3, x: 0.6f).Repeat(2, z: 0.6f), s_lawn);
        lawn.Add(new BoxCollider3D { Center = new Vector3(0f, 0.015f, 0f), Size = new Vector3(1.8f, 0.03f, 1.2f) });
        lawn.Add(new NavMeshBehaviour { areaType = LawnArea });
        return street;
    }

    /// <summary>A point of a kind that customers visit, with what shows it.</summary>
    private static CustomerAction Point(string name, CustomerTarget kind, Model look)
    {
        SceneObject point = Template.Create(name);
        point.Show(look);
        point.Add(new BoxCollider3D { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(1.6f, 2f, 1.6f) });
        return point.Add(new CustomerAction { target = kind });
    }

    private static SceneObject Till()
    {
        Model look = new Model("till").Box(Palette.LightWood, 1.6f, 0.9f, 0.7f).At(0f, 0f, 0.9f)
            .Box(Palette.Charcoal, 0.5f, 0.35f, 0.4f).At(0.3f, 0.9f, 0.9f)
            .Box(Palette.Gold, 0.4f, 0.05f, 0.3f).At(-0.35f, 0.9f, 0.9f);
        CustomerAction point = Point("till", Cashier, look);
        point.SceneObject.Add<ObstacleChecker>();
        point.SceneObject.Add(new ShopTill { sign = point.SceneObject.AddText("Sold 0", new Vector3(0f, 2f, 0.9f), 0.4f) });
        BoxCollider3D counter = point.SceneObject.Get<BoxCollider3D>()!;
        counter.Enabled = false;
        SceneObject spot = point.SceneObject.AddModel(
            new Model("cashier spot").Tile(Palette.Gold, 1.2f, 1.2f), s_cashierOffset, material: Materials.Translucent);
        spot.Add(new BoxCollider3D { IsTrigger = true, Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(1.2f, 1f, 1.2f) });
        spot.Add(new BuyZoneController { zoneTrigger = counter });
        return point.SceneObject;
    }
}
