using Dravo.Core.Components;
using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// The follow camera of side-view levels, on a rig whose child carries the camera. Each frame it frames its target by the
/// registered data of the highest priority, lets the data's and its own modifiers adjust the framing, and eases the rig there.
/// Each physics step it moves a small "camera trigger" body to the target, so that camera zones notice it.
/// </summary>
public sealed partial class Side2DCamera : ACameraController
{
    public DepthSorting transparencySortMode = DepthSorting.AlongView;

    /// <summary>0 keeps the frame's width across screen shapes, 1 its height.</summary>
    public float matchWidthHeight = 1f;

    /// <summary>Not read by the framing.</summary>
    public Vector3 testFollowForce = new(10f);

    private Transform _tr = null!;
    private CameraTarget _target;
    private Vector3 _lastTargetPosition;
    private FrameCalculator _frameCalculator;
    private Vector3 _strictPosition;
    private CameraTrigger _trigger;
    private PriorityList<Side2DCameraData> _datalist;
    private bool _seperatedFromGround;
    private Vector3 _prevCameraPos;
    private ModifierList _modifiers;

    /// <summary>The unscaled frame time, by which the camera moves.</summary>
    public static float DeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Shakes and other modifiers that apply whatever data is selected.</summary>
    public ModifierList Modifiers => _modifiers;

    public Bounds CurrentFrame => GetCurrentFrame(0f);

    public Bounds CurrentAbsoluteFrame => GetCurrentAbsoluteFrame(0f);

    /// <summary>The selected data. Setting it replaces every registered data.</summary>
    public Side2DCameraData? Data
    {
        get => _datalist.Selected;
        set
        {
            _datalist.Clear();
            if (value is not null)
            {
                _datalist.Add(value, -1);
            }

            UpdateEnabled();
        }
    }

    public Character2D? TargetCharacter
    {
        get => _target.Character;
        set => _target.Character = value;
    }

    public Transform? Target
    {
        get => _target.Transform;
        set => _target.Transform = value;
    }

    public Vector2 TargetSize
    {
        get => _target.size;
        set => _target.size = value;
    }

    /// <summary>Setting it follows a fixed point.</summary>
    public Vector3 TargetPosition
    {
        get => _target.Position;
        set => _target.Position = value;
    }

    public static Vector3 CameraApproach(Vector3 target, Vector3 currentPos, Vector3 amount, Vector3 oldPos, float dt) =>
        CameraSmoothing.CameraApproach(target, currentPos, amount, oldPos, dt);

    /// <summary>The width and height in view at a distance.</summary>
    public static Vector2 CalculateFrameSize(float fov, float aspect, float distance)
    {
        float height = 2f * MathF.Tan(fov / 2f * Maths.DegToRad) * distance;
        return new Vector2(height * aspect, height);
    }

    public static Vector2 CalculateFrameSizeWithTan(float tanFov, float aspect, float distance) =>
        new(tanFov * distance * aspect, tanFov * distance);

    public void AddData(Side2DCameraData data, int priority)
    {
        _datalist.Add(data, priority);
        UpdateEnabled();
    }

    public void RemoveData(Side2DCameraData data)
    {
        _datalist.Remove(data);
        UpdateEnabled();
    }

    /// <summary>The frame seen from the rig, on the plane at z.</summary>
    public Bounds GetCurrentFrame(float z) => _frameCalculator.CalculateFrame(camera!, _tr.Position, z);

    /// <summary>The frame seen from the camera itself, on the plane at z.</summary>
    public Bounds GetCurrentAbsoluteFrame(float z) => _frameCalculator.CalculateFrame(camera!, camera!.Transform.Position, z);

    /// <summary>Makes the trigger body that camera zones detect, and keeps it on a layer.</summary>
    public void EnsureTrigger(int layer) => _trigger.EnsureExistence(layer, this);

    /// <summary>Puts the rig where the framing wants it, without easing.</summary>
    public void GoTargetImmediate()
    {
        if (_datalist.Selected is not { } data)
        {
            return;
        }

        Vector3 target = _target.Position;
        _lastTargetPosition = target;
        Vector3 framed = GetTargetCameraPos(data, target, _target.size, 0f, true, out _);
        _prevCameraPos = framed;
        _tr.Position = Abstract2Real(framed);
    }

    public Vector3 Real2Abstract(Vector3 position) => position with { Z = position.Z * DepthRate };

    public Vector3 Abstract2Real(Vector3 position) => position with { Z = position.Z / DepthRate };

    public float Real2Abstract(float distance) => distance * DepthRate;

    public float Abstract2Real(float distance) => distance / DepthRate;

    protected override void OnCreate()
    {
        _tr = Transform;
        _modifiers = new ModifierList(0);
        _datalist = new PriorityList<Side2DCameraData>(0);
        camera = camera.OrNull() ?? SceneObject.GetInChildren<Camera>();
        if (!camera.Exists() || camera.SceneObject == SceneObject || !IsBelowRig(camera.Transform))
        {
            throw new InvalidOperationException(
                "The camera field has to be set to a Camera behaviour that is child of this object.");
        }

        _strictPosition = _tr.Position;
        camera.Sorting = transparencySortMode;
        UpdateEnabled();
    }

    protected override void OnDestroy() => _trigger.EnsureDestruction();

    protected override void OnPhysicsStep() => _trigger.TrySetPosition(_target.Position);

    protected override void OnLateFrame()
    {
        if (_datalist.Selected is not { } data)
        {
            Enabled = false;
            return;
        }

        Vector3 target = _target.Position;
        var args = new UpdateArgs();
        var update = new UpdateData
        {
            newPos = GetTargetCameraPos(data, target, _target.size, data.maxHorizonralOffsetRate, _target.OnGround,
                out args.extends),
            followForce = data.followForce,
        };
        args.cameraPos = Real2Abstract(_tr.Position);
        args.target = new Rect(target.X, target.Y, _target.size.X, _target.size.Y);
        foreach (Modifier modifier in data.modifiers ?? [])
        {
            modifier.UpdatePosition(ref args, ref update);
        }

        ExposedList<Modifier> global = _modifiers.GetValues();
        for (int i = 0; i < global.Count; i++)
        {
            global.array[i].UpdatePosition(ref args, ref update);
        }

        camera!.Transform.LocalPosition = update.effectOffset;
        camera.Transform.LocalRotation = Rotations.Euler(update.effectEulerRotation);
        float dt = DeltaTime;
        Vector3 p =
            dt != 0f ? CameraApproach(update.newPos, args.cameraPos, update.followForce, _prevCameraPos, dt) : args.cameraPos;
        _prevCameraPos = args.cameraPos;
        _tr.Position = Abstract2Real(p);
    }

    private float DepthRate => Maths.Lerp(Screen.Width, Screen.Height, matchWidthHeight) / Screen.Height;

    private bool IsBelowRig(Transform transform)
    {
        for (Transform? parent = transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == _tr)
            {
                return true;
            }
        }

        return false;
    }

    private void UpdateEnabled() => Enabled = _datalist.Selected is not null;
}
