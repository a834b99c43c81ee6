using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Game.Code.Environment;

namespace Dravo.Brackton;

/// <summary>
/// The carrier: whenever the house still needs furniture and a cargo area has room, it walks to the truck, takes up to four
/// boxes, throws each into the area of its type and walks back. Two trips never overlap.
/// </summary>
public sealed partial class CargoMan : BaseNavigationCharacter
{
    /// <summary>The stack in the carrier's arms.</summary>
    public BaseItemStack stack = null!;

    public int maxNormalCargoCountInDropZone = 8;
    public int maxPrimeCargoCountInDropZone = 2;
    public int maxNormalCarryCount = 4;

    /// <summary>How near an area's origin the carrier comes before it throws.</summary>
    public float dropZoneDistance = 4f;

    /// <summary>x: forward throw speed, y: upward throw speed.</summary>
    public Vector2 dropVelocity = new(4f, 4f);

    /// <summary>The relative random spread of a throw.</summary>
    public float dropVelocityRandomness = 0.25f;

    /// <summary>The walk while carrying.</summary>
    public int carryWalk;

    private CargoStackComponent.BoxSpawner _boxSpawner;
    private CargoTracker _cargoTracker = null!;
    private BoxDropZone.Manager _boxDropZones = null!;
    private Vector3 _waitingPosition;
    private Vector3 _truckPosition;
    private float _primeCargoCooldown;
    private bool _primeCargoReady;
    private CargoTracker.CargoCounts _carryCounts = new();
    private CargoTracker.CargoCounts _leftCounts = new();
    private Action<BaseNavigationCharacter>? _cargoesDropped;
    private Action<BaseNavigationCharacter>? _onLoopFinish;
    private Action<CargoTracker>? _leftCargoCountsChanged;
    private Action<BoxControlScript>? _boxLost;
    private RoutineManager.RoutineFinish? _primeReady;

    // The one pending wait for the next prime box. A trip plans its load twice, at the start and again at the truck, and
    // a second wait would let the next prime box come before the cooldown.
    private RoutineManager.Routine _primeCooldown;

    /// <summary>Fired when a trip has thrown its boxes.</summary>
    public event Action<CargoMan>? onBoxesDropped;

    /// <summary>A trip is queued or under way.</summary>
    public bool Busy { get; private set; }

    public BaseLevelPlayer Player => _cargoTracker.Player;

    /// <summary>Boxes planned for the current trip.</summary>
    public CargoTracker.CargoCounts CarryCounts => _carryCounts;

    /// <summary>Called once, by the hub, when the carrier first stands on the navigation mesh.</summary>
    public void StartCarryLoop(
        CargoStackComponent.BoxSpawner boxSpawner,
        CargoTracker cargoTracker,
        BoxDropZone.Manager boxDropZones,
        Vector3 waitingPosition,
        Vector3 truckPosition)
    {
        _boxSpawner = boxSpawner;
        _cargoTracker = cargoTracker;
        _boxDropZones = boxDropZones;
        _waitingPosition = waitingPosition;
        _truckPosition = truckPosition;
        _carryCounts = new CargoTracker.CargoCounts();
        _leftCounts = new CargoTracker.CargoCounts(
            cargoTracker.GetLeftCargoCount(CargoType.Normal),
            cargoTracker.GetLeftCargoCount(CargoType.Prime));
        cargoTracker.leftCountsChanged += _leftCargoCountsChanged ??= LeftCargoCountsChanged;
        boxDropZones.boxLost += _boxLost ??= BoxLost;
        CargoAnalytics analytics = CargoAnalytics.Get(Player.Context);
        _primeCargoCooldown = analytics.primeCargoCooldown.Value;
        MarkPrimeCargoAvailable(analytics.initialPrimeCargoDelay.Value);
        TryStartLoop();
    }

    /// <summary>Lets a prime box be planned after some seconds of game time.</summary>
    public void MarkPrimeCargoAvailable(float delay) =>
        _primeCooldown = Player.FixedRoutineManager.DoAction(_primeReady ??= PrimeReady, delay);

    public int CalculateRequiredCargoCount(CargoType type, int maxCarryCount, int maxAtDropZone, int blockedCount)
    {
        int lying = _boxDropZones.GetDropArea(type)?.BoxCount ?? 0;
        return Math.Max(0, Math.Min(Math.Min(_leftCounts[type] - blockedCount, maxCarryCount), maxAtDropZone - lying));
    }

    /// <summary>
    /// Plans the next trip: normal boxes up to the area's room, and one prime box when one is due, which starts the cooldown
    /// to the next unless it runs already.
    /// </summary>
    public void UpdateCarryCounts()
    {
        _carryCounts.ResetToZero();
        _carryCounts.ModifyCount(
            CargoType.Normal,
            CalculateRequiredCargoCount(CargoType.Normal, maxNormalCarryCount, maxNormalCargoCountInDropZone, 0));
        if (!_primeCargoReady)
        {
            return;
        }

        int prime = CalculateRequiredCargoCount(
            CargoType.Prime, 1, maxPrimeCargoCountInDropZone, _cargoTracker.BlockedCount(CargoType.Prime));
        _carryCounts.ModifyCount(CargoType.Prime, prime);
        if (prime >= 1 && _primeCooldown.IsFinished)
        {
            MarkPrimeCargoAvailable(_primeCargoCooldown);
        }
    }

    /// <summary>Starts a trip when the carrier is idle and something is to be brought.</summary>
    public void TryStartLoop()
    {
        if (Busy)
        {
            return;
        }

        UpdateCarryCounts();
        if (_carryCounts.TotalCount == 0)
        {
            return;
        }

        Busy = true;
        ClearActions();
        AddAction<MoveAction>().Init(_truckPosition, null);
        AddAction<TakeCargoAction>().Init(this);
        AddAction<DropCargosAction>().Init(this);
        AddAction<CallAction>().Init(_cargoesDropped ??= CargoesDropped);
        AddAction<MoveAction>().Init(_waitingPosition, null);
        AddAction<CallAction>().Init(_onLoopFinish ??= OnLoopFinish);
    }

    /// <summary>The velocity of the next throw, along the carrier's heading with a random spread.</summary>
    public Vector3 NextThrowVelocity()
    {
        float r = dropVelocityRandomness;
        float a = dropVelocity.X * Rng.Shared.Range(1f - r, 1f + r);
        float b = dropVelocity.Y * Rng.Shared.Range(1f - r, 1f + r);
        float s = Rng.Shared.Range(-r, r);
        Vector3 f = Transform.Forward;
        Vector3 g = Transform.Right;
        return new Vector3((a * f.X) + (a * s * g.X), b + (a * s * g.Y), (a * f.Z) + (a * s * g.Z));
    }

    /// <summary>
    /// The velocity of a throw of a carried box that lands, on average, on <paramref name="target"/>: the carrier turns to face
    /// it, and the reach of <see cref="NextThrowVelocity"/> is scaled to the distance, so that a carrier that stopped nearer or
    /// farther, or came in at an angle, still throws into the area. The random spread is kept.
    /// </summary>
    public Vector3 AimedThrowVelocity(Transform box, Vector3 target)
    {
        Vector3 toTarget = target - Transform.Position;
        toTarget.Y = 0f;
        float length = toTarget.Length();
        if (length > 1e-3f)
        {
            Transform.Rotation = Rotations.Look(toTarget / length, Vector3.UnitY);
        }

        // Read after the turn, which carries the box round with the arms.
        Vector3 from = box.Position;
        Vector3 velocity = NextThrowVelocity();
        float reach = Ballistics.Reach(
            dropVelocity.X, dropVelocity.Y, from.Y - target.Y, -Physics3D.Gravity.Y, BoxControlScript.FlyingDrag);
        float distance = new Vector2(target.X - from.X, target.Z - from.Z).Length();
        float scale = reach > 1e-3f ? distance / reach : 0f;
        return new Vector3(velocity.X * scale, velocity.Y, velocity.Z * scale);
    }

    private void LeftCargoCountsChanged(CargoTracker tracker) => TryStartLoop();

    // A box that an area let go of was counted as brought; its piece still waits, so it is brought again.
    private void BoxLost(BoxControlScript box)
    {
        _leftCounts.ModifyCount(box.Type, 1);
        TryStartLoop();
    }

    private void PrimeReady(bool complete, object? data)
    {
        if (complete)
        {
            _primeCargoReady = true;
            TryStartLoop();
        }
    }

    private void CargoesDropped(BaseNavigationCharacter character) => onBoxesDropped?.Invoke(this);

    private void OnLoopFinish(BaseNavigationCharacter character)
    {
        Busy = false;
        TryStartLoop();
    }
}
