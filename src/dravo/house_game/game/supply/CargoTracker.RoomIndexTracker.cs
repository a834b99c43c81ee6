/*
 * Indexes the furniture of one room and keeps its counts and income current. The constructor fills
 * the lists from the slot records, counting what is already placed or bought, and sets itself as
 * the room's data manager, through which CargoTracker finds it again. After that, reports of
 * placed pieces and upgrades adjust the figures step by step, and the room is given the new total
 * income each time. A cursor for each type walks the lists to find the next piece to deliver.
 */
using System.Diagnostics.CodeAnalysis;
using Dravo.Core;

namespace Dravo.Brackton;

public sealed partial class CargoTracker
{
    /// <summary>
    /// The pieces of one room, per type in the order the room receives them: first those its item order names, then slot
    /// by slot, each main piece before its children.
    /// </summary>
    public sealed class RoomIndexTracker : RoomSpawnerComponent.IDataManager
    {
        /// <summary>
        /// Counts the listed pieces that are not placed: AddItem raises it and CargoPlaced lowers
        /// it.
        /// </summary>
        public readonly CargoCounts leftCounts = new();

        private readonly List<Item>[] _items = [[], []];
        /// <summary>
        /// Used as cursors, not amounts: for each type, the index before which all pieces are known
        /// to be placed.
        /// </summary>
        private readonly CargoCounts _nextIndexes = new();
        private int _totalIncome;

        public RoomIndexTracker(
            int index,
            RoomManager.RoomContent content,
            Dictionary<int, BaseComponent> records,
            HashSet<RoomSpawnerComponent.ItemPath> helper)
        {
            Index = index;
            Room = content.room.value;
            // The set is shared by all rooms, so paths left from the room before are dropped
            // first.
            helper.Clear();
            if (Room is not null)
            {
                Room.DataManager = this;
            }

            if (Room?.itemOrder is { } order)
            {
                foreach (RoomSpawnerComponent.ItemPath path in order)
                {
                    // Validity is tested first, so only usable paths enter the set; Add then turns
                    // away a path that the order names twice.
                    if (IsValid(records, path, out DropZoneComponent.Data? slot) && helper.Add(path))
                    {
                        AddItem(slot, path.subItemId);
                    }
                }
            }

            foreach (RoomManager.ComponentReference<DropZoneComponent.Data> reference in content.items)
            {
                // Adds what the order did not name; the set tells AddSlot which pieces are already
                // listed.
                AddSlot(reference.id, records, helper);
            }

            Room?.UpdateIncome(_totalIncome);
        }

        public RoomSpawnerComponent.Data? Room { get; }

        public int Index { get; }

        public int TotalUpgradeCount { get; private set; }

        public int CurrentUpgradeCount { get; private set; }

        public int TotalIncome => _totalIncome;

        /// <summary>Whether the path names a slot record, and a piece that its template has.</summary>
        public static bool IsValid(
            Dictionary<int, BaseComponent> records,
            RoomSpawnerComponent.ItemPath path,
            [MaybeNullWhen(false)] out DropZoneComponent.Data slot)
        {
            // A missing id and a record of another kind both give null here.
            slot = records.GetValueOrDefault(path.componentId) as DropZoneComponent.Data;
            return slot is not null && (path.subItemId < 0 || path.subItemId < slot.ChildItemCount);
        }

        public List<Item> GetItems(CargoType type) => _items[(int)type];

        public void AddItem(DropZoneComponent.Data slot, int subItemIndex)
        {
            var item = new Item(slot, subItemIndex);
            // Links the slot to its room, so that CargoTracker can route later reports for it to
            // this tracker.
            slot.Room = Room;
            // Placed pieces are listed too, since the house's total count is the length of these
            // lists. The type comes from the slot, so its main piece and children share one list.
            GetItems(slot.CargoType).Add(item);
            if (item.IsUnlocked)
            {
                _totalIncome += item.Income;
            }
            else
            {
                leftCounts.ModifyCount(slot.CargoType, 1);
            }
        }

        /// <summary>
        /// Call once for each purchase: nothing here checks whether the upgrade was counted
        /// already.
        /// </summary>
        public void UpgradeUnlocked(DropZoneComponent.Data slot, int upgradeIndex)
        {
            slot.GetUpgradeMoney(upgradeIndex, out _, out int income);
            CurrentUpgradeCount++;
            _totalIncome += income;
            Room?.UpdateIncome(_totalIncome);
        }

        public void CargoPlaced(DropZoneComponent.Data slot, int subItemIndex)
        {
            // Only the room's own count; CargoTracker lowers the house's count itself.
            leftCounts.ModifyCount(slot.CargoType, -1);
            _totalIncome += slot.GetIncome(subItemIndex);
            Room?.UpdateIncome(_totalIncome);
        }

        /// <summary>The room's next unplaced piece of the type, or none.</summary>
        public Item? GetNextItem(CargoType type)
        {
            List<Item> items = GetItems(type);
            int next = _nextIndexes[type];
            // Pieces may be placed out of order, so several can be passed at once: with the cursor
            // at 2 and pieces 2 and 3 placed, it stops at 4. It only moves forward, so a passed
            // piece is not offered again.
            while (next < items.Count && items[next].IsUnlocked)
            {
                next++;
            }

            // The counts can only be changed by a difference, so moving from 2 to 4 adds 2.
            _nextIndexes.ModifyCount(type, next - _nextIndexes[type]);
            return next < items.Count ? items[next] : null;
        }

        /// <summary>
        /// Whether some unplaced piece of the room, from the next one on, belongs in a slot that takes this piece.
        /// </summary>
        public bool CanTakeCargo(CargoItem cargo)
        {
            List<Item> items = GetItems(cargo.Type);
            // Starts at the cursor without moving it; pieces beyond it may be placed already,
            // hence the test for each one.
            for (int i = _nextIndexes[cargo.Type]; i < items.Count; i++)
            {
                if (!items[i].IsUnlocked && items[i].item.CanTakeCargo(cargo))
                {
                    return true;
                }
            }

            return false;
        }

        private void AddSlot(int id, Dictionary<int, BaseComponent> records, HashSet<RoomSpawnerComponent.ItemPath> helper)
        {
            var main = new RoomSpawnerComponent.ItemPath(id, -1);
            if (!IsValid(records, main, out DropZoneComponent.Data? slot))
            {
                return;
            }

            if (!helper.Contains(main))
            {
                AddItem(slot, -1);
            }

            for (int i = 0; i < slot.ChildItemCount; i++)
            {
                if (!helper.Contains(new RoomSpawnerComponent.ItemPath(id, i)))
                {
                    AddItem(slot, i);
                }
            }

            // Upgrades bought in earlier sessions bring no new report, so their count and income
            // are added here.
            for (int k = 0; k < slot.UpgradeCount; k++)
            {
                if (slot.IsUpgradeUnlocked(k))
                {
                    slot.GetUpgradeMoney(k, out _, out int income);
                    CurrentUpgradeCount++;
                    _totalIncome += income;
                }
            }

            TotalUpgradeCount += slot.UpgradeCount;
        }
    }
}
