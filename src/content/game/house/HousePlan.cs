using Dravo.Brackton;
using Dravo.Content.Kit;

namespace Dravo.Content.Game.House;

/// <summary>A rectangle of a house's floor, in the house's frame: x across, z from the front wall inward.</summary>
public readonly record struct Area(float Left, float Front, float Right, float Back)
{
    public float Width => Right - Left;

    public float Depth => Back - Front;

    public Vector3 Center => new((Left + Right) / 2f, 0f, (Front + Back) / 2f);

    public bool Contains(Vector3 point) => point.X >= Left && point.X < Right && point.Z >= Front && point.Z < Back;
}

/// <summary>What a room's floor is laid with.</summary>
public enum FloorKind
{
    Planks,
    Tiles,
    Carpet,
    Grass,
}

/// <summary>A room's floor: its kind and its colours; tiles lay the second colour in a chequer.</summary>
public readonly record struct Floor(FloorKind Kind, Color Color, Color Second = default);

/// <summary>
/// A room of a house's plan: its rectangle and floor, what it costs and from which room it is entered, where its price
/// panel and cash pile stand, and its furniture slots. Positions are in the house's frame.
/// </summary>
public sealed class RoomPlan(int key, string name, Area area, Floor floor)
{
    private readonly List<(int Key, CargoItem Piece, Vector3 At, float Yaw)> _slots = [];

    /// <summary>The key of the room's record.</summary>
    public int Key => key;

    public string Name => name;

    public Area Area => area;

    public Floor Floor => floor;

    /// <summary>What the room costs; the first room of a house is open from the start and costs nothing.</summary>
    public int Price { get; private set; }

    /// <summary>The room whose opening puts this one up for sale, and that it is entered from.</summary>
    public RoomPlan? From { get; private set; }

    /// <summary>The middle of the doorway in the wall between this room and the room it is entered from.</summary>
    public Vector3 Doorway { get; private set; }

    /// <summary>
    /// Where the zone behind the room's price panel stands, and once it is open the zone of its upgrades: on a lot along the
    /// house's front, where no piece is carried across it.
    /// </summary>
    public Vector3 PanelAt { get; private set; }

    public Vector3 PileAt { get; private set; }

    public IReadOnlyList<(int Key, CargoItem Piece, Vector3 At, float Yaw)> Slots => _slots;

    /// <summary>Puts the room up for sale once another is open, entered from that room through a doorway in their wall.</summary>
    public RoomPlan OpensFrom(RoomPlan room, float doorwayX, float doorwayZ, int price)
    {
        From = room;
        Doorway = new Vector3(doorwayX, 0f, doorwayZ);
        Price = price;
        return this;
    }

    /// <summary>
    /// Puts the price panel on one of the lots along the house's front, <see cref="HouseYard.Lots"/>: one on the side of the
    /// door where the room lies, in front of its floor where one is.
    /// </summary>
    public RoomPlan Panel(Vector3 at)
    {
        PanelAt = at;
        return this;
    }

    public RoomPlan Pile(float x, float z)
    {
        PileAt = new Vector3(x, 0f, z);
        return this;
    }

    /// <summary>
    /// A slot that takes a piece, its front turned by a yaw; a yaw of 180 faces the door. The room brings its pieces in the
    /// order that its slots are listed.
    /// </summary>
    public RoomPlan Slot(int slotKey, CargoItem piece, float x, float z, float yaw = 0f)
    {
        _slots.Add((slotKey, piece, new Vector3(x, 0f, z), yaw));
        return this;
    }
}

/// <summary>
/// A house as data: its name, its front and wall colour, and its rooms. The first room holds the front door, at
/// <see cref="HouseYard.Door"/>; every other room is entered from one room before it. The walls, doorways, blockers,
/// room records and slots are made from the plan.
/// </summary>
public sealed class HousePlan(string name, Model front, Color walls)
{
    private readonly List<RoomPlan> _rooms = [];

    public string Name => name;

    public Model Front => front;

    public Color Walls => walls;

    public IReadOnlyList<RoomPlan> Rooms => _rooms;

    /// <summary>The rectangle round every room.</summary>
    public Area Bounds => new(
        _rooms.Min(room => room.Area.Left), _rooms.Min(room => room.Area.Front),
        _rooms.Max(room => room.Area.Right), _rooms.Max(room => room.Area.Back));

    public RoomPlan Room(int key, string roomName, Area area, Floor floor)
    {
        var room = new RoomPlan(key, roomName, area, floor);
        _rooms.Add(room);
        return room;
    }

    /// <summary>The room whose floor holds a point, if any.</summary>
    public RoomPlan? RoomAt(Vector3 point) => _rooms.Find(room => room.Area.Contains(point));

    /// <summary>
    /// The walls of the plan as segments from one end to the other: the edges of the rooms, each wall between two rooms
    /// once, with the front door and the doorways cut out. A segment that runs along z has equal x at both ends.
    /// </summary>
    public List<(Vector3 From, Vector3 To, bool Outer, bool Hedge)> WallSegments()
    {
        var walls = new List<(Vector3 From, Vector3 To, bool Outer, bool Hedge)>();
        for (int i = 0; i < _rooms.Count; i++)
        {
            foreach ((Vector3 from, Vector3 to) in Sides(_rooms[i].Area))
            {
                // Parts of the side that another room shares: the one of the two listed first builds that wall.
                var shared = new List<(float From, float To, bool Builds)>();
                for (int j = 0; j < _rooms.Count; j++)
                {
                    if (j != i && Overlap(from, to, _rooms[j].Area) is { } part)
                    {
                        shared.Add((part.From, part.To, i < j));
                    }
                }

                bool hedge = _rooms[i].Floor.Kind == FloorKind.Grass;
                bool alongZ = AlongZ(from, to);
                foreach ((float a, float b, bool outer) in Split(alongZ ? from.Z : from.X, alongZ ? to.Z : to.X, shared))
                {
                    walls.Add((Point(from, a, alongZ), Point(from, b, alongZ), outer, hedge && outer));
                }
            }
        }

        // The front door is cut from the front wall, at z = 0, where the first room begins.
        List<(Vector3 At, float Width)> gaps = [(HouseYard.Door with { Z = 0f }, HouseLevels.DoorWidth)];
        gaps.AddRange(_rooms.Where(room => room.From is not null).Select(room => (room.Doorway, HouseLevels.DoorWidth)));
        foreach ((Vector3 at, float width) in gaps)
        {
            int index = walls.FindIndex(wall => OnSegment(wall.From, wall.To, at));
            if (index < 0)
            {
                throw new InvalidOperationException($"{name}: the doorway at {at} is on no wall.");
            }

            (Vector3 from, Vector3 to, bool outer, bool hedge) = walls[index];
            walls.RemoveAt(index);
            Vector3 direction = (to - from) / Vector3.Distance(from, to);
            Vector3 near = at - (direction * width / 2f), far = at + (direction * width / 2f);
            if (Vector3.Distance(from, near) > 0.05f)
            {
                walls.Add((from, near, outer, hedge));
            }

            if (Vector3.Distance(far, to) > 0.05f)
            {
                walls.Add((far, to, outer, hedge));
            }
        }

        return walls;
    }

    /// <summary>Whether a wall segment runs along z.</summary>
    public static bool AlongZ(Vector3 from, Vector3 to) => MathF.Abs(from.X - to.X) < 0.001f;

    private static (Vector3 From, Vector3 To)[] Sides(Area area) =>
    [
        (new Vector3(area.Left, 0f, area.Front), new Vector3(area.Right, 0f, area.Front)),
        (new Vector3(area.Left, 0f, area.Back), new Vector3(area.Right, 0f, area.Back)),
        (new Vector3(area.Left, 0f, area.Front), new Vector3(area.Left, 0f, area.Back)),
        (new Vector3(area.Right, 0f, area.Front), new Vector3(area.Right, 0f, area.Back)),
    ];

    // A point on the line of a side, at a distance along it.
    private static Vector3 Point(Vector3 lineStart, float along, bool alongZ) =>
        alongZ ? new Vector3(lineStart.X, 0f, along) : new Vector3(along, 0f, lineStart.Z);

    private static (float From, float To)? Overlap(Vector3 from, Vector3 to, Area other)
    {
        float a, b;
        if (AlongZ(from, to))
        {
            if (MathF.Abs(from.X - other.Left) > 0.001f && MathF.Abs(from.X - other.Right) > 0.001f)
            {
                return null;
            }

            (a, b) = (MathF.Max(from.Z, other.Front), MathF.Min(to.Z, other.Back));
        }
        else
        {
            if (MathF.Abs(from.Z - other.Front) > 0.001f && MathF.Abs(from.Z - other.Back) > 0.001f)
            {
                return null;
            }

            (a, b) = (MathF.Max(from.X, other.Left), MathF.Min(to.X, other.Right));
        }

        return b - a > 0.001f ? (a, b) : null;
    }

    // The pieces of a side from a to b: those that no other room shares are outer walls, and of the shared ones only those
    // that this room builds are kept.
    private static IEnumerable<(float From, float To, bool Outer)> Split(float a, float b,
        List<(float From, float To, bool Builds)> shared)
    {
        shared.Sort((x, y) => x.From.CompareTo(y.From));
        float at = a;
        foreach ((float from, float to, bool builds) in shared)
        {
            if (from - at > 0.001f)
            {
                yield return (at, from, true);
            }

            if (builds)
            {
                yield return (from, to, false);
            }

            at = MathF.Max(at, to);
        }

        if (b - at > 0.001f)
        {
            yield return (at, b, true);
        }
    }

    private static bool OnSegment(Vector3 from, Vector3 to, Vector3 point) => AlongZ(from, to)
        ? MathF.Abs(point.X - from.X) < 0.001f && point.Z > from.Z && point.Z < to.Z
        : MathF.Abs(point.Z - from.Z) < 0.001f && point.X > from.X && point.X < to.X;
}
