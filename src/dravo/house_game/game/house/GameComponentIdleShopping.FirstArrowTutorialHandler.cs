using Game.Code.Environment;

namespace Dravo.Brackton;

public sealed partial class GameComponentIdleShopping
{
    public sealed partial class Data
    {
        /// <summary>
        /// Leads a new player through the first delivery with the worker's arrow: to the cargo area, to the slot of the
        /// piece that the box brings, and to the cash pile of the room that the piece went to until money is first collected.
        /// </summary>
        public sealed class FirstArrowTutorialHandler
        {
            private readonly Data _data;
            private State _state;
            private RoutineManager.Routine _routine;
            private DropZoneComponent.Data? _targetZone;
            private int _currentCharacterMoney;

            public FirstArrowTutorialHandler(Data data)
            {
                _data = data;
                _routine = data._player.RoutineManager.DoRoutine((_, _) => Update(), -1f);
            }

            public enum State
            {
                None = 0,
                DropZone = 1,
                CarryingBox = 2,
                GoingToDrop = 3,
                WaitingForMoney = 4,
            }

            public State Current => _state;

            public bool IsRunning => !_routine.IsFinished;

            public void Update()
            {
                if (_data._characterController is not { } worker)
                {
                    return;
                }

                CharacterController.CarryManager carried = worker.carryManager;
                switch (_state)
                {
                    case State.None:
                        if (BoxDropZone.Manager.Get(_data._player).GetDropArea(CargoType.Normal) is { } area)
                        {
                            PointAt(worker, area.Transform.Position);
                        }

                        _state = State.DropZone;
                        break;
                    case State.DropZone when carried.Box is { } box && !carried.IsOpened:
                        if (CargoStackComponent.Get(_data._player) is { } hub
                            && hub.TrySelectNextItem(box.Type, out _, out CargoTracker.Item next))
                        {
                            _targetZone = next.item;
                            PointAt(worker, _data._player.Transform.TransformPoint(next.item.position));
                            _state = State.CarryingBox;
                        }
                        else
                        {
                            End(worker);
                        }

                        break;
                    case State.CarryingBox when carried.CurrentItem is { } piece:
                        // The hub chooses again when the box opens, and may choose another slot than the one it named
                        // when the box was picked up: from now on the arrow leads to a slot that takes the piece in hand.
                        if (_targetZone?.CanTakeCargo(piece) != true && FindSlotFor(piece) is { } slot)
                        {
                            _targetZone = slot;
                            PointAt(worker, _data._player.Transform.TransformPoint(slot.position));
                        }

                        _state = State.GoingToDrop;
                        break;
                    case State.GoingToDrop when carried.CurrentItem is null:
                        if (_targetZone?.Room?.Room is { } room)
                        {
                            PointAt(worker, room.upgradeModule.incomeUpdater.Transform.Position);
                        }

                        _currentCharacterMoney = worker.wallet?.GetAmount(0) ?? 0;
                        _state = State.WaitingForMoney;
                        break;
                    case State.WaitingForMoney when (worker.wallet?.GetAmount(0) ?? 0) > _currentCharacterMoney:
                        End(worker);
                        break;
                }
            }

            // The first slot of an open room that takes the piece.
            private DropZoneComponent.Data? FindSlotFor(CargoItem piece)
            {
                foreach (RoomManager.RoomContent content in RoomManager.Get(_data._player).Rooms)
                {
                    if (!content.room.value.IsUnlocked)
                    {
                        continue;
                    }

                    foreach (RoomManager.ComponentReference<DropZoneComponent.Data> slot in content.items)
                    {
                        if (slot.value.CanTakeCargo(piece))
                        {
                            return slot.value;
                        }
                    }
                }

                return null;
            }

            private static void PointAt(CharacterController worker, Vector3 target) =>
                worker.nextHomeTutorialManager.SetTarget(target, 0f, showHouseText: false);

            private void End(CharacterController worker)
            {
                worker.nextHomeTutorialManager.Stop();
                _routine.Stop();
            }
        }
    }
}
