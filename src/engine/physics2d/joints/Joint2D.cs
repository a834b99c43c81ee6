using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Dravo.Engine;

/// <summary>
/// Ties this object's body to another, or to the world. The joint takes hold at the first step after it was set up, in the pose
/// that the two have then, and rests while either body is out of the world.
/// </summary>
[Requires(typeof(Body2D))]
public abstract class Joint2D : Behaviour
{
    private Joint? _solver;
    private bool _isStale;

    private protected Joint2D()
    {
    }

    public Body2D? Body => SceneObject.Get<Body2D>();

    /// <summary>None means the world.</summary>
    [field: Persist]
    public Body2D? ConnectedBody { get; set => Rejoin(ref field, value); }

    /// <summary>Where the joint holds its own body, in the object's frame.</summary>
    [field: Persist]
    public Vector2 Anchor { get; set => Rejoin(ref field, value); }

    /// <summary>
    /// Where the joint holds the connected body, in that object's frame, or in the world without one. None means wherever
    /// <see cref="Anchor"/> lies when the joint takes hold.
    /// </summary>
    [field: Persist]
    public Vector2? ConnectedAnchor { get; set => Rejoin(ref field, value); }

    [field: Persist]
    public bool CollideConnected { get; set => Rejoin(ref field, value); }

    /// <summary>A greater reaction force disables the joint and tells each <see cref="IJointBreakHandler2D"/>.</summary>
    [field: Persist]
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>Like <see cref="BreakForce"/>, for a reaction torque either way round.</summary>
    [field: Persist]
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    internal bool IsOverloaded => GetReactionForce().Length() > BreakForce || MathF.Abs(GetReactionTorque()) > BreakTorque;

    /// <summary>The solver drops a joint by itself when one of its bodies goes.</summary>
    private protected Joint? Solver => _solver?.World is null ? null : _solver;

    /// <summary>What the joint did to its own body in the latest step, as a force acting for the given time.</summary>
    public Vector2 GetReactionForce(float seconds = Clock.FixedDeltaTime) =>
        Solver?.GetReactionForce(1f / seconds).ToEngine() ?? Vector2.Zero;

    /// <summary>Like <see cref="GetReactionForce"/>; counter-clockwise is positive.</summary>
    public float GetReactionTorque(float seconds = Clock.FixedDeltaTime) => Solver?.GetReactionTorque(1f / seconds) ?? 0f;

    internal void Sync()
    {
        if (_isStale)
        {
            Release();
        }

        if (Solver is null)
        {
            TakeHold();
        }
    }

    internal void Break()
    {
        if (IsRunning)
        {
            Enabled = false;
            SceneObject.Notify<IJointBreakHandler2D, Joint2D>(this, static (handler, joint) => handler.OnJointBreak(joint));
        }
    }

    protected override void OnEnable() => Simulation2D.Current.Add(this);

    protected override void OnDisable()
    {
        Release();
        Simulation2D.Current.Remove(this);
    }

    /// <summary>Makes the solver's joint, with the connected body as its first and the anchors in the bodies' frames.</summary>
    private protected abstract Joint Create(Body connected, Body own, Vector2 connectedAnchor, Vector2 ownAnchor);

    /// <summary>Hands over the settings that can change while the joint holds.</summary>
    private protected virtual void Tune(Joint joint)
    {
    }

    /// <summary>Stores a setting that needs a new joint.</summary>
    private protected void Rejoin<T>(ref T setting, T value)
    {
        _isStale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }

    /// <summary>Stores a setting that <see cref="Tune"/> hands over.</summary>
    private protected void Retune<T>(ref T setting, T value)
    {
        bool isNew = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        if (isNew && Solver is { } joint)
        {
            Tune(joint);
            joint.BodyA.Awake = joint.BodyB.Awake = true;
        }
    }

    private static Vector2 InFrameOf(Body2D body, Vector2 point) =>
        body.ShownPose.ToLocal(body.Transform.TransformPoint(point.ToXY()).XY);

    private void TakeHold()
    {
        Body? connected = ConnectedBody is null ? Simulation2D.Current.Ground : ConnectedBody.Solver;
        if (Body is not { Solver: { } own } body || connected is null || connected == own)
        {
            return;
        }

        Vector2 ownAnchor = InFrameOf(body, Anchor);
        Vector2 connectedAnchor = ConnectedAnchor switch
        {
            null => connected.GetLocalPoint(own.GetWorldPoint(ownAnchor.ToSolver())).ToEngine(),
            { } point => ConnectedBody is null ? point : InFrameOf(ConnectedBody, point),
        };
        if (ownAnchor.IsFinite() && connectedAnchor.IsFinite())
        {
            _solver = Create(connected, own, connectedAnchor, ownAnchor);
            _solver.CollideConnected = CollideConnected;
            Tune(_solver);
            own.World.Add(_solver);
            own.WakeWithNeighbours();
        }
    }

    private void Release()
    {
        if (Solver is { } joint)
        {
            joint.World.Remove(joint);
        }

        (_solver, _isStale) = (null, false);
    }
}
