using Dravo.Core;
using Dravo.IdleGame;

namespace Dravo.Brackton;

/// <summary>
/// A room of a house: a unit with two ranks, locked and open, whose floor rectangle decides which furniture slots belong
/// to it, and whose pieces are delivered in an authored order.
/// </summary>
public sealed partial class RoomSpawnerComponent : ComponentDefinition<RoomSpawnerComponent.Data>
{
    /// <summary>What the cargo tracker answers for a room.</summary>
    public interface IDataManager
    {
        bool CanTakeCargo(CargoItem cargo);
    }

    /// <summary>A piece of a slot: the slot's record key, and -1 for its main piece or the index of a child piece.</summary>
    [Serializable]
    public struct ItemPath(int componentId, int subItemId)
    {
        public int componentId = componentId;
        public int subItemId = subItemId;
    }

    [Serializable]
    public sealed class Data : UnitSpawnerComponent.Data
    {
        /// <summary>Pieces that the room receives first, in this order.</summary>
        public ItemPath[]? itemOrder;

        /// <summary>Where the room's cost panels stand, in the room's frame.</summary>
        public Vector3 costLocation = new(0f, 0.02f, 5f);

        /// <summary>Turns the panels upside down, for rooms seen from their far side.</summary>
        public bool reverseTexts;

        /// <summary>The floor, x by z.</summary>
        public Vector2 size = new(7f, 7f);

        public string name = "";

        /// <summary>
        /// The keys of the rooms entered through this one, however far: a piece for one of them is carried through it.
        /// </summary>
        public int[] leadsTo = [];

        private RoomScript? _roomScript;

        public RoomScript? Room => _roomScript;

        /// <summary>Set by the cargo tracker.</summary>
        public IDataManager? DataManager { get; set; }

        public Vector3 Size3D => new(size.X, 1f, size.Y);

        public bool IsUnlocked => Rank > 0;

        public override void Start(BaseComponent.InitArgs initData)
        {
            base.Start(initData);
            _roomScript = Instance?.SceneObject.Get<RoomScript>();
            if (_roomScript is null)
            {
                return;
            }

            _roomScript.SetSize(size);
            _roomScript.SetCostDisplayLocation(costLocation, reverseTexts);
            _roomScript.SetRoomTitle(name);
            RoomManager.Get(initData.player).AddRoom(initData.componentId, this);
        }

        public bool CanTakeCargo(CargoItem cargo) => DataManager?.CanTakeCargo(cargo) ?? false;

        public void UpdateIncome(int income) => _roomScript?.UpdateIncome(income);
    }
}
