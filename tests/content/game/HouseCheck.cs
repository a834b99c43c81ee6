using System.Globalization;
using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Game.Code.Environment;

namespace Dravo.Tests.Game;

/// <summary>
/// Finds what would keep a player from finishing a house that has just been opened: a slot in no room, a child piece ordered
/// before its main piece, a locked room with no normal piece or never for sale, an upgrade with no icon to show, two zones
/// whose menus open together, whatever the worker cannot reach once the furniture stands, a mat on the way of a load, and
/// an empty slot just short of another on the way to it.
/// It places every piece and buys every room as it goes.
/// </summary>
/// <param name="runFrame">Runs one frame, in which the navigation mesh is carved anew.</param>
internal sealed class HouseCheck(BaseLevelPlayer house, Action runFrame)
{
    // A cut-off piece of floor up to this size, in square units, is a gap behind furniture that nobody needs to reach.
    private const float Gap = 1f;

    // How far short of a slot a player who thinks the worker has come to it may stop, and the steps in which a walk is tried.
    private const float ShortStop = 1.5f;
    private const float Step = 0.05f;

    // How near its middle a point must be to count as reached.
    private const float Near = 0.01f;

    private readonly List<string> _faults = [];
    private readonly List<Vector3> _corners = [];
    private readonly RoomManager _rooms = RoomManager.Get(house);
    private NavMesh _mesh = null!;
    private Vector3 _door;

    // How far to the side the worker's trigger reaches, short of its edge.
    private static float Reach => (HouseCast.Worker.SceneObject.Get<BoxCollider3D>()!.Size.X / 2f) - 0.05f;

    /// <summary>Every fault found, one sentence each.</summary>
    public List<string> Run()
    {
        CheckSlotsLieInRooms();
        CheckUpgradeIcons();
        foreach (RoomManager.RoomContent room in _rooms.Rooms)
        {
            CheckItemOrder(room);
            CheckLockedRoomHasNormalPiece(room);
        }

        PlaceEverything();
        _mesh = house.AllComponents.OfType<NavMeshBracktonComponent.Data>().Single().Mesh!;
        if (FindDoor())
        {
            BuyRoomsInTurn();
            CheckMenuZonesApart();
            CheckZones();
            CheckFloors();
            CheckSlotsOneByOne();
            CheckMatsOffTheWay();
            CheckSlotsOffTheWay();
        }

        return _faults;
    }

    private static string Name(RoomManager.ComponentReference<DropZoneComponent.Data> slot) =>
        $"slot {slot.id} ({slot.value.requiredItem.SceneObject.Name})";

    private static string Name(RoomManager.RoomContent room) => $"room {room.room.id} ({room.room.value.name})";

    private static bool IsLocked(RoomSpawnerComponent.Data room) => room.defaultRank < 1;

    private static Bounds UnlockZone(RoomScript room) =>
        room.SceneObject.GetInChildren<OnStandContinuousUnitUpgrader>(includeInactive: true)!
            .SceneObject.Get<Collider3D>()!.Bounds;

    private IEnumerable<RoomManager.ComponentReference<DropZoneComponent.Data>> AllSlots =>
        _rooms.Rooms.SelectMany(room => room.items).Concat(_rooms.NullRoom.items);

    private void CheckSlotsLieInRooms()
    {
        foreach (RoomManager.ComponentReference<DropZoneComponent.Data> slot in _rooms.NullRoom.items)
        {
            _faults.Add($"{Name(slot)} lies in no room");
        }
    }

    // The furniture menu shows each upgrade by its icon.
    private void CheckUpgradeIcons()
    {
        foreach (RoomManager.ComponentReference<DropZoneComponent.Data> slot in AllSlots)
        {
            foreach (CargoItem.Upgrade upgrade in slot.value.requiredItem.upgrades ?? [])
            {
                if (upgrade.icon is null)
                {
                    _faults.Add($"{Name(slot)}: its upgrade {upgrade.name} has no icon");
                }
            }
        }
    }

    // Where the worker on the mat of one zone that opens a menu also stands in another, both menus open, the later one over
    // the first, and it takes the presses meant for the other.
    private void CheckMenuZonesApart()
    {
        var zones = new List<(string Name, Bounds Zone)>();
        foreach (RoomManager.RoomContent room in _rooms.Rooms)
        {
            zones.Add(($"the upgrade zone of {Name(room)}", room.room.value.Room!.upgradeModule.upgradeMenuTrigger!.Bounds));
        }

        foreach (RoomManager.ComponentReference<DropZoneComponent.Data> slot in AllSlots)
        {
            if (slot.value.UpgradeCount > 0 && slot.value.DropZoneInstance!.upgradeManager.openTrigger is { } trigger)
            {
                zones.Add(($"the upgrade zone of {Name(slot)}", trigger.Bounds));
            }
        }

        // A worker's trigger meets two zones at once where they lie less than its side apart.
        Vector3 worker = HouseCast.Worker.SceneObject.Get<BoxCollider3D>()!.Size;
        float reach = MathF.Max(worker.X, worker.Z);
        for (int i = 0; i < zones.Count; i++)
        {
            for (int j = i + 1; j < zones.Count; j++)
            {
                if (Apart(zones[i].Zone, zones[j].Zone, x: true) < reach && Apart(zones[i].Zone, zones[j].Zone, x: false) < reach)
                {
                    _faults.Add($"{zones[i].Name} and {zones[j].Name} open their menus together");
                }
            }
        }
    }

    // How far apart two zones are along x or z; 0 where they overlap along it.
    private static float Apart(Bounds a, Bounds b, bool x) => x
        ? MathF.Max(0f, MathF.Abs(a.Center.X - b.Center.X) - a.Extents.X - b.Extents.X)
        : MathF.Max(0f, MathF.Abs(a.Center.Z - b.Center.Z) - a.Extents.Z - b.Extents.Z);

    private void CheckItemOrder(RoomManager.RoomContent room)
    {
        RoomSpawnerComponent.ItemPath[] order = room.room.value.itemOrder ?? [];
        for (int i = 0; i < order.Length; i++)
        {
            (int key, int piece) = (order[i].componentId, order[i].subItemId);
            if (!room.items.Exists(slot => slot.id == key && piece < slot.value.ChildItemCount))
            {
                _faults.Add($"{Name(room)} orders a piece of slot {key} that it does not hold");
            }
            else if (piece >= 0 && !order.Take(i).Contains(new RoomSpawnerComponent.ItemPath(key, -1)))
            {
                _faults.Add($"{Name(room)} orders child piece {piece} of slot {key} before its main piece");
            }
        }
    }

    private void CheckLockedRoomHasNormalPiece(RoomManager.RoomContent room)
    {
        if (IsLocked(room.room.value) && !room.items.Exists(slot => slot.value.CargoType == CargoType.Normal))
        {
            _faults.Add($"{Name(room)} is locked and holds no normal piece");
        }
    }

    // Each piece as a saved game brings it back, so that every placed piece's obstacle stands.
    private void PlaceEverything()
    {
        CargoStackComponent.Data hub = CargoStackComponent.Get(house)!;
        foreach (DropZoneComponent.Data slot in AllSlots.Select(slot => slot.value))
        {
            for (int piece = -1; piece < slot.ChildItemCount; piece++)
            {
                CargoItem placed = hub.InstantiateCargo(slot, piece);
                slot.TakeCargo(placed, dontSave: true, placeItem: true);
                placed.OnPlaced();
            }
        }

        runFrame();
    }

    // The worker comes in through the door, so everything else is reached from there.
    private bool FindDoor()
    {
        Bounds door = house.SceneObject.GetAllInChildren<Collider3D>(includeInactive: true)
            .Single(collider => collider.SceneObject.Tag == CharacterController.HomeAreaTag).Bounds;
        Vector3 start = GameComponentIdleShopping.Get(house)!.Worker!.Transform.Position;
        if (!_mesh.TryFindNearest(Ground(door), door.Extents.Length(), NavMesh.AllAreas, out _door)
            || !IsWithin(door, _door, 0f))
        {
            _faults.Add("the door has no walkable ground");
            return false;
        }

        if (!CanReach(start, door))
        {
            _faults.Add("the door is cut off from where the worker starts");
        }

        return true;
    }

    // A room's unlock zone is used while the room is locked, so each is tried before the room is bought.
    private void BuyRoomsInTurn()
    {
        var waiting = _rooms.Rooms.Where(room => IsLocked(room.room.value)).ToList();
        for (int next; (next = waiting.FindIndex(room => room.room.value.Rank == 0)) >= 0;)
        {
            RoomManager.RoomContent room = waiting[next];
            RoomSpawnerComponent.Data record = room.room.value;
            if (!CanReach(_door, UnlockZone(record.Room!)))
            {
                _faults.Add($"{Name(room)}: its unlock zone is cut off from the door");
            }

            record.Upgrade();
            waiting.RemoveAt(next);
            runFrame();
        }

        _faults.AddRange(waiting.Select(room => $"{Name(room)} is never offered for sale"));
    }

    private void CheckZones()
    {
        foreach (RoomManager.RoomContent room in _rooms.Rooms)
        {
            RoomScript.UpgradeModule zones = room.room.value.Room!.upgradeModule;
            if (!CanReach(_door, zones.upgradeMenuTrigger!.Bounds))
            {
                _faults.Add($"{Name(room)}: its upgrade zone is cut off from the door");
            }

            if (!CanReach(_door, zones.incomeUpdater.stack.SceneObject.Get<WalletItemDepositor>()!.trigger.Bounds))
            {
                _faults.Add($"{Name(room)}: its cash pile is cut off from the door");
            }
        }

        HomeExitZone exit = HomeExitZone.HomeManager.Get(house).homeExitZone!;
        if (!CanReach(_door, exit.SceneObject.Get<Collider3D>()!.Bounds))
        {
            _faults.Add("the exit is cut off from the door");
        }
    }

    private void CheckFloors()
    {
        Vector3[] corners = [.. _mesh.Triangles()];
        foreach (RoomManager.RoomContent room in _rooms.Rooms)
        {
            RoomSpawnerComponent.Data record = room.room.value;
            float cut = 0f;
            for (int i = 0; i < corners.Length; i += 3)
            {
                Vector3 middle = (corners[i] + corners[i + 1] + corners[i + 2]) / 3f;
                Vector3 local = Vector3.Transform(middle - record.position, Quaternion.Inverse(record.Rotation));
                if (MathF.Abs(local.X) < record.size.X / 2f && MathF.Abs(local.Z) < record.size.Y / 2f && !IsReached(middle))
                {
                    cut += Vector3.Cross(corners[i + 1] - corners[i], corners[i + 2] - corners[i]).Length() / 2f;
                }
            }

            if (cut > Gap)
            {
                _faults.Add(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Name(room)}: {cut:0.#} square units of its floor are cut off from the door"));
            }
        }
    }

    // A main piece is brought while all the others stand, its own slot still empty.
    private void CheckSlotsOneByOne()
    {
        foreach (var slot in AllSlots)
        {
            ItemDropZone marker = slot.value.DropZoneInstance!;
            NavObstacle obstacle = marker.visualModule.navMeshObstacle!;
            bool stands = obstacle.Enabled;
            obstacle.Enabled = false;
            runFrame();
            if (!CanReach(_door, marker.visualModule.trigger!.Bounds))
            {
                _faults.Add($"{Name(slot)} is out of the worker's reach");
            }

            obstacle.Enabled = stands;
        }

        runFrame();
    }

    // Money goes only where the player means it: no mat that buys a room or opens its upgrades lies on the way of a box from
    // a cargo area to the door, or of a piece from the door to its slot, in an empty house or among all the other pieces;
    // and a worker carrying across an unlock mat, at its slower pace, is off it before the mat takes money.
    private void CheckMatsOffTheWay()
    {
        CharacterController worker = GameComponentIdleShopping.Get(house)!.Worker!;
        float wallet = worker.wallet!.SceneObject.Get<BoxCollider3D>()!.Size.X / 2f;
        float body = worker.SceneObject.Get<BoxCollider3D>()!.Size.X / 2f;
        float pace = worker.navMeshMoveModule.speed / worker.cargoCarrySpeedDivideAmount;
        List<Mat> mats = [];
        foreach (RoomManager.RoomContent room in _rooms.Rooms)
        {
            RoomScript script = room.room.value.Room!;
            mats.Add(new($"the upgrade mat of {Name(room)}", script.upgradeModule.upgradeMenuTrigger!.Bounds, body));
            if (!IsLocked(room.room.value))
            {
                continue;
            }

            // Only a room that starts locked is ever bought on its mat.
            Bounds area = UnlockZone(script);
            mats.Add(new($"the unlock mat of {Name(room)}", area, wallet));
            // Where the wallet meets the zone beyond the mat, a worker who stands beside the mat pays for the room; on the
            // camera's side, only further than a worker drawn over the mat stands.
            Bounds mat = script.SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Single(renderer => renderer.SceneObject.Name == "unlock mat").Bounds;
            if (area.Min.X - wallet < mat.Min.X - 0.01f || area.Max.X + wallet > mat.Max.X + 0.01f
                || area.Max.Z + wallet > mat.Max.Z + 0.01f || area.Min.Z - wallet < mat.Min.Z - HouseRooms.NearSideReach - 0.01f)
            {
                _faults.Add($"{Name(room)}: its unlock mat takes money from a worker who stands beside it");
            }

            float across = new Vector2(area.Size.X + (2 * wallet), area.Size.Z + (2 * wallet)).Length();
            if (script.SceneObject.GetInChildren<OnStandContinuousUnitUpgrader>(includeInactive: true)!.delay <= across / pace)
            {
                _faults.Add($"{Name(room)}: its unlock mat takes money from a worker who carries a piece across it");
            }
        }

        Bounds door = house.SceneObject.GetAllInChildren<Collider3D>(includeInactive: true)
            .Single(collider => collider.SceneObject.Tag == CharacterController.HomeAreaTag).Bounds;
        foreach (BoxDropZone area in house.SceneObject.GetAllInChildren<BoxDropZone>())
        {
            string cargo = area.cargoType.ToString().ToLowerInvariant();
            CheckWay($"the {cargo} cargo area to the door", area.Transform.Position with { Y = _mesh.Height }, door, mats);
        }

        List<NavObstacle> standing = [.. AllSlots.Select(slot => slot.value.DropZoneInstance!.visualModule.navMeshObstacle!)
            .Where(obstacle => obstacle.Enabled)];
        standing.ForEach(obstacle => obstacle.Enabled = false);
        runFrame();
        foreach (var slot in AllSlots)
        {
            CheckWay($"the door to {Name(slot)} in an empty house", _door, SlotZone(slot), mats);
        }

        standing.ForEach(obstacle => obstacle.Enabled = true);
        foreach (var slot in AllSlots)
        {
            NavObstacle own = slot.value.DropZoneInstance!.visualModule.navMeshObstacle!;
            bool stands = own.Enabled;
            own.Enabled = false;
            runFrame();
            CheckWay($"the door to {Name(slot)} among the other pieces", _door, SlotZone(slot), mats);
            own.Enabled = stands;
        }

        runFrame();
    }

    // A player who stops a little short of the slot that takes the piece must not stand on another, empty, slot: none lies
    // on the way from the door to a slot while that slot's piece is carried. By then the pieces that the room brings
    // before it, of the same cargo, stand; every other slot may still be empty.
    private void CheckSlotsOffTheWay()
    {
        List<NavObstacle> standing = [.. AllSlots.Select(slot => slot.value.DropZoneInstance!.visualModule.navMeshObstacle!)
            .Where(obstacle => obstacle.Enabled)];
        foreach (RoomManager.RoomContent room in _rooms.Rooms)
        {
            foreach (CargoType cargo in (ReadOnlySpan<CargoType>)[CargoType.Normal, CargoType.Prime])
            {
                var order = MainPieceOrder(room).Where(slot => slot.value.CargoType == cargo).ToList();
                for (int i = 0; i < order.Count; i++)
                {
                    var before = order.Take(i).ToList();
                    standing.ForEach(obstacle => obstacle.Enabled = false);
                    before.ForEach(slot => slot.value.DropZoneInstance!.visualModule.navMeshObstacle!.Enabled = true);
                    runFrame();
                    CheckLastSteps(order[i], [.. AllSlots.Where(slot => slot.id != order[i].id && !before.Contains(slot))]);
                }
            }
        }

        standing.ForEach(obstacle => obstacle.Enabled = true);
        runFrame();
    }

    // Walks the shortest way from the door until the worker's reach for slots meets the slot's zone, and notes every empty
    // slot whose zone the reach meets in the last steps before.
    private void CheckLastSteps(
        RoomManager.ComponentReference<DropZoneComponent.Data> slot,
        List<RoomManager.ComponentReference<DropZoneComponent.Data>> empty)
    {
        Bounds to = SlotZone(slot);
        if (!_mesh.TryFindPath(_door, Ground(to), NavMesh.AllAreas, _corners))
        {
            return;
        }

        // The reach of each step, the latest last, as far back as a short stop.
        var steps = new Queue<Bounds>();
        int kept = (int)(ShortStop / Step);
        for (int i = 1; i < _corners.Count; i++)
        {
            Vector3 along = _corners[i] - _corners[i - 1];
            float length = along.Length();
            for (float walked = 0f; walked < length; walked += Step)
            {
                Bounds reach = SlotReach(_corners[i - 1] + (along * (walked / length)), along / length);
                if (Overlap(reach, to))
                {
                    foreach (var other in empty.Where(other => steps.Any(step => Overlap(step, SlotZone(other)))))
                    {
                        _faults.Add($"the empty {Name(other)} lies just short of {Name(slot)} on the way from the door");
                    }

                    return;
                }

                steps.Enqueue(reach);
                if (steps.Count > kept)
                {
                    steps.Dequeue();
                }
            }
        }
    }

    // Where the worker's reach for slots lies, the worker's feet at a point and facing along a direction: it stays turned
    // as the world is, under the load held out before the worker.
    private static Bounds SlotReach(Vector3 feet, Vector3 facing)
    {
        ReachUnderLoad reach = HouseCast.Worker.SceneObject.GetInChildren<ReachUnderLoad>()!;
        BoxCollider3D box = reach.SceneObject.Get<BoxCollider3D>()!;
        Vector3 middle = feet + (facing * reach.ahead) + box.Center;
        return new Bounds(middle with { Y = 0f }, box.Size with { Y = 0f });
    }

    private static bool Overlap(Bounds a, Bounds b) =>
        MathF.Abs(a.Center.X - b.Center.X) < a.Extents.X + b.Extents.X
        && MathF.Abs(a.Center.Z - b.Center.Z) < a.Extents.Z + b.Extents.Z;

    // The main pieces of a room in the order that the room brings them: first those its item order names, then slot by slot.
    private static IEnumerable<RoomManager.ComponentReference<DropZoneComponent.Data>> MainPieceOrder(
        RoomManager.RoomContent room)
    {
        IEnumerable<int> named = (room.room.value.itemOrder ?? []).Where(path => path.subItemId < 0)
            .Select(path => path.componentId);
        return named.Concat(room.items.Select(slot => slot.id)).Distinct()
            .Select(id => room.items.Find(slot => slot.id == id)).Where(slot => slot.value is not null);
    }

    private static Bounds SlotZone(RoomManager.ComponentReference<DropZoneComponent.Data> slot) =>
        slot.value.DropZoneInstance!.visualModule.trigger!.Bounds;

    // Walks the shortest way from a point until the worker's trigger first meets a zone's, and notes every mat on the way.
    private void CheckWay(string way, Vector3 start, Bounds to, List<Mat> mats)
    {
        if (!_mesh.TryFindPath(start, Ground(to), NavMesh.AllAreas, _corners))
        {
            return;
        }

        for (int i = 1; i < _corners.Count; i++)
        {
            (Vector3 a, Vector3 b) = (_corners[i - 1], _corners[i]);
            float end = Entry(a, b, to, Reach) ?? 1f;
            b = Vector3.Lerp(a, b, end);
            foreach (Mat mat in mats)
            {
                string fault = $"{mat.Name} lies on the way from {way}";
                if (Entry(a, b, mat.Area, mat.Reach) is not null && !_faults.Contains(fault))
                {
                    _faults.Add(fault);
                }
            }

            if (end < 1f)
            {
                return;
            }
        }
    }

    /// <summary>
    /// How far along a stretch of a walk the worker's trigger first meets a zone's, as a share of the stretch; null when it
    /// never does. The worker's trigger reaches a margin to every side of its middle.
    /// </summary>
    private static float? Entry(Vector3 from, Vector3 to, Bounds zone, float margin)
    {
        float first = 0f, last = 1f;
        return Clip(to.X - from.X, zone.Min.X - margin - from.X, zone.Max.X + margin - from.X, ref first, ref last)
            && Clip(to.Z - from.Z, zone.Min.Z - margin - from.Z, zone.Max.Z + margin - from.Z, ref first, ref last)
            ? first
            : null;
    }

    // Narrows the shares [first, last] of a stretch to those that lie between two offsets along one axis.
    private static bool Clip(float along, float low, float high, ref float first, ref float last)
    {
        if (MathF.Abs(along) < 1e-6f)
        {
            return low <= 0f && high >= 0f;
        }

        (float a, float b) = (low / along, high / along);
        (first, last) = (MathF.Max(first, MathF.Min(a, b)), MathF.Min(last, MathF.Max(a, b)));
        return first <= last;
    }

    // A mat on the floor, and how far to each side of the worker's middle the collider reaches that the mat reacts to.
    private readonly record struct Mat(string Name, Bounds Area, float Reach);

    /// <summary>
    /// Whether the worker, walking from a point, comes near enough to a zone that its trigger meets the zone's.
    /// </summary>
    private bool CanReach(Vector3 from, Bounds zone) =>
        _mesh.TryFindPath(from, Ground(zone), NavMesh.AllAreas, _corners) && IsWithin(zone, _corners[^1], Reach);

    private bool IsReached(Vector3 point) =>
        _mesh.TryFindPath(_door, point, NavMesh.AllAreas, _corners) && Vector3.Distance(_corners[^1], point) < Near;

    private Vector3 Ground(Bounds zone) => zone.Center with { Y = _mesh.Height };

    private static bool IsWithin(Bounds zone, Vector3 point, float margin) =>
        MathF.Abs(point.X - zone.Center.X) <= zone.Extents.X + margin
        && MathF.Abs(point.Z - zone.Center.Z) <= zone.Extents.Z + margin;
}
