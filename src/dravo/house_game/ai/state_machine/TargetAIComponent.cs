namespace Dravo.IdleGame;

/// <summary>
/// A target that is a point in a transform's frame, or a fixed point in the world. At first it is its own object.
/// </summary>
public sealed class TargetAIComponent : Behaviour, IAITarget
{
    private Transform? _target;
    private Vector3 _targetPos;

    public Vector3 WorldTarget => _target.Exists() ? _target.TransformPoint(_targetPos) : _targetPos;

    public void SetTarget(Transform? target, Vector3 relativePos)
    {
        _target = target;
        _targetPos = relativePos;
    }

    public void SetTarget(Transform? target) => SetTarget(target, Vector3.Zero);

    public void SetTarget(Vector3 worldPos) => SetTarget(null, worldPos);

    protected override void OnCreate() => SetTarget(Transform);
}
