using System.Diagnostics.CodeAnalysis;
using Dravo.Core;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.WenkIdle.Animation;
using Game.Code.Environment;

namespace Dravo.Brackton;

/// <summary>
/// The worker that the player steers. It picks up a box by standing still next to it in a cargo area, opens it at the
/// house door into the next piece of furniture, and walks the piece onto the slot that takes it.
/// </summary>
public sealed partial class CharacterController : Behaviour, IComponentExtension, ITriggerHandler3D, TriggerListener
{
    public const string c_tag = "Player";
    public const string HomeAreaTag = "HomeArea";
    public const string DropAreaTag = "DropArea";
    public const string RoomTag = "Room";

    // A stick moved less than this counts as standing still.
    private const float StillInput = 0.01f;

    // A piece held larger than it stands would look like another thing than the one it becomes on its slot.
    private const float MostHeldScale = 1f;

    // Seconds in a wrong slot before the error shows.
    private const float ErrorDelay = 0.6f;

    /// <summary>A main piece in the hands, against its template's size.</summary>
    public float bigObjectScale = 0.6f;

    /// <summary>A child piece in the hands, against its template's size.</summary>
    public float smallObjectScale = 1.5f;

    /// <summary>
    /// The least that the longer side of a main piece's area comes to in the hands. Held at <see cref="bigObjectScale"/>,
    /// a small piece would hide behind the head of a worker who walks away from the camera; such a piece is held larger,
    /// up to this side but never larger than it stands. At 0 every main piece is held at <see cref="bigObjectScale"/>.
    /// </summary>
    public float leastCarriedSide;

    public AnimationModule animationModule = null!;
    public NavMeshMoveModule navMeshMoveModule = null!;
    public BaseItemStack? stack;
    public WalletComponent? wallet;
    public CarryManager carryManager;
    public ItemPlaceAnimator itemAnimator;
    public PrimePopupManager primePopupManager = new();
    public NextHomeTutorialManager nextHomeTutorialManager = new();

    /// <summary>Seconds of standing still before a box is picked up.</summary>
    public float timeAmountForTakingCargo = 2f;

    /// <summary>How far from the worker a box can be picked up.</summary>
    public float distanceToTakeCargo = 1.5f;

    /// <summary>Speed and turn speed are divided by it while something is carried.</summary>
    public float cargoCarrySpeedDivideAmount = 2.5f;

    public AReusableItem? primeDroppedCargoParticle;
    public ParticleEmitter? openingParticle;
    public AReusableItem? openingParticlePrime;
    public ParticleEmitter? errorParticle;
    public ParticleEmitter? roomErrorParticle;
    public ParticleEmitter? droppedCargoParticle;

    /// <summary>The pick-up gauge.</summary>
    public Image? fillImage;

    public AReusableItem? lightVibration;
    public Canvas? tutorialCanvas;

    /// <summary>Shown when no open room needs the box's type.</summary>
    public Label? openRoomWarningText;

    public SceneObject? tutorialText;

    /// <summary>
    /// When set, the trigger that meets slots in place of the worker's own: one that reaches out before the worker to where
    /// the carried piece is drawn. A camera that looks down at a slant draws a piece held at the chest further up the
    /// screen than the floor under it, so that a player who walks it up the screen sees it over its slot while the worker's
    /// own trigger is still short of it. Where it comes into a room that takes the piece, the sign of a room that does not
    /// ends.
    /// </summary>
    public TriggerCallbacks? slotReach;

    private BoxDropZone? _boxDropZone;
    private BoxControlScript? _nextBoxToCarry;
    private BaseLevelPlayer? _player;
    private bool _isTakeState;
    private bool _isDropState;
    private bool _isCheckedArea;
    private bool _isTimeTicking;
    private bool _isErrorState;
    private float _tempTime;
    private float _errorTime;

    // The wrong slots in reach, which the worker has been told of or is waiting to be.
    private readonly HashSet<Collider3D> _wrongSlots = [];
    private float _initialSpeed;
    private float _initialTurnSpeed;
    private float _dividedSpeed;
    private float _dividedTurnSpeed;

    public event Action<CharacterController>? onBoxOpened;

    public event Action<CharacterController, RoomScript>? onEnterRightRoom;

    public event Action<CharacterController>? onItemPlaced;

    public BaseLevelPlayer? Player => _player;

    /// <summary>Whether the collider is the worker's own trigger.</summary>
    public static bool TryGet(Collider3D collider, [MaybeNullWhen(false)] out CharacterController worker)
    {
        worker = null;
        return collider.IsTrigger && collider.SceneObject.Tag == c_tag
            && (worker = collider.SceneObject.Get<CharacterController>()) is not null;
    }

    public bool Owns(Collider3D collider) => collider.SceneObject == SceneObject;

    public void Start(BaseComponent.InitArgs initArgs) => _player = (BaseLevelPlayer)initArgs.player;

    /// <summary>Stops the worker, or gives it back the speed for what it carries.</summary>
    public void CharacterStopper(bool isStop)
    {
        if (isStop)
        {
            navMeshMoveModule.speed = 0f;
            navMeshMoveModule.turnSpeed = 0f;
        }
        else if (carryManager.IsCarryingAnything)
        {
            navMeshMoveModule.speed = _dividedSpeed;
            navMeshMoveModule.turnSpeed = _dividedTurnSpeed;
        }
        else
        {
            navMeshMoveModule.speed = _initialSpeed;
            navMeshMoveModule.turnSpeed = _initialTurnSpeed;
        }
    }

    void ITriggerHandler3D.OnTriggerEnter(Collider3D other)
    {
        string tag = other.SceneObject.Tag;
        if (!carryManager.IsCarryingAnything)
        {
            if (tag == BoxControlScript.CargoAreaTag)
            {
                _boxDropZone = other.SceneObject.GetInParents<BoxDropZone>();
            }

            return;
        }

        if (!carryManager.IsOpened)
        {
            if (tag == HomeAreaTag)
            {
                StartSequence(OpenCargoBox());
            }

            return;
        }

        // While the box opens there is no piece yet, and neither a slot nor a room has anything to judge.
        if (carryManager.CurrentItem is not { } piece)
        {
            return;
        }

        if (tag == DropAreaTag)
        {
            if (slotReach is null)
            {
                EnterSlot(other, piece);
            }
        }
        else if (tag == RoomTag && other.SceneObject.Get<RoomScript>() is { } room)
        {
            if (room.Spawner is not RoomSpawnerComponent.Data record || record.CanTakeCargo(piece))
            {
                // A room that takes the piece is often reached through one that does not: the sign of that room goes
                // at once here, although its trigger is not left until the worker has passed the door.
                EndRoomSign();
                onEnterRightRoom?.Invoke(this, room);
            }
            else if (!LeadsToRoomThatTakes(record, piece))
            {
                // Not in a room through which the piece is carried on to the room that takes it, where "no entry" would
                // stand over the way on: a departure from the rule that every room which cannot take the piece shows it.
                roomErrorParticle?.Play();
            }
        }
    }

    private bool LeadsToRoomThatTakes(RoomSpawnerComponent.Data room, CargoItem piece) =>
        room.leadsTo.Length > 0 && _player is { } player && RoomManager.Get(player).Rooms.Any(
            other => Array.IndexOf(room.leadsTo, other.room.id) >= 0 && other.room.value.CanTakeCargo(piece));

    private void EndRoomSign()
    {
        if (roomErrorParticle is { IsPlaying: true })
        {
            roomErrorParticle.Stop();
            roomErrorParticle.Clear();
        }
    }

    void ITriggerHandler3D.OnTriggerExit(Collider3D other)
    {
        string tag = other.SceneObject.Tag;
        if (tag == BoxControlScript.CargoAreaTag)
        {
            _boxDropZone = null;
        }
        else if (tag == RoomTag)
        {
            if (roomErrorParticle is { IsPlaying: true })
            {
                roomErrorParticle.Stop();
            }
        }
        else if (tag == DropAreaTag && slotReach is null)
        {
            LeaveSlot(other);
        }
    }

    void TriggerListener.OnTriggerEnter(TriggerCallbacks sender, Collider3D other)
    {
        if (!carryManager.IsCarryingAnything || !carryManager.IsOpened || carryManager.CurrentItem is not { } piece)
        {
            return;
        }

        if (other.SceneObject.Tag == DropAreaTag)
        {
            EnterSlot(other, piece);
        }
        else if (other.SceneObject.Tag == RoomTag
                 && other.SceneObject.Get<RoomScript>()?.Spawner is RoomSpawnerComponent.Data room && room.CanTakeCargo(piece))
        {
            // The piece held out comes into the room that takes it before the worker does; the sign of the room that the
            // worker leaves, drawn over the piece and so over that room, would read as said of it.
            EndRoomSign();
        }
    }

    void TriggerListener.OnTriggerExit(TriggerCallbacks sender, Collider3D other)
    {
        if (other.SceneObject.Tag == DropAreaTag)
        {
            LeaveSlot(other);
        }
    }

    protected override void OnCreate()
    {
        _isTakeState = _isDropState = _isCheckedArea = _isTimeTicking = _isErrorState = false;
        _tempTime = _errorTime = 0f;
        _wrongSlots.Clear();
        primePopupManager.Reset();
        SceneObject.Tag = c_tag;
        if (slotReach is not null)
        {
            slotReach.listener = this;
        }

        itemAnimator.Initialize();
        if (tutorialText is not null)
        {
            tutorialText.IsActive = false;
        }
    }

    protected override void OnStart()
    {
        _initialSpeed = navMeshMoveModule.speed;
        _initialTurnSpeed = navMeshMoveModule.turnSpeed;
        _dividedSpeed = _initialSpeed / cargoCarrySpeedDivideAmount;
        _dividedTurnSpeed = _initialTurnSpeed / cargoCarrySpeedDivideAmount;
        nextHomeTutorialManager.Initialize(Transform);
        primePopupManager.Initialize();
        if (tutorialCanvas is not null)
        {
            tutorialCanvas.Camera = Camera.Main;
        }
    }

    protected override void OnFrame()
    {
        if (nextHomeTutorialManager.Active)
        {
            nextHomeTutorialManager.UpdateRotation();
        }

        // A slot that goes out of use, once filled or hidden, is left without a word.
        if (_wrongSlots.RemoveWhere(slot => !slot.Enabled || !slot.SceneObject.IsActiveInHierarchy) > 0 && _wrongSlots.Count == 0)
        {
            ForgetWrongSlots();
        }

        if (_isErrorState && !_isDropState)
        {
            _errorTime += Clock.DeltaTime;
            if (_errorTime >= ErrorDelay)
            {
                errorParticle?.Play();
                _isErrorState = false;
                _errorTime = 0f;
            }
        }

        if (_isTakeState || _isDropState)
        {
            animationModule.TakeDropState(_isTakeState);
            return;
        }

        bool moving = navMeshMoveModule.Input.Length() > StillInput;
        animationModule.SetState(moving ? animationModule.walk : animationModule.idle, carryManager.IsCarryingAnything);
        if (moving || _boxDropZone is null || carryManager.IsCarryingAnything)
        {
            ResetGauge();
            return;
        }

        if (!_isCheckedArea)
        {
            _isCheckedArea = true;
            CheckArea(_boxDropZone);
        }

        if (_isTimeTicking)
        {
            TickGauge(_boxDropZone);
        }
    }

    /// <summary>
    /// The scale at which a piece is held: its template's scale times <see cref="bigObjectScale"/> for a main piece, or
    /// more for one whose area would come out under <see cref="leastCarriedSide"/>, and times
    /// <see cref="smallObjectScale"/> for a child piece.
    /// </summary>
    public Vector3 HeldScale(CargoItem piece, bool root)
    {
        float held = smallObjectScale;
        if (root)
        {
            float side = MathF.Max(piece.area.X, piece.area.Y);
            held = side > 0f ? Math.Clamp(leastCarriedSide / side, bigObjectScale, MathF.Max(bigObjectScale, MostHeldScale))
                : bigObjectScale;
        }

        return (piece.PrefabReference?.Transform.WorldScale ?? Vector3.One) * held;
    }

    private void EnterSlot(Collider3D other, CargoItem piece)
    {
        // A piece on its way into a slot is not offered to another.
        if (_isDropState || other.SceneObject.Get<ItemDropZone>() is not { } slot)
        {
            return;
        }

        if (slot.Spawner.CanTakeCargo(piece))
        {
            // A wrong slot met on the way no longer counts, and its sign goes: over a piece that goes in, it reads as refused.
            ForgetWrongSlots();
            if (errorParticle is { IsPlaying: true })
            {
                errorParticle.Stop();
                errorParticle.Clear();
            }

            onItemPlaced?.Invoke(this);
            StartSequence(PlaceCargo(slot));
        }
        else if (_wrongSlots.Add(other) && !_isErrorState)
        {
            _errorTime = 0f;
            _isErrorState = true;
        }
    }

    // A worker that reaches two slots at once may leave one and still stand in the other.
    private void LeaveSlot(Collider3D other)
    {
        _wrongSlots.Remove(other);
        if (_wrongSlots.Count == 0)
        {
            ForgetWrongSlots();
        }
    }

    private void ForgetWrongSlots()
    {
        _wrongSlots.Clear();
        _isErrorState = false;
        _errorTime = 0f;
    }

    private void CheckArea(BoxDropZone area)
    {
        if (!area.TryFindNearestBox(Transform.Position, distanceToTakeCargo, out BoxControlScript? box))
        {
            // Only a box in reach uses up the stop: a worker who waits on an empty area takes the first box that lands by it.
            _isCheckedArea = false;
            return;
        }

        if (_player is not null && CargoStackComponent.Get(_player) is { } hub && hub.HasAvailableSpace(box.Type))
        {
            _nextBoxToCarry = box;
            _isTimeTicking = true;
            if (fillImage is not null)
            {
                fillImage.SceneObject.IsActive = true;
                fillImage.FillAmount = 0f;
            }
        }
        else
        {
            StartSequence(RoomWarningOpener());
        }
    }

    private void TickGauge(BoxDropZone area)
    {
        _tempTime += Clock.DeltaTime;
        if (fillImage is not null)
        {
            fillImage.FillAmount = _tempTime / timeAmountForTakingCargo;
        }

        if (_tempTime < timeAmountForTakingCargo)
        {
            return;
        }

        // The area stays checked for this stop: a refused prime box is offered again only after the worker moves.
        StopGauge();
        if (_nextBoxToCarry is not null && area.TryRemoveBox(_nextBoxToCarry))
        {
            StartSequence(GetTheCargoBoxMethod());
        }
    }

    private void ResetGauge()
    {
        StopGauge();
        _isCheckedArea = false;
    }

    private void StopGauge()
    {
        if (fillImage is not null)
        {
            fillImage.SceneObject.IsActive = false;
        }

        _tempTime = 0f;
        _isTimeTicking = false;
    }
}
