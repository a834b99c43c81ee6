using Dravo.Core;
using Dravo.Platformer;

namespace Dravo.Runner;

/// <summary>
/// A road runner that pulls a body toward an anchor on the road with a bounded force, so that collisions and pushes act on
/// it. The anchor waits for a body that has fallen behind. The body is a <see cref="Character3D.CharacterBody"/> or a capsule.
/// </summary>
public sealed partial class RoadRunnerCharacter : Behaviour, RoadCameraComponent.IRunner, IRoadElement
{
    public MoveModule moveModule = new();
    public JumpModule jumpModule = new();

    [NonSerialized] public CharacterInput input = new();

    private IBody? _body;
    private RoadTracker _roadTracker;
    private LevelPlayer? _player;

    /// <summary>Found at the start unless set before.</summary>
    public IBody? Body { get => _body; set => _body = value; }

    public LevelPlayer? Player => _player;

    public Vector3 Velocity => _body?.Velocity ?? Vector3.Zero;

    public Pose AnchorPose => moveModule.CenterPose;

    public float SideOffset => moveModule.SideOffset;

    /// <summary>The height above the road, which only a jump would change.</summary>
    public float UpOffset { get => jumpModule.UpOffset; set => jumpModule.UpOffset = value; }

    public bool OnGround => _body?.OnGround ?? false;

    bool RoadCameraComponent.IRunner.IsRunning => Enabled && _roadTracker.IsValid;

    public void Start(BaseComponent.InitArgs initData)
    {
        _player = initData.player;
        FindBody();
    }

    public void SetTracker(RoadTracker tracker, Pose localOffset)
    {
        _roadTracker = tracker;
        moveModule.Init(tracker, localOffset);
        jumpModule.Init();
        if (_body is null)
        {
            return;
        }

        RoutineManager routines = _body.RequiredFixedUpdate ? _player!.FixedRoutineManager : _player!.RoutineManager;
        routines.DoRoutine((_, _) => MoveUpdate());
    }

    protected override void OnCreate() => input = new CharacterInput();

    private void FindBody()
    {
        if (_body is not null)
        {
            return;
        }

        if (SceneObject.TryGet(out Character3D.CharacterBody? characterBody))
        {
            _body = new CharacterBodyWrapper(characterBody);
        }
        else if (SceneObject.TryGet(out CapsuleMover? controller))
        {
            _body = new CharacterControllerWrapper(controller);
        }
    }

    private void MoveUpdate()
    {
        if (!Enabled)
        {
            return;
        }

        moveModule.UpdatePosition(ref _roadTracker, input.MoveInput, _body!, Clock.DeltaTime);
        input.Consumed();
    }
}
