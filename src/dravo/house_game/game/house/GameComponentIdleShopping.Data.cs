using Dravo.Core;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.UI;

namespace Dravo.Brackton;

public sealed partial class GameComponentIdleShopping
{
    [Serializable]
    public sealed partial class Data : BaseComponent
    {
        // The house camera shows this many units from the middle of the screen to its top.
        private const float OrthographicSize = 9f;

        private const float JoystickPlaneDistance = 5f;

        public LogicConnections? connections;

        /// <summary>The joystick template.</summary>
        public Joystick? controlRes;

        public int editor_addMoneyAmount;

        public float editor_addMoneyTime = 3f;

        /// <summary>
        /// How far from the worker the camera looks when it shows the room that takes the first piece: toward the room's
        /// middle, no further than keeps the worker in view. At 0 it looks at the middle, however far.
        /// </summary>
        public float revealReach;

        private Dictionary<int, BaseComponent> _components = [];
        private BaseLevelPlayer _player = null!;
        private TelemetryModule _telemetryModule = new();
        private BasicCameraComponent.Data? _camera;
        private Joystick? _controls;
        private CharacterController? _characterController;
        private CameraAndControlsManager _cameraAndControlsManager = null!;
        private RoutineManager.RoutineFinish? _addEditorMoney;

        public override LogicConnections? Connections { get => connections; set => connections = value; }

        public BaseLevelPlayer Player => _player;

        public CharacterController? Worker => _characterController;

        public BasicCameraComponent.Data? Camera => _camera;

        public Joystick? Controls => _controls;

        public CameraAndControlsManager CameraAndControls => _cameraAndControlsManager;

        public override void Start(InitArgs initData)
        {
            _player = (BaseLevelPlayer)initData.player;
            _player.SetExtra(c_key, this);
            _telemetryModule.TrackLevel(_player, autoFireEvents: true);
            _components = initData.components;
            _player.AtFirstPhysicsStep(DelayedStart);
            _cameraAndControlsManager = new CameraAndControlsManager(this);
        }

        /// <summary>Aims the level camera at the worker, and jumps there when asked.</summary>
        public void UpdateCamera(bool immediate)
        {
            if (_characterController is null)
            {
                return;
            }

            Aim(_characterController.Transform.Position);
            if (immediate)
            {
                _camera?.TeleportToTarget();
            }
        }

        /// <summary>
        /// Where the camera looks to show a room: toward its middle, as far as <see cref="revealReach"/> lets it.
        /// </summary>
        public Vector3 RevealAim(Vector3 room)
        {
            if (revealReach <= 0f || _characterController is null)
            {
                return room;
            }

            Vector3 worker = _characterController.Transform.Position;
            Vector3 toward = (room - worker) with { Y = 0f };
            return toward.Length() <= revealReach ? room : (worker + (toward.Normalized * revealReach)) with { Y = room.Y };
        }

        /// <summary>Aims the level camera at a point, seen with the camera record's own rotation.</summary>
        public void Aim(Vector3 position) => _camera?.SetTarget(new Pose(position, _camera.Rotation), activate: true);

        /// <summary>Sends the house's own worker out to the neighbourhood.</summary>
        public void CharacterIsOnExit(CharacterController worker)
        {
            if (worker != _characterController)
            {
                return;
            }

            // A box or piece in the worker's hands goes with the level, unsaved; its piece stays unplaced, and the carrier
            // brings its box again when the house is next entered.
            AGameContext context = _player.Context;
            if (context is BaseGameContext<LevelResult> game && context.MenuManager is { } flow)
            {
                flow.TryOpenLevel(game.startLevelOverride);
            }

            context.ShowInterstitial("exit_home");
        }

        /// <summary>Points the worker's arrow at the way out once the house is furnished.</summary>
        public void AllBasicCargosPlaced()
        {
            if (_characterController is not null && HomeExitZone.HomeManager.Get(_player).homeExitZone is { } exit)
            {
                _characterController.nextHomeTutorialManager.SetTarget(exit.Transform.Position, 0f, showHouseText: true);
            }
        }

        /// <summary>Shows a room with the camera.</summary>
        public void NewRoomUnlocked(RoomScript room) => _cameraAndControlsManager.DoRoomAnimation(room);

        /// <summary>A money feed for trying a house out; the game never starts it.</summary>
        public void AddEditorMoney(bool completed, object? data)
        {
            if (!UIMoneyExtension.TryGetMainWallet(_player, out WalletComponent? wallet))
            {
                return;
            }

            _player.RoutineManager.DoAction(_addEditorMoney ??= AddEditorMoney, editor_addMoneyTime);
            var money = new ItemCluster(wallet.moneyUnits);
            money.items.Add(new ItemCluster.ItemContent(0, editor_addMoneyAmount));
            wallet.Add(money, out _);
        }

        private void DelayedStart()
        {
            _characterController = (Fire(Out.Worker) as Behaviour)?.SceneObject.Get<CharacterController>();
            if (_characterController?.wallet is { } wallet)
            {
                UIMoneyExtension.SetMainWallet(_player, wallet);
            }

            _camera = Fire(Out.Camera) as BasicCameraComponent.Data;
            if (_camera?.CameraToUpdate is { } engineCamera)
            {
                engineCamera.OrthographicSize = OrthographicSize;
            }

            if (controlRes is not null)
            {
                _controls = controlRes.Instantiate(_player.Transform);
                Canvas canvas = _controls.Canvas;
                canvas.Camera = Engine.Camera.Main;
                canvas.PlaneDistance = JoystickPlaneDistance;
            }

            UpdateCamera(immediate: true);
            _cameraAndControlsManager.HandleOpening();
        }

        private object? Fire(int output) => FireOutput(output, _components);
    }
}
