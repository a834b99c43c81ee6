using Dravo.Brackton;
using Dravo.Content.Game.Town;
using Dravo.Content.Kit;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Content.Game.House;

/// <summary>
/// The levels of the houses that <see cref="HouseList"/> lists. Each stands behind the same <see cref="HouseYard"/>, and its
/// rooms are laid out by its plan. The record keys are the keys of
/// saved progress: never renumber them, nor give a key that a house has used to anything else.
/// </summary>
public static class HouseLevels
{
    /// <summary>How wide the front door and the doorways between rooms are.</summary>
    public const float DoorWidth = 2 * DoorHalf;

    private const float DoorHalf = 2f;
    private const float WallHeight = 0.7f;

    /// <summary>The level of a house, by its place in the game's levels.</summary>
    public static BaseLevel Of(ALevelSet.ID house) => Shared.Once(() => Build(PlanOf(house)), house);

    /// <summary>The plan that a house's level is built from: its rooms, their doorways, zones and slots.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No house stands at that place.</exception>
    public static HousePlan PlanOf(ALevelSet.ID house) => HouseList.All[HouseList.IndexOf(house)].Plan();

    /// <summary>
    /// A house from its plan: the yard, then a record for each room, each wired to the room it is entered from so that it
    /// goes up for sale once that room is open, and a record for each slot.
    /// </summary>
    public static BaseLevel Build(HousePlan plan)
    {
        LevelBuilder level = HouseYard.Level(plan.Name, Floor(plan), Walls(plan));
        foreach (RoomPlan room in plan.Rooms)
        {
            Vector3 center = room.Area.Center;
            (Vector3 At, float Width, float Yaw)[] blockers = room.From is null
                ? []
                : [(room.Doorway - center, DoorWidth, OnSide(room.Area, room.Doorway) ? 90f : 0f)];
            var cost = new ItemCluster(GameAssets.Money);
            cost.items.Add(new ItemCluster.ItemContent(0, room.Price));
            var floor = new Vector2(room.Area.Width - 1f, room.Area.Depth - 1f);
            LevelEntry entry = level.Add(room.Key, new RoomSpawnerComponent.Data
            {
                res = HouseRooms.Room(room.Name, blockers, room.PileAt - center, floor, plan.Name).Transform,
                name = room.Name,
                size = floor,
                costLocation = HouseRooms.CostLocation(room.PanelAt - center),
                defaultRank = room.From is null ? 1 : -1,
                leadsTo = [.. plan.Rooms.Where(other => IsEnteredThrough(other, room)).Select(other => other.Key)],
                // The room brings its pieces in the order its plan lists its slots, each main piece before its children.
                itemOrder =
                [
                    .. room.Slots.SelectMany(slot => Enumerable.Range(-1, slot.Piece.ChildCount + 1)
                        .Select(piece => new RoomSpawnerComponent.ItemPath(slot.Key, piece))),
                ],
                ranks =
                [
                    new UnitSpawnerComponent.Data.RankData(),
                    new UnitSpawnerComponent.Data.RankData { costOverride = room.Price > 0 ? cost : null },
                ],
            }).At(center);
            if (room.From is { } from)
            {
                entry.Wire(UnitSpawnerComponent.Out.Gate, from.Key, UnitSpawnerComponent.In.RankState + 1);
            }
        }

        foreach (RoomPlan room in plan.Rooms)
        {
            foreach ((int key, CargoItem piece, Vector3 at, float yaw) in room.Slots)
            {
                level.Add(key, new DropZoneComponent.Data
                {
                    requiredItem = piece,
                    dropZone = HouseRooms.SlotMarker,
                }).At(at).Turned(yaw);
            }
        }

        return level.Build<BaseLevel>();
    }

    /// <summary>
    /// The camera of a house and of the neighbourhood: it looks down at its target from behind, tilted, and frames it below
    /// the middle of the view. What the worker walks to lies up the screen (the rooms beyond a door, the houses beyond the
    /// street), so the view shows more ahead than behind, and a room's far slots stand clear of the bar across its top.
    /// </summary>
    public static BasicCameraComponent.Data Camera() => new()
    {
        rotation = Rotations.Euler(CameraPitch, 0f, 0f),
        activateOnStart = true,
        data = { offset = new Pose(new Vector3(0f, LookAhead, -30f), Quaternion.Identity), moveForce = new Vector3(25f) },
    };

    // How far up the view the camera looks past its target: an eighth of the view's height of 18.
    private const float LookAhead = 2f;

    // How steeply the camera looks down, in degrees.
    private const float CameraPitch = 50f;

    // Whether the way from the front door to a room passes through another.
    private static bool IsEnteredThrough(RoomPlan room, RoomPlan through)
    {
        for (RoomPlan? before = room.From; before is not null; before = before.From)
        {
            if (before == through)
            {
                return true;
            }
        }

        return false;
    }

    // Whether a point lies on the left or right wall of a room rather than on its front or back.
    private static bool OnSide(Area area, Vector3 point) =>
        MathF.Abs(point.X - area.Left) < 0.001f || MathF.Abs(point.X - area.Right) < 0.001f;

    /// <summary>
    /// The ground of the yard and the house's floors, which the navigation mesh is baked from: a floor for each room, the
    /// path to the door, the drive that the truck stands on, the fences and trees round the yard, and a picture of the
    /// house as the street sees it.
    /// </summary>
    private static SceneObject Floor(HousePlan plan) => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create("floor");
            float back = MathF.Max(20f, plan.Bounds.Back + 2f);
            root.Add(new BoxCollider3D
            {
                Size = new Vector3(36f, 1f, back + 24f),
                Center = new Vector3(0f, -0.5f, (back - 24f) / 2f),
            });
            // What lies flat on the ground throws no shadow worth drawing.
            Flat(root, new Model("yard").Tile(Palette.Grass.Lighter(0.1f), 36f, 24f).At(0f, 0f, -12f), Vector3.Zero);
            foreach (RoomPlan room in plan.Rooms)
            {
                Flat(root, FloorOf(room), room.Area.Center + new Vector3(0f, 0.005f, 0f));
            }

            Flat(root, new Model("path")
                .Tile(Palette.Stone, 3f, 14f).At(0f, 0.008f, -7f)
                .Block(Palette.Stone.Darker(0.08f), 3f, 0.012f, 0.08f).At(0f, 0f, -13.5f).Repeat(14, z: 1f), Vector3.Zero);
            Flat(root, new Model("drive")
                .Tile(Palette.Asphalt, 4.6f, 9f).At(0f, 0.006f, -19.5f)
                .Block(Palette.Pavement, 0.2f, 0.1f, 9f).At(2.4f, 0f, -19.5f).MirrorX()
                .Tile(Palette.Yellow, 0.5f, 0.12f).At(-1.3f, 0.012f, -15.5f).Repeat(3, x: 1.3f), Vector3.Zero);
            // The drive past the carrier's stand is the truck's: a worker who walked on there would pass behind it.
            root.AddChild("truck's drive", new Vector3(0f, 0f, -21.2f)).Add(new BoxCollider3D
            {
                Size = new Vector3(4.8f, 2f, 5.6f),
                Center = new Vector3(0f, 1f, 0f),
            });
            root.AddModel(StreetPieces.Fence(posts: 66), new Vector3(-17.4f, 0f, -0.2f), yaw: 90f);
            root.AddModel(StreetPieces.Fence(posts: 66), new Vector3(17.4f, 0f, -0.2f), yaw: 90f);
            root.AddModel(StreetPieces.Fence(posts: 38), new Vector3(-17.2f, 0f, -23.6f));
            root.AddModel(StreetPieces.Fence(posts: 38), new Vector3(3.6f, 0f, -23.6f));
            root.AddModel(StreetPieces.Tree, new Vector3(-14f, 0f, -20f));
            root.AddModel(StreetPieces.Tree, new Vector3(14.5f, 0f, -21f));
            root.AddModel(StreetPieces.Tree, new Vector3(-15.6f, 0f, -13f));
            root.AddModel(StreetPieces.Bush, new Vector3(-2.6f, 0f, -1.2f));
            root.AddModel(StreetPieces.Bush, new Vector3(2.6f, 0f, -1.4f));
            root.AddModel(StreetPieces.Bush, new Vector3(9f, 0f, -20.5f));
            root.AddModel(StreetPieces.Bush, new Vector3(-9.5f, 0f, -16f));
            root.AddModel(StreetPieces.StreetLamp, new Vector3(3.4f, 0f, -22.5f), yaw: 180f);
            SceneObject picture = root.AddModel(plan.Front, new Vector3(-14.6f, 0f, -8f), yaw: 90f);
            picture.Transform.LocalScale = new Vector3(0.5f);
            StandsInTheWay(root, picture);
            return root;
        },
        plan.Name);

    /// <summary>
    /// Makes what stands on the yard a place that the worker walks round: over its ground, and behind it as far as it hides
    /// the worker from the camera.
    /// </summary>
    private static void StandsInTheWay(SceneObject root, SceneObject figure)
    {
        Bounds drawn = figure.GetAllInChildren<MeshRenderer>().Select(part => part.Bounds).Aggregate((a, b) => a.Including(b));
        float hides = drawn.Size.Y / MathF.Tan(CameraPitch * MathF.PI / 180f);
        root.AddChild($"behind the {figure.Name}", drawn.Center with { Y = 0f, Z = drawn.Center.Z + (hides / 2f) })
            .Add(new BoxCollider3D
            {
                Size = new Vector3(drawn.Size.X, 2f, drawn.Size.Z + hides),
                Center = new Vector3(0f, 1f, 0f),
            });
    }

    private static void Flat(SceneObject root, Model model, Vector3 at) =>
        root.AddModel(model, at).Get<MeshRenderer>()!.CastsShadows = false;

    private static Model FloorOf(RoomPlan room)
    {
        (float width, float depth) = (room.Area.Width, room.Area.Depth);
        Floor floor = room.Floor;
        return floor.Kind switch
        {
            FloorKind.Planks => Planks(floor.Color, width, depth),
            FloorKind.Tiles => Tiles(floor.Color, floor.Second, width, depth),
            FloorKind.Carpet => Carpet(floor.Color, width, depth),
            _ => Lawn(floor.Color, width, depth),
        };
    }

    /// <summary>Boards along the room's depth, in rows of staggered lengths.</summary>
    private static Model Planks(Color color, float width, float depth)
    {
        int boards = (int)MathF.Round(width);
        float board = width / boards;
        Color seam = color.Darker(0.1f);
        return new Model("planks")
            .Tile(color, width, depth)
            .Block(seam, 0.04f, 0.01f, depth).At((-width / 2f) + (board / 2f), 0f, 0f).Repeat(boards, x: board)
            .Block(seam, board, 0.01f, 0.04f).At((-width / 2f) + board, 0f, -depth / 6f).Repeat(boards / 2, x: 2 * board)
            .Block(seam, board, 0.01f, 0.04f).At((-width / 2f) + (2 * board), 0f, depth / 4f)
                .Repeat((boards - 1) / 2, x: 2 * board);
    }

    /// <summary>Square tiles of two colours in a chequer.</summary>
    private static Model Tiles(Color light, Color dark, float width, float depth)
    {
        (int across, int along) = ((int)MathF.Round(width), (int)MathF.Round(depth));
        (float x, float z) = (width / across, depth / along);
        (float left, float front) = ((-width / 2f) + (x / 2f), (-depth / 2f) + (z / 2f));
        return new Model("tiles")
            .Tile(light, width, depth)
            .Tile(dark, x, z).At(left, 0.003f, front).Repeat((across + 1) / 2, x: 2 * x).Repeat((along + 1) / 2, z: 2 * z)
            .Tile(dark, x, z).At(left + x, 0.003f, front + z).Repeat(across / 2, x: 2 * x).Repeat(along / 2, z: 2 * z);
    }

    /// <summary>A fitted carpet with a lighter square in its middle, laid as rings so that no part covers another.</summary>
    private static Model Carpet(Color color, float width, float depth) => new Model("carpet")
        .Add(Ring(color, width, depth, 1.2f))
        .Add(Ring(color.Lighter(0.2f), width - 2.4f, depth - 2.4f, 0.3f))
        .Tile(color.Lighter(0.08f), width - 3f, depth - 3f);

    // A flat frame of a width round a rectangle of a size.
    private static Model Ring(Color color, float width, float depth, float band) => new Model()
        .Tile(color, width, band).At(0f, 0f, (depth - band) / 2f).MirrorZ()
        .Tile(color, band, depth - (2 * band)).At((width - band) / 2f, 0f, 0f).MirrorX();

    /// <summary>A lawn in mown stripes inside a gravel edge.</summary>
    private static Model Lawn(Color color, float width, float depth)
    {
        int stripes = Math.Max(2, (int)MathF.Round(depth / 1.2f));
        float stripe = (depth - 0.8f) / stripes;
        return new Model("lawn")
            .Add(Ring(Palette.Sand, width, depth, 0.4f))
            .Tile(color, width - 0.8f, depth - 0.8f)
            .Tile(color.Lighter(0.08f), width - 0.8f, stripe).At(0f, 0.006f, (-depth / 2f) + 0.4f + (1.5f * stripe))
                .Repeat(stripes / 2, z: 2 * stripe);
    }

    /// <summary>
    /// The house's walls, low so that the camera sees in, with the door in the front and a doorway into each room.
    /// </summary>
    private static SceneObject Walls(HousePlan plan) => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create("walls");
            int index = 0;
            foreach ((Vector3 from, Vector3 to, bool outer, bool hedge) in plan.WallSegments())
            {
                float length = Vector3.Distance(from, to);
                Vector3 size = HousePlan.AlongZ(from, to) ? new Vector3(0.3f, WallHeight, length + 0.3f)
                    : new Vector3(length + 0.3f, WallHeight, 0.3f);
                Wall(root, $"{(outer ? "outer" : "inner")} wall {index++}", (from + to) / 2f, size, plan.Walls, hedge);
            }

            root.AddModel(Doorway, HouseYard.Door with { Z = 0f });
            foreach (RoomPlan room in plan.Rooms)
            {
                if (room.From is not null)
                {
                    root.AddModel(Doorway, room.Doorway, yaw: OnSide(room.Area, room.Doorway) ? 90f : 0f);
                }
            }

            return root;
        },
        plan.Name);

    // A frame of two posts round a gap in a wall, and the threshold between them.
    private static Model Doorway => new Model("doorway")
        .Box(Palette.White, 0.4f, 1.25f, 0.45f, bevel: 0.06f).At(DoorHalf + 0.1f, 0f, 0f).MirrorX()
        .Box(Palette.Wood, 0.3f, 0.08f, 0.3f, bevel: 0.03f).At(DoorHalf + 0.1f, 1.25f, 0f).MirrorX()
        .Tile(Palette.DarkWood, 2 * DoorHalf, 0.4f).At(0f, 0.012f, 0f);

    // A wall of the house, or a hedge round the outside of a garden.
    private static void Wall(SceneObject root, string name, Vector3 at, Vector3 size, Color color, bool hedge)
    {
        SceneObject wall = root.AddChild(name, at);
        wall.Add(new BoxCollider3D { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
        wall.AddModel(hedge
            ? new Model("hedge")
                .Box(Palette.Leaf, size.X, size.Y * 0.8f, size.Z, bevel: 0.12f)
                .Box(Palette.Green, size.X - 0.1f, 0.2f, size.Z - 0.1f, bevel: 0.08f).At(0f, size.Y * 0.7f, 0f)
            : new Model("wall")
                .Box(color, size.X, size.Y, size.Z, bevel: 0.05f)
                .Box(Palette.White, size.X + 0.06f, 0.08f, size.Z + 0.06f, bevel: 0.03f).At(0f, size.Y - 0.04f, 0f)
                .Box(color.Darker(0.15f), size.X + 0.04f, 0.12f, size.Z + 0.04f, bevel: 0.02f));
    }
}
