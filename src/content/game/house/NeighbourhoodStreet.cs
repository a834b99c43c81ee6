using Dravo.Content.Game.Town;
using Dravo.Content.Kit;

namespace Dravo.Content.Game.House;

/// <summary>
/// The ground of the neighbourhood, which its navigation mesh is baked from, and what stands on it: the road, the fences
/// between the front gardens, lamps, trees and bushes, all laid out from the houses of <see cref="HouseList"/>. The ground
/// and its dressing go on past the street's ends and sides as far as the camera sees from any place the worker can stand.
/// </summary>
public static class NeighbourhoodStreet
{
    /// <summary>Where the houses' middles stand across the street, in z; their doors face the road.</summary>
    public const float HouseLine = 7f;

    /// <summary>How far the worker can walk from the road's middle line each way, in z.</summary>
    public const float Half = 18f;

    // How far the camera sees past the worker at the edge of the walkable street: half the view's width at 16:9 along x,
    // and along z the depth of the tilted view on the ground, each with a margin.
    private const float BeyondX = 24f;
    private const float BeyondZ = 18f;

    // The front garden fences, the lamps on either side of the road, and the spacing of the scattered trees and bushes.
    private const float FenceLine = 6.4f;
    private const float PostSpacing = 0.36f;
    private const float LampSpacing = 12f;
    private const float Scatter = 6.5f;

    /// <summary>The street's west end, ten units past the first house.</summary>
    public static float West => HouseList.All[0].Street - 10f;

    /// <summary>The street's east end, eleven units past the last house.</summary>
    public static float East => HouseList.All[^1].Street + 11f;

    public static SceneObject Ground => Shared.Once(() =>
    {
        (float west, float east) = (West, East);
        float middle = (west + east) / 2f, length = east - west;
        (float left, float right) = (west - BeyondX, east + BeyondX);
        SceneObject root = Template.Create("street");
        root.Add(new BoxCollider3D { Size = new Vector3(length, 1f, 2 * Half), Center = new Vector3(middle, -0.5f, 0f) });

        // The houses' walls stand here rather than on the houses, which show only after the navigation mesh is baked.
        foreach (HouseEntry house in HouseList.All)
        {
            root.AddChild("house walls", new Vector3(house.Street + house.Offset, 0f, HouseLine))
                .Add(new BoxCollider3D
                {
                    Size = new Vector3(house.Walls.X, 3f, house.Walls.Y),
                    Center = new Vector3(0f, 1.5f, 0f),
                });
        }

        // What lies flat on the ground throws no shadow worth drawing.
        Flat(root, new Model("lawn")
            .Tile(Palette.Grass.Lighter(0.1f), right - left, 2 * (Half + BeyondZ)).At((left + right) / 2f, 0f, 0f));
        Flat(root, new Model("mown stripes")
            .Tile(Palette.Grass.Lighter(0.16f), length, 1.2f).At(middle, 0.004f, -5.6f).Repeat(5, z: -2.4f));
        root.AddModel(StreetPieces.Road(length: right - left), new Vector3((left + right) / 2f, 0.01f, 0.5f));
        Fences(root, left, right);
        Lamps(root, left, right);
        Greenery(root, left, right);
        Cars(root);

        // A mailbox by each house's path, clear of its buy zone and its cash pile.
        foreach (HouseEntry house in HouseList.All)
        {
            root.AddModel(StreetPieces.Mailbox, new Vector3(house.Street + 2f, 0f, HouseLine - 2.8f));
        }

        return root;
    });

    private static void Flat(SceneObject root, Model model, Vector3 at = default) =>
        root.AddModel(model, at).Get<MeshRenderer>()!.CastsShadows = false;

    // Along the front gardens, from one house's walls to the next, and along the far side of the road. The fences between
    // the houses close the street off from the ground behind them, as the houses' walls do.
    private static void Fences(SceneObject root, float left, float right)
    {
        float from = left;
        foreach (HouseEntry house in HouseList.All)
        {
            float middle = house.Street + house.Offset;
            FenceBetween(root, from, middle - (house.Walls.X / 2f));
            from = middle + (house.Walls.X / 2f);
        }

        FenceBetween(root, from, right);
        Fence(root, left, right, -11f);
    }

    // A fence from one wall to the next that the worker cannot pass, its posts clear of the walls' stone footing.
    private static void FenceBetween(SceneObject root, float from, float to)
    {
        const float Footing = 0.3f;
        Fence(root, from + Footing, to - Footing, FenceLine);
        root.AddChild("fence", new Vector3((from + to) / 2f, 0f, FenceLine)).Add(new BoxCollider3D
        {
            Size = new Vector3(to - from, 1f, 0.3f),
            Center = new Vector3(0f, 0.5f, 0f),
        });
    }

    private static void Fence(SceneObject root, float from, float to, float z)
    {
        int posts = (int)((to - from) / PostSpacing);
        if (posts > 0)
        {
            root.AddModel(StreetPieces.Fence(posts), new Vector3(from, 0f, z));
        }
    }

    // Lamps at even steps along the near pavement, half a step off the worker's start so that none stands in front of it,
    // and on the far one between each two houses.
    private static void Lamps(SceneObject root, float left, float right)
    {
        float first = NeighbourhoodLevel.WorkerStart.X + (LampSpacing / 2f);
        for (float x = first - (LampSpacing * MathF.Ceiling((first - left) / LampSpacing)); x < right; x += LampSpacing)
        {
            if (x > left)
            {
                root.AddModel(StreetPieces.StreetLamp, new Vector3(x, 0f, -4.4f));
            }
        }

        for (int i = 1; i < HouseList.All.Count; i++)
        {
            float x = (HouseList.All[i - 1].Street + HouseList.All[i].Street) / 2f;
            root.AddModel(StreetPieces.StreetLamp, new Vector3(x, 0f, 5.6f), yaw: 180f);
        }
    }

    // Trees and bushes on a loose grid over all the ground, clear of the road, its pavements and the houses.
    private static void Greenery(SceneObject root, float left, float right)
    {
        float far = Half + BeyondZ;
        for (int row = 0; row <= (int)(2 * far / Scatter); row++)
        {
            for (int column = 0; column <= (int)((right - left) / Scatter); column++)
            {
                uint hash = Hash(row, column);
                var at = new Vector3(
                    left + (column * Scatter) + Jitter(hash), 0f, -far + (row * Scatter) + Jitter(hash >> 8));
                if (IsClear(at))
                {
                    root.AddModel((hash >> 16) % 5 < 3 ? StreetPieces.Tree : StreetPieces.Bush, at, yaw: (hash >> 20) % 360);
                }
            }
        }
    }

    private static bool IsClear(Vector3 at)
    {
        if (at.Z is > -6.2f and < FenceLine + 0.8f || MathF.Abs(at.Z + 11f) < 0.8f)
        {
            return false;
        }

        foreach (HouseEntry house in HouseList.All)
        {
            float middle = house.Street + house.Offset;
            if (MathF.Abs(at.X - middle) < (house.Walls.X / 2f) + 1.5f && at.Z < HouseLine + (house.Walls.Y / 2f) + 1.5f)
            {
                return false;
            }
        }

        return true;
    }

    // A spread of up to two units either way from a byte of a hash.
    private static float Jitter(uint hash) => ((hash & 0xff) / 255f * 4f) - 2f;

    private static uint Hash(int row, int column)
    {
        uint hash = (uint)((row * 73856093) ^ (column * 19349663));
        hash ^= hash >> 13;
        hash *= 0x5bd1e995;
        return hash ^ (hash >> 15);
    }

    // Cars parked along the road, each a block that the worker walks round rather than through.
    private static void Cars(SceneObject root)
    {
        Car(root, Palette.Coral, new Vector3(-11f, 0f, 1.5f), yaw: 90f);
        Car(root, Palette.Teal, new Vector3(12f, 0f, -1.4f), yaw: -90f);
        Car(root, Palette.Yellow, new Vector3(-4.5f, 0f, -1.4f), yaw: -90f);
        Car(root, Palette.Blue, new Vector3(30f, 0f, 1.5f), yaw: 90f);
        Car(root, Palette.Purple, new Vector3(46f, 0f, -1.4f), yaw: -90f);
    }

    // A car turned across the street, its length along the road.
    private static void Car(SceneObject root, Color color, Vector3 at, float yaw)
    {
        root.AddModel(StreetPieces.Car(color), at, yaw);
        root.AddChild("car", at)
            .Add(new BoxCollider3D { Size = new Vector3(3.6f, 1.2f, 1.8f), Center = new Vector3(0f, 0.6f, 0f) });
    }
}
