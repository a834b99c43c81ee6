using Dravo.Core;
using Dravo.HyperCasualSetup;

namespace Dravo.Brackton;

/// <summary>
/// The bookkeeping of a house's furniture: which room each piece belongs to, the order in which rooms receive them, which
/// are placed, how many of each type are left, and the bought upgrades. It is rebuilt from the slots at every start.
/// </summary>
public sealed partial class CargoTracker
{
    // Below this a total weight means that no open room needs the type.
    private const float NoWeight = 0.001f;

    private readonly BaseLevelPlayer _player;
    private readonly RoomManager _roomManager;
    private readonly WeightedSelector _itemSelector = new();
    private readonly CargoCounts _leftCargoCounts = new();
    private readonly string _saveName;
    private HashSet<RoomSpawnerComponent.ItemPath>? _helper;
    private RoomIndexTracker[] _roomTrackers = [];
    private Action<CargoTracker>? _onBecameReady;

    /// <summary>Reads, and clears for good, the house's first-play flag.</summary>
    public CargoTracker(BaseLevelPlayer player, Action<CargoTracker> onBecameReady)
    {
        _player = player;
        _onBecameReady = onBecameReady;
        _saveName = $"cs_{LevelOf(player).Value}";
        AGameProgress progress = player.Context.GameProgressValue;
        FirstTimePlay = progress.GetBool(_saveName, defaultValue: true);
        if (FirstTimePlay)
        {
            progress.SetBool(_saveName, false);
            player.Context.SaveProgress();
        }

        _roomManager = RoomManager.Get(player);
        player.AtFirstPhysicsStep(IndexRooms);
    }

    /// <summary>Fired after each placed piece.</summary>
    public event Action<CargoTracker>? leftCountsChanged;

    /// <summary>Fired after each bought upgrade.</summary>
    public event Action<CargoTracker>? leftUpgradeCountsChanged;

    public bool FirstTimePlay { get; }

    /// <summary>The key of the house's first-play flag.</summary>
    public string SaveKey => _saveName;

    public BaseLevelPlayer Player => _player;

    /// <summary>Whether the rooms have been indexed.</summary>
    public bool IsReady { get; private set; }

    public int CurrentUpgradeCount
    {
        get
        {
            int count = 0;
            foreach (RoomIndexTracker room in _roomTrackers)
            {
                count += room.CurrentUpgradeCount;
            }

            return count;
        }
    }

    public int TotalUpgradeCount
    {
        get
        {
            int count = 0;
            foreach (RoomIndexTracker room in _roomTrackers)
            {
                count += room.TotalUpgradeCount;
            }

            return count;
        }
    }

    /// <summary>The level that keys the house's saved data.</summary>
    public static ALevelSet.ID LevelOf(BaseLevelPlayer player) => player.Context?.MenuManager?.LastOpenedId ?? default;

    public int GetTotalCargoCount(CargoType type)
    {
        int count = 0;
        foreach (RoomIndexTracker room in _roomTrackers)
        {
            count += room.GetItems(type).Count;
        }

        return count;
    }

    public int GetLeftCargoCount(CargoType type) => _leftCargoCounts[type];

    public int GetTotalLeftCargoCount() => _leftCargoCounts.TotalCount;

    /// <summary>The money waiting in the house's cash piles, and the house's income a second.</summary>
    public void CalculateCashProgress(out int totalCash, out float cashPerSecond)
    {
        totalCash = 0;
        cashPerSecond = 0f;
        foreach (RoomIndexTracker tracker in _roomTrackers)
        {
            if (tracker.Room?.Room is { } room)
            {
                room.GetCashState(out int cash, out float perSecond);
                totalCash += cash;
                cashPerSecond += perSecond;
            }
        }
    }

    /// <summary>Whether some open room still needs a piece of the type.</summary>
    public bool HasAvailableSpace(CargoType type)
    {
        foreach (RoomIndexTracker room in _roomTrackers)
        {
            if (room.Room is { IsUnlocked: true } && room.leftCounts[type] > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Unplaced pieces of the type in rooms that are still locked.</summary>
    public int BlockedCount(CargoType type)
    {
        int count = 0;
        foreach (RoomIndexTracker room in _roomTrackers)
        {
            if (room.Room is not { IsUnlocked: true })
            {
                count += room.leftCounts[type];
            }
        }

        return count;
    }

    /// <summary>
    /// Draws an open room, weighted by how many pieces of the type it still needs, and names its next piece. The piece is
    /// not reserved: it stays the room's next until it is placed.
    /// </summary>
    public bool TrySelectNextItem(CargoType type, out bool root, out Item item)
    {
        _itemSelector.Reset();
        foreach (RoomIndexTracker room in _roomTrackers)
        {
            _itemSelector.AddWeight(room.Room is { IsUnlocked: true } ? room.leftCounts[type] : 0f);
        }

        root = true;
        item = default;
        if (_itemSelector.TotalWeight < NoWeight)
        {
            return false;
        }

        RoomIndexTracker chosen = _roomTrackers[_itemSelector.SelectNext()];

        // A draw at the very top of the range can fall through the rounding of the sums: never give a room of weight 0.
        if (chosen.Room is not { IsUnlocked: true } || chosen.leftCounts[type] <= 0)
        {
            chosen = LastWithWeight(type);
        }

        if (chosen.GetNextItem(type) is not { } next)
        {
            return false;
        }

        item = next;
        root = next.subItemIndex < 0;
        return true;
    }

    public void CargoPlaced(DropZoneComponent.Data slot, int subItemIndex)
    {
        (slot.Room?.DataManager as RoomIndexTracker)?.CargoPlaced(slot, subItemIndex);
        _leftCargoCounts.ModifyCount(slot.CargoType, -1);
        leftCountsChanged?.Invoke(this);
    }

    public void CargoUpgraded(DropZoneComponent.Data slot, int upgradeIndex)
    {
        (slot.Room?.DataManager as RoomIndexTracker)?.UpgradeUnlocked(slot, upgradeIndex);
        leftUpgradeCountsChanged?.Invoke(this);
    }

    private RoomIndexTracker LastWithWeight(CargoType type)
    {
        for (int i = _roomTrackers.Length - 1; i >= 0; i--)
        {
            if (_roomTrackers[i].Room is { IsUnlocked: true } && _roomTrackers[i].leftCounts[type] > 0)
            {
                return _roomTrackers[i];
            }
        }

        return _roomTrackers[0];
    }

    private void IndexRooms()
    {
        _helper ??= new HashSet<RoomSpawnerComponent.ItemPath>(new UnmanagedStructComparer<RoomSpawnerComponent.ItemPath>());
        IReadOnlyList<RoomManager.RoomContent> rooms = _roomManager.Rooms;
        Dictionary<int, BaseComponent> records = _player.RootComponents;
        _roomTrackers = new RoomIndexTracker[rooms.Count];
        for (int i = 0; i < rooms.Count; i++)
        {
            _roomTrackers[i] = new RoomIndexTracker(i, rooms[i], records, _helper);
            _leftCargoCounts.Add(_roomTrackers[i].leftCounts);
        }

        IsReady = true;
        Action<CargoTracker>? ready = _onBecameReady;
        _onBecameReady = null;
        ready?.Invoke(this);
    }
}
