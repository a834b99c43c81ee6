namespace Dravo.Engine;

/// <summary>Holds this object's body to another, or to the world, as the two stand at the next physics step.</summary>
[Requires(typeof(Body3D))]
public sealed class FixedJoint3D : Behaviour
{
    [Persist] private Body3D? _connectedBody;
    [Persist] private bool _enableCollision;

    private Weld? _weld;

    /// <summary>None means the world. The joint holds nothing while the connected body is inactive or destroyed.</summary>
    public Body3D? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            _weld?.Release();
        }
    }

    /// <summary>Whether the two bodies collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            _weld?.Release();
        }
    }

    [field: Persist] public float BreakForce { get; set; } = float.PositiveInfinity;

    [field: Persist] public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>The force with which the joint held its body in the latest step.</summary>
    public Vector3 ReactionForce => _weld is { IsReleased: false } ? _weld.Force : Vector3.Zero;

    /// <summary>The torque with which the joint held its body in the latest step, about the body's centre of mass.</summary>
    public Vector3 ReactionTorque => _weld is { IsReleased: false } ? _weld.Torque : Vector3.Zero;

    internal bool TryBuild()
    {
        if (_weld is { IsReleased: false } || _connectedBody is { Solver: null }
            || SceneObject.Get<Body3D>() is not { Solver: { } body } own || own == _connectedBody)
        {
            return false;
        }

        _weld = new Weld(body, _connectedBody?.Solver, _enableCollision);
        return true;
    }

    internal void BreakIfOverloaded()
    {
        float force = ReactionForce.Length();
        if (force > BreakForce || ReactionTorque.Length() > BreakTorque)
        {
            Enabled = false;
            Destroy();
            SceneObject.Notify<IJointBreakHandler3D, (FixedJoint3D Joint, float Force)>(
                (this, force), static (handler, broken) => handler.OnJointBreak(broken.Joint, broken.Force));
        }
    }

    protected override void OnEnable() => Simulation3D.Current.Joints.Add(this);

    protected override void OnDisable()
    {
        Simulation3D.Current.Joints.Remove(this);
        _weld?.Release();
    }
}
