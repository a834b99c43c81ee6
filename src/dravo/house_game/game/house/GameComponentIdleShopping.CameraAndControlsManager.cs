/*
 * Decides what the house camera looks at and whether the joystick moves the worker, by keeping one
 * current routine and replacing it as play moves on. After a short delay the opening leads either
 * to the carrier showcase or straight to the standard routine. Opening the first box, or a call
 * from the level data, switches to a room reveal, which returns to the standard routine once the
 * camera has rested long enough. One-shot handlers on the carrier and the worker drive these
 * changes and the tutorial text, and a saved bit mask remembers which tutorials were shown.
 */
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;
using Game.Code.Environment;

namespace Dravo.Brackton;

public sealed partial class GameComponentIdleShopping
{
    public sealed partial class Data
    {
        /// <summary>The tutorials shown once for every player, whatever the house.</summary>
        [Flags]
        public enum TutorialType
        {
            /// <summary>
            /// Each tutorial is one bit of the saved mask, so both together are stored as 6.
            /// Changing a value would make existing saves mean something else.
            /// </summary>
            None = 0,
            ItemTaken = 2,
            RightRoomEntered = 4,
        }

        /// <summary>
        /// Runs the house's one camera and control routine: the opening, the showcase of the carrier on a house's first run,
        /// the standard routine in which the camera follows the worker and the joystick steers it, and the room reveal.
        /// </summary>
        public sealed class CameraAndControlsManager
        {
            /// <summary>
            /// The key of the mask in the saved progress; renaming it would make every tutorial
            /// count as not yet shown.
            /// </summary>
            public const string c_saveKey = "bk_tutorials";

            // The reveal holds the view this long after the camera first stands still.
            private const float RevealHold = 1.2f;

            private const float OpeningDelay = 0.15f;

            private readonly Data _data;
            /// <summary>
            /// A copy of the saved mask, read once in the constructor and written back by
            /// TryAddTutorialType.
            /// </summary>
            private int _displayedTutorials;
            /// <summary>
            /// The routine that owns the camera at present. It is stopped before a reveal or the
            /// standard routine takes over, so that two updates don't aim the camera in the same
            /// frame.
            /// </summary>
            private RoutineManager.Routine _currentRoutine;
            private bool _isCagromanTutorialRunning;
            /// <summary>
            /// A struct that changes itself, so this field must not become readonly: calls would
            /// then work on a copy and the tracking would be lost.
            /// </summary>
            private CameraStabilizationTracked _cameraStabilizationTracker;
            private RoomScript? _roomToDisplay;
            private RoutineManager.RoutineUpdate? _standardUpdate;
            /// <summary>
            /// The handlers are kept in fields so that each can be removed again by the same
            /// reference after its first call.
            /// </summary>
            private Action<CargoMan>? _onBoxesDropped;
            private Action<CharacterController>? _onCargoOpen;
            private Action<CharacterController, RoomScript>? _onEnterRightRoom;
            private Action<CharacterController>? _onItemPlaced;

            public CameraAndControlsManager(Data data)
            {
                _data = data;
                // Reads the player through the level data, so the data must have its player before
                // it creates this manager.
                _displayedTutorials = data._player.Context.GameProgressValue.GetInt(c_saveKey, 0);
            }

            public bool IsCargoManTutorialRunning => _isCagromanTutorialRunning;

            /// <summary>
            /// Stays null unless the opening finds a first run on the level with linear index 0.
            /// </summary>
            public FirstArrowTutorialHandler? FirstArrow { get; private set; }

            /// <summary>Whether the joystick steers the worker now.</summary>
            public bool IsStandardRunning { get; private set; }

            /// <summary>
            /// Expects the worker, camera and joystick to be in place, since the opening subscribes
            /// to the worker and soon starts following it.
            /// </summary>
            public void HandleOpening() =>
                _currentRoutine = _data._player.RoutineManager.DoAction((complete, _) => Opened(complete), OpeningDelay);

            /// <summary>
            /// Has the shape of a routine's finish callback, hence the flag and the unused data; an
            /// uncompleted routine leaves everything as it is.
            /// </summary>
            public void StartStandartRoutine(bool completed, object? data)
            {
                if (!completed)
                {
                    return;
                }

                _currentRoutine.Stop();
                IsStandardRunning = true;
                _currentRoutine = _data._player.RoutineManager.DoRoutine(_standardUpdate ??= StandartUpdate, -1f);
            }

            /// <summary>Follows the worker, and steers it by the joystick in the camera's frame.</summary>
            public void StandartUpdate(float seconds, object? data)
            {
                CharacterController? worker = _data._characterController;
                if (worker is null)
                {
                    return;
                }

                _data.Aim(worker.navMeshMoveModule.Transform.Position);
                // Without a joystick the axis is zero, which still reaches the worker as input and
                // so replaces the previous direction.
                Vector2 axis = _data._controls?.Axis ?? Vector2.Zero;
                // The stick's X and Y are laid on the ground as X and Z, so (0, 1) becomes (0, 0,
                // 1), and are then turned by the camera's heading. With no camera the stick works
                // along the world axes.
                Quaternion heading =
                    _data._camera is { } camera ? ACameraComponentData.FlattenRotation(camera.Rotation) : Quaternion.Identity;
                worker.navMeshMoveModule.SetWorldInput(Vector3.Transform(new Vector3(axis.X, 0f, axis.Y), heading));
            }

            /// <summary>
            /// Only aims the camera; the worker gets no joystick input from here while the carrier
            /// is shown.
            /// </summary>
            public void CargoManTutorialUpdate(float seconds, object? data)
            {
                if (CargoStackComponent.Get(_data._player)?.CargoMan is { } carrier)
                {
                    _data.Aim(carrier.Transform.Position);
                }
            }

            /// <summary>
            /// The flag is cleared however the showcase ends, but only a completed one goes on to
            /// the standard routine.
            /// </summary>
            public void OnCargoManTutorialEnded(bool completed, object? data)
            {
                _isCagromanTutorialRunning = false;
                if (completed)
                {
                    StartStandartRoutine(true, null);
                }
            }

            /// <summary>
            /// Glides the camera to a room and holds the view, with the worker stopped, then gives control back.
            /// </summary>
            public void DoRoomAnimation(RoomScript room)
            {
                // The old routine goes first, since the standard update would otherwise keep
                // aiming at the worker and feeding it input during the reveal.
                _currentRoutine.Stop();
                IsStandardRunning = false;
                Camera? camera = _data._camera?.CameraToUpdate;
                // Tracking starts from the camera's present position, before the reveal first aims
                // it elsewhere.
                _cameraStabilizationTracker.StartTracking(camera);
                _roomToDisplay = room;
                _data._characterController?.CharacterStopper(true);
                _currentRoutine = _data._player.RoutineManager.DoRoutine((seconds, _) => RoomDisplayUpdate(seconds), -1f);
            }

            public void RoomDisplayUpdate(float seconds)
            {
                // The tracker gives -1 until the camera rests, which is below the hold time, so
                // the view goes on being aimed. A camera that comes to rest 0.8 seconds in is held
                // until about 2.0 seconds.
                _cameraStabilizationTracker.UpdateTracking(_data._camera?.CameraToUpdate, seconds, out float stableTime);
                if (stableTime < RevealHold)
                {
                    // The worker stays in view: the player who lost it under the banner, or off the screen, while the camera
                    // showed a far room took it for gone. A departure from a look at the room's middle, wherever it lies.
                    if (_roomToDisplay is not null)
                    {
                        _data.Aim(_data.RevealAim(_roomToDisplay.Transform.Position));
                    }

                    return;
                }

                // Undoes the stop made in DoRoomAnimation; without it the worker would stay
                // stopped when the joystick takes over again.
                _data._characterController?.CharacterStopper(false);
                StartStandartRoutine(true, null);
            }

            /// <summary>Marks a tutorial as shown; false when it was shown before.</summary>
            public bool TryAddTutorialType(TutorialType type)
            {
                // With a mask of 4, asking for RightRoomEntered returns false, while ItemTaken
                // returns true and saves 6. None has no bit to test, so it is never refused.
                if ((_displayedTutorials & (int)type) != 0)
                {
                    return false;
                }

                _displayedTutorials |= (int)type;
                AGameContext context = _data._player.Context;
                context.GameProgressValue.SetInt(c_saveKey, _displayedTutorials);
                context.SaveProgress();
                return true;
            }

            private void Opened(bool complete)
            {
                if (!complete)
                {
                    return;
                }

                // Subscribed before the first-run check, so the handlers are armed on both paths.
                SubscribeOneShots();
                CargoStackComponent.Data? hub = CargoStackComponent.Get(_data._player);
                // A missing hub is treated like a later run: no showcase, straight to the standard
                // routine.
                if (hub is not { FirstTimePlay: true })
                {
                    StartStandartRoutine(true, null);
                    return;
                }

                BoxDropZone.Manager.Get(_data._player).GetDropArea(CargoType.Normal)?.SetCargoAreaTutorialActive(true);
                _isCagromanTutorialRunning = true;
                _currentRoutine = _data._player.RoutineManager.DoRoutine(
                    CargoManTutorialUpdate, -1f, OnCargoManTutorialEnded);
                if (_data._player.Context.MenuManager is { } flow && flow.TryGetLastOpenedLinearIndex(out int index)
                    && index == 0)
                {
                    FirstArrow = new FirstArrowTutorialHandler(_data);
                }
            }

            /// <summary>
            /// A missing carrier or worker only costs its own handlers. Each handler removes itself
            /// when first called, so it acts once per opening.
            /// </summary>
            private void SubscribeOneShots()
            {
                if (CargoStackComponent.Get(_data._player)?.CargoMan is { } carrier)
                {
                    carrier.onBoxesDropped += _onBoxesDropped ??= OnBoxesDropped;
                }

                if (_data._characterController is { } worker)
                {
                    worker.onBoxOpened += _onCargoOpen ??= OnCargoOpen;
                    worker.onEnterRightRoom += _onEnterRightRoom ??= OnEnterRightRoom;
                    worker.onItemPlaced += _onItemPlaced ??= OnItemPlaced;
                }
            }

            private void OnBoxesDropped(CargoMan carrier)
            {
                carrier.onBoxesDropped -= _onBoxesDropped;
                // Dropping the boxes cuts the showcase short; if it is already over, the current
                // routine is left alone.
                if (_isCagromanTutorialRunning)
                {
                    StartStandartRoutine(true, null);
                }
            }

            private void OnCargoOpen(CharacterController worker)
            {
                worker.onBoxOpened -= _onCargoOpen;
                BoxDropZone.Manager.Get(_data._player).GetDropArea(CargoType.Normal)?.SetCargoAreaTutorialActive(false);
                // With empty hands there is no piece to find a room for, so the reveal is skipped,
                // though the handler is already spent.
                if (worker.carryManager.CurrentItem is not { } piece)
                {
                    return;
                }

                // Shows the first unlocked room, in the manager's order, that takes the piece and
                // has a scene script. If none fits, the current routine simply goes on.
                foreach (RoomManager.RoomContent content in RoomManager.Get(_data._player).Rooms)
                {
                    RoomSpawnerComponent.Data room = content.room.value;
                    if (room.IsUnlocked && room.CanTakeCargo(piece) && room.Room is { } script)
                    {
                        DoRoomAnimation(script);
                        return;
                    }
                }
            }

            private void OnEnterRightRoom(CharacterController worker, RoomScript room)
            {
                worker.onEnterRightRoom -= _onEnterRightRoom;
                // The mask is updated before the text is looked for, so the tutorial counts as
                // shown even for a worker that has no text.
                if (TryAddTutorialType(TutorialType.RightRoomEntered) && worker.tutorialText is not null)
                {
                    worker.tutorialText.IsActive = true;
                }
            }

            private void OnItemPlaced(CharacterController worker)
            {
                worker.onItemPlaced -= _onItemPlaced;
                // The first placed piece hides the hint if it is showing.
                if (worker.tutorialText is { IsActive: true })
                {
                    worker.tutorialText.IsActive = false;
                }
            }
        }

        /// <summary>Tells when the camera has come to rest, and for how long it has been.</summary>
        public struct CameraStabilizationTracked
        {
            // Squared units a frame below which the camera counts as still.
            private const float Still = 1e-5f;

            /// <summary>
            /// The camera has not yet begun to move when a reveal starts; without this wait that
            /// first stillness would count as arrival.
            /// </summary>
            private const float SettleTime = 0.1f;

            private Vector3 _cameraPos;
            /// <summary>
            /// The clock time at which the camera came to rest, or negative while it has not.
            /// </summary>
            private float _cameraStabilizedTime;

            /// <summary>
            /// Must run before UpdateTracking: a default struct holds a rest time of 0, which would
            /// read as a camera at rest since the clock began.
            /// </summary>
            public void StartTracking(Camera? camera)
            {
                _cameraStabilizedTime = -1f;
                _cameraPos = camera?.Transform.Position ?? Vector3.Zero;
            }

            /// <summary>The seconds since the camera first stood still, or -1 while it has not.</summary>
            public void UpdateTracking(Camera? camera, float passedTime, out float stableTime)
            {
                // With no camera the last position is reused, so the distance is zero and the view
                // counts as still once the settle time has passed.
                Vector3 position = camera?.Transform.Position ?? _cameraPos;
                // The squared distance is compared, so a step of 0.003 units (0.000009) is still
                // and one of 0.004 (0.000016) is not. Once set, the rest time is kept even if the
                // camera moves again, so the wait can't start over.
                if (_cameraStabilizedTime < 0f && passedTime > SettleTime
                    && Vector3.DistanceSquared(position, _cameraPos) < Still)
                {
                    _cameraStabilizedTime = Clock.Time;
                }

                // Rest found at clock time 10 gives 1.2 at 11.2, which is when the reveal lets go.
                stableTime = _cameraStabilizedTime < 0f ? -1f : Clock.Time - _cameraStabilizedTime;
                // Stored after the comparison, so each call measures movement since the previous
                // call and not since tracking began.
                _cameraPos = position;
            }
        }
    }
}
