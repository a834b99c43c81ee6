using System.Diagnostics.CodeAnalysis;
using Dravo.Core;
using Dravo.Platformer;

namespace Dravo.Runner;

/// <summary>
/// A road runner moved by a capsule. Each frame it keeps its anchor on the road under the capsule, moves the anchor on by
/// the input's forward axis, steers sideways within a limit, keeps its height above the road, falls, turns, and plays its
/// run, idle and jump states. Modifiers such as <see cref="RunnerRamp"/> can take over parts of the motion for a while.
/// </summary>
[Requires(typeof(CapsuleMover))]
public sealed partial class RunnerController : Behaviour, RoadCameraComponent.IRunner, IRoadElement
{
    /// <summary>The tag that marks runners for triggers.</summary>
    public const string c_tag = "RunnerController";

    [NonSerialized] public CharacterInput input = new();

    public MoveData moveData = new();
    public MoveModule moveModule = new();
    public GroundModule groundModule = new();
    public AnimationModule animationModule = new();

    private ModifierManager _modifierManager;
    private LevelPlayer? _player;
    private RoadTracker _roadTracker;

    public bool OnGround => groundModule.GetOnGround(Time);

    /// <summary>The time of the frame on the engine's clock.</summary>
    public float Time => Clock.Time;

    public float DeltaTime => Clock.DeltaTime;

    public Vector3 GroundNormal => moveModule.GroundNormal;

    public Vector3 RoadDirectionDerivative => _roadTracker.CurrentDerivative;

    public Vector3 RoadDirectionSecondDerivative => _roadTracker.CurrentSecondDerivative;

    public int RoadPieceIndex => _roadTracker.CurrentItemIndex;

    public float RoadPiecePercentage => _roadTracker.CurrentPercentage;

    public RoadGeneratorComponent.Data? Road => _roadTracker.roadGenerator;

    public Vector3 Velocity => moveModule.controller.OrNull()?.Velocity ?? Vector3.Zero;

    public Pose AnchorPose => moveModule.AnchorPose;

    public float SideOffset => moveModule.SideOffset;

    public float UpOffset => moveModule.UpOffset;

    /// <summary>Enabled, and on a road.</summary>
    public bool IsOnRoad => Enabled && _roadTracker.IsValid;

    bool RoadCameraComponent.IRunner.IsRunning => IsOnRoad;

    /// <summary>True when the collider belongs to a runner, which is tagged as one.</summary>
    public static bool TryGet(Collider3D collider, [NotNullWhen(true)] out RunnerController? runner)
    {
        runner = null;
        return collider.SceneObject.Tag == c_tag && collider.SceneObject.TryGet(out runner);
    }

    public void Start(BaseComponent.InitArgs initData)
    {
        SceneObject.Tag = c_tag;
        _player = initData.player;
        input = new CharacterInput();
        animationModule.Init(this);
        _modifierManager = new ModifierManager();
    }

    public void SetTracker(RoadTracker tracker, Pose localOffset)
    {
        _roadTracker = tracker;
        moveModule.Init(tracker, localOffset);
        _player!.RoutineManager.DoRoutine((_, _) => MoveUpdate());
    }

    /// <summary>Adds a modifier from now on; false when it is already at work.</summary>
    public bool AddModifier(IModifier modifier) => _modifierManager.Add(modifier, Time);

    /// <summary>Counts the runner as airborne for a while, whatever it stands on. A later end already set stays.</summary>
    public void DisableGround(float time) => groundModule.DisableUntil(Time + time);

    protected override void OnCreate() => moveModule.controller ??= SceneObject.Get<CapsuleMover>();

    private void MoveUpdate()
    {
        if (!Enabled)
        {
            return;
        }

        float dt = Clock.DeltaTime;
        moveModule.moveData = moveData;
        Vector3 position = _modifierManager.Update(this, ref moveModule.moveData);
        CollisionSides flags = moveModule.Update(this, ref _roadTracker, input.MoveInput, dt, position);
        groundModule.Update(flags, Time);
        input.Consumed();
        animationModule.Update();
    }
}
