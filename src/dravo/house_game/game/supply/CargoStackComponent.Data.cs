/*
 * Runs the furniture supply of one level. Start registers the hub on the player, builds the
 * tracker and prepares both spawners; a first-physics-step callback then looks for the carrier,
 * and a routine waits until it stands on the navigation mesh before its trips begin. When a box
 * needs a piece, the tracker names it and the cargo spawner supplies the instance. Placed pieces
 * and bought upgrades are reported back here and go to the tracker first, so that the progress
 * saved afterwards is worked out from the new counts.
 */
using Dravo.Core;
using Dravo.HyperCasualSetup;
using Game.Code.Environment;

namespace Dravo.Brackton;

public sealed partial class CargoStackComponent
{
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public BoxSpawner boxSpawner;

        public HouseProgress houseProgress = null!;

        public LogicConnections? connections;

        private BaseLevelPlayer _player = null!;
        private Dictionary<int, BaseComponent> _components = [];
        private CargoMan? _cargoMan;
        /// <summary>
        /// Kept so that WaitForMesh can stop the very routine that calls it.
        /// </summary>
        private RoutineManager.Routine _currentRoutine;
        private CargoTracker _cargoTracker = null!;
        private CargoSpawner _cargoSpawner;

        public override LogicConnections? Connections { get => connections; set => connections = value; }

        public CargoTracker CargoTracker => _cargoTracker;

        public CargoMan? CargoMan => _cargoMan;

        public bool FirstTimePlay => _cargoTracker.FirstTimePlay;

        /// <summary>The house's completion at the last refresh.</summary>
        public float Progress { get; private set; }

        public BaseLevelPlayer Player => _player;

        public override void Start(InitArgs initData)
        {
            _player = (BaseLevelPlayer)initData.player;
            // Stored under the key that CargoStackComponent.Get looks up.
            _player.SetExtra(c_key, this);
            _components = initData.components;
            // The constructor registers the tracker's own first-step callback, so room indexing is
            // queued ahead of DelayedStart. OnDataReady comes from that callback, when _player is
            // already set.
            _cargoTracker = new CargoTracker(_player, OnDataReady);
            _cargoSpawner.Initialize(_player);
            // StartCarryLoop receives a copy of this struct, so the pool has to be set before the
            // carrier starts.
            boxSpawner.Initialize(_player);
            _player.AtFirstPhysicsStep(DelayedStart);
        }

        public bool HasAvailableSpace(CargoType type) => _cargoTracker.HasAvailableSpace(type);

        public bool TrySelectNextItem(CargoType type, out bool root, out CargoTracker.Item item) =>
            _cargoTracker.TrySelectNextItem(type, out root, out item);

        /// <summary>
        /// Hands out the next piece of the type under a parent, shown as it comes out of its box; none when no open room needs
        /// one.
        /// </summary>
        public CargoItem? InstantiateNextItem(CargoType type, Transform parent, out bool root)
        {
            if (!TrySelectNextItem(type, out root, out CargoTracker.Item item))
            {
                return null;
            }

            // Naming a piece does not reserve it: two calls without a CargoPlaced between them can
            // get the same template, each with its own instance.
            CargoItem piece = _cargoSpawner.Spawn(item);
            piece.Transform.SetParent(parent, keepWorldPlacement: true);
            piece.DisableAllUpgrades();
            return piece;
        }

        /// <summary>Hands out one given piece under the level, for a slot that restores it.</summary>
        public CargoItem InstantiateCargo(DropZoneComponent.Data slot, int subItemIndex)
        {
            CargoItem piece = _cargoSpawner.Spawn(new CargoTracker.Item(slot, subItemIndex));
            piece.Transform.SetParent(_player.Transform, keepWorldPlacement: true);
            return piece;
        }

        public void CargoPlaced(DropZoneComponent.Data slot, int subItemIndex)
        {
            _cargoTracker.CargoPlaced(slot, subItemIndex);
            // The tracker has already lowered the count, so zero means that this was the last
            // normal piece. The type test keeps a prime piece placed later, while the normal count
            // is still 0, from announcing the finish again.
            bool furnished = slot.GetCargoRes(subItemIndex).Type == CargoType.Normal
                && _cargoTracker.GetLeftCargoCount(CargoType.Normal) == 0;
            RefreshProgress(_cargoTracker);
            if (furnished && GameComponentIdleShopping.Get(_player) is { } house)
            {
                house.AllBasicCargosPlaced();
            }
            else if (!furnished)
            {
                _player.Context.ShowInterstitial("cargo_placed");
            }
        }

        public void CargoUpgraded(DropZoneComponent.Data slot, int upgradeIndex)
        {
            _cargoTracker.CargoUpgraded(slot, upgradeIndex);
            RefreshProgress(_cargoTracker);
        }

        /// <summary>Saves the house's completion and cash figures.</summary>
        public void RefreshProgress(CargoTracker tracker)
        {
            tracker.CalculateCashProgress(out int totalCash, out float cashPerSecond);
            int normal = tracker.GetTotalCargoCount(CargoType.Normal);
            int prime = tracker.GetTotalCargoCount(CargoType.Prime);
            // The tracker knows totals and what is left, so placed pieces are the difference: 12
            // normal pieces with 5 left are saved as 7 of 12.
            var data = new HouseProgress.HouseData
            {
                currentCargo = normal - tracker.GetLeftCargoCount(CargoType.Normal),
                totalCargo = normal,
                currentPrimeCargo = prime - tracker.GetLeftCargoCount(CargoType.Prime),
                totalPrimeCargo = prime,
                currentUpgradeCount = tracker.CurrentUpgradeCount,
                totalUpgradeCount = tracker.TotalUpgradeCount,
                totalCash = totalCash,
                cashPerSecond = cashPerSecond,
            };
            houseProgress.SaveProgress(_player.Context, CargoTracker.LevelOf(_player), data, out float progress);
            Progress = progress;
        }

        private void OnDataReady(CargoTracker tracker) => RefreshProgress(tracker);

        private void DelayedStart()
        {
            _cargoMan = (Fire(Out.CargoMan) as Behaviour)?.SceneObject.Get<CargoMan>();
            // A house without a carrier still tracks and hands out pieces; only the trips are left
            // out.
            if (_cargoMan is null)
            {
                return;
            }

            _currentRoutine = _player.FixedRoutineManager.DoRoutine((_, _) => WaitForMesh(), -1f);
        }

        // The carrier starts its trips from the first step at which it stands on the navigation mesh.
        private void WaitForMesh()
        {
            if (_cargoMan is null || !_cargoMan.moveModule.IsOnNavMesh)
            {
                return;
            }

            // Stopped before the loop starts, because StartCarryLoop subscribes to events and a
            // second run would start a second prime wait.
            _currentRoutine.Stop();
            // With no position from the wire, the carrier's own place serves as the truck, the
            // same point as its waiting position.
            Vector3 truck = Fire(Out.TruckPosition) is Vector3 position ? position : _cargoMan.Transform.Position;
            _cargoMan.StartCarryLoop(
                boxSpawner,
                _cargoTracker,
                BoxDropZone.Manager.Get(_player),
                _cargoMan.Transform.Position,
                truck);
        }

        private object? Fire(int output) => FireOutput(output, _components);
    }
}
