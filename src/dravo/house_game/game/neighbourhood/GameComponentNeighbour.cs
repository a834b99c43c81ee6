/*
 * Runs the neighbourhood level from a record kept on its player. Start stores the record and
 * queues DelayedStart, which asks the wired outputs for the worker and the camera, makes the
 * joystick, places the worker and starts NormalUpdate. From then on NormalUpdate aims the camera
 * at the worker and turns the joystick's axis into walking input. House doors call
 * CharacterTriesToEnterHome, which saves the house's id; the next DelayedStart reads it back to
 * choose where the worker stands.
 */
using Dravo.Core;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.UI;

namespace Dravo.Brackton;

/// <summary>
/// The neighbourhood between houses: the worker with its wallet, the camera and the joystick, the worker placed in front of
/// the house last entered, and the way into a house.
/// </summary>
public sealed class GameComponentNeighbour : ComponentDefinition<GameComponentNeighbour.Data>
{
    public const string c_key = "bk_gcn_lvl";

    public static Data? Get(LevelPlayer player) => player.TryGetExtra(c_key, out Data? data) ? data : null;

    [Serializable]
    public sealed class Data : BaseComponent
    {
        public const string last_opened_level_key = "last_opened_level";

        private const float JoystickPlaneDistance = 5f;

        public LogicConnections? connections;

        /// <summary>The level camera's size from the middle of the screen to its top.</summary>
        public float cameraOrthographicSize;

        /// <summary>The joystick template.</summary>
        public Joystick? controlRes;

        private Dictionary<int, BaseComponent> _components = [];
        private BaseLevelPlayer _player = null!;
        private CharacterController? _character;
        private BasicCameraComponent.Data? _camera;
        private Joystick? _controls;
        private RoutineManager.RoutineUpdate? _normalUpdate;

        public override LogicConnections? Connections { get => connections; set => connections = value; }

        public CharacterController? Worker => _character;

        public Joystick? Controls => _controls;

        public override void Start(InitArgs initData)
        {
            _player = (BaseLevelPlayer)initData.player;
            _player.SetExtra(c_key, this);
            _components = initData.components;
            // Houses register themselves in their own Start, so the lookup of the last entered
            // house is put off until a fixed-step action.
            _player.FixedRoutineManager.DoAction(DelayedStart);
        }

        public void DelayedStart(bool complete, object? data)
        {
            if (!complete)
            {
                return;
            }

            // Output 0 may answer any behaviour on the worker's object; the character is looked up
            // on that object. With no answer the worker stays null, and the steps below that need
            // it are skipped.
            _character = (Fire(0) as Behaviour)?.SceneObject.Get<CharacterController>();
            if (_character?.wallet is { } wallet)
            {
                UIMoneyExtension.SetMainWallet(_player, wallet);
            }

            _camera = Fire(1) as BasicCameraComponent.Data;
            if (_camera?.CameraToUpdate is { } engineCamera)
            {
                engineCamera.OrthographicSize = cameraOrthographicSize;
            }

            if (controlRes is not null)
            {
                _controls = controlRes.Instantiate(_player.Transform);
                _controls.Canvas.Camera = Engine.Camera.Main;
                _controls.Canvas.PlaneDistance = JoystickPlaneDistance;
            }

            CargoAnalytics.Get(_player.Context).playerEnteredNeighborhood.FireEvent();

            // A house that this neighbourhood does not hold leaves the worker where the level placed it.
            if (_character is not null && TryGetLastOpenedId(out int id)
                && OutCashPointComponent.Manager.Get(_player).Points.TryGetValue(id, out OutCashPointComponent.Data? house)
                && house.Instance is { } script)
            {
                // This point has to lie outside the door zone, or the arriving worker would set
                // off the door's trigger and be sent back into the house.
                _character.Transform.Position = script.WorldSpawntPoint;
            }

            // Comes after the worker is placed, so that the camera jumps straight to the final
            // spot.
            UpdateCamera(immediate: true);
            _player.RoutineManager.DoRoutine(_normalUpdate ??= NormalUpdate, -1f);
        }

        /// <summary>
        /// Gives -1 together with false when no house was ever entered; callers go by the returned
        /// flag, not by the id.
        /// </summary>
        public bool TryGetLastOpenedId(out int id)
        {
            AGameProgress progress = _player.Context.GameProgressValue;
            bool saved = progress.Has32BitValue(last_opened_level_key);
            id = saved ? progress.GetInt(last_opened_level_key) : -1;
            return saved;
        }

        public void SaveLastOpenedID(int id)
        {
            _player.Context.GameProgressValue.SetInt(last_opened_level_key, id);
            _player.Context.SaveProgress();
        }

        /// <summary>Opens a bought house's level for the neighbourhood's own worker.</summary>
        public void CharacterTriesToEnterHome(ALevelSet.ID levelId, CharacterController character)
        {
            // Compared by reference: a door reports whichever character touches it, and only the
            // worker found in DelayedStart may open a level.
            if (character != _character)
            {
                return;
            }

            // Stored before the level is opened, because the next visit to the neighbourhood
            // places the worker by this id.
            SaveLastOpenedID(levelId.Value);
            _player.Context.MenuManager?.TryOpenLevel(levelId);
            _player.Context.ShowInterstitial("enter_home");
        }

        public void TakeCharacterToNextHouse(Vector3 target, float stopDistance) =>
            _character?.nextHomeTutorialManager.SetTarget(target, stopDistance, showHouseText: true);

        public void UpdateCamera(bool immediate)
        {
            if (_camera is null || _character is null)
            {
                return;
            }

            // Only the position comes from the worker. The camera's own rotation is passed back,
            // so a turning worker does not turn the view.
            _camera.SetTarget(new Pose(_character.Transform.Position, _camera.Rotation), activate: true);
            if (immediate)
            {
                _camera.TeleportToTarget();
            }
        }

        public void NormalUpdate(float progress, object? data)
        {
            UpdateCamera(immediate: false);
            if (_character is null)
            {
                return;
            }

            // Without a joystick the input is zero, and it is still set on each update.
            Vector2 axis = _controls?.Axis ?? Vector2.Zero;
            // Turns the stick's direction to match the camera, so that walking follows the view.
            // Without a camera the axis maps straight to the world: (0, 1) becomes (0, 0, 1).
            Quaternion heading = _camera is null ? Quaternion.Identity : ACameraComponentData.FlattenRotation(_camera.Rotation);
            _character.navMeshMoveModule.SetWorldInput(Vector3.Transform(new Vector3(axis.X, 0f, axis.Y), heading));
        }

        private object? Fire(int output) => FireOutput(output, _components);
    }
}
