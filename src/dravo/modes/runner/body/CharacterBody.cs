namespace Dravo.Character3D;

/// <summary>
/// A character's rigid body with a ground probe of its own: a ray straight down from the body each step. It steers toward
/// poses within a force, and turns by angular velocity. A body that falls asleep switches the probe off.
/// </summary>
[Requires(typeof(Body3D))]
public sealed class CharacterBody : Behaviour
{
    /// <summary>Degrees. Kept for the slopes that a character may stand on; the probe does not use it.</summary>
    public float maxSlope = 45f;
    public LayerMask groundLayers = LayerMask.Of(0);

    /// <summary>How far below the body the probe reaches when it is not falling.</summary>
    public float groundCheckDistance = 0.2f;

    private Body3D _rigidbody = null!;
    private float _minSlopeY;
    private bool _onGround;
    private Vector3 _groundNormal = Vector3.UnitY;
    private Vector2 _groundPoint;

    public Vector3 GroundNormal => _groundNormal;

    /// <summary>The x and y of the latest ground hit.</summary>
    public Vector3 GroundPoint => new(_groundPoint, 0f);

    public Body3D Rigidbody => _rigidbody;

    public bool OnGround => _onGround;

    /// <summary>Goes to a pose by the end of the next step.</summary>
    public void MoveTo(Pose worldPose)
    {
        MoveTo(worldPose.Position);
        if (_rigidbody.IsKinematic)
        {
            _rigidbody.TurnTo(worldPose.Rotation);
        }
        else
        {
            RotateTo(worldPose.Rotation);
        }
    }

    public void MoveTo(Vector3 position)
    {
        if (_rigidbody.IsKinematic)
        {
            _rigidbody.MoveTo(position);
        }
        else
        {
            _rigidbody.Velocity = (position - _rigidbody.Position) / Clock.FixedDeltaTime;
        }
    }

    /// <summary>Turns to a rotation in one step, or at once when that is too far for one step.</summary>
    public void RotateTo(Quaternion target)
    {
        if (_rigidbody.Rotation.TryCalculateRequiredAngularVelocity(target, Clock.FixedDeltaTime, out Vector3 spin))
        {
            _rigidbody.AngularVelocity = spin;
        }
        else
        {
            _rigidbody.Rotation = target;
            _rigidbody.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>
    /// Pushes toward a position, to arrive in one step, with a force of at most <paramref name="maxForce"/>. The part along
    /// <paramref name="up"/> is left to gravity.
    /// </summary>
    public void MoveTo(Vector3 position, float maxForce, Vector3 up)
    {
        float step = Clock.FixedDeltaTime;
        Vector3 acceleration = ((((position - _rigidbody.Position) / step) - _rigidbody.Velocity) / step).ProjectOnPlane(up);
        _rigidbody.AddForce(acceleration.ClampLength(maxForce));
    }

    /// <summary>
    /// Spins toward a rotation with a torque of at most <paramref name="maxTorque"/>, taken in the body's own frame.
    /// </summary>
    public void RotateTo(Quaternion target, float maxTorque)
    {
        float step = Clock.FixedDeltaTime;
        if (_rigidbody.Rotation.TryCalculateRequiredAngularVelocity(target, step, out Vector3 spin))
        {
            Vector3 torque = ((spin - _rigidbody.AngularVelocity) / step).ClampLength(maxTorque);
            _rigidbody.AngularVelocity += _rigidbody.Rotation * torque * step;
        }
    }

    protected override void OnCreate()
    {
        _rigidbody = SceneObject.Require<Body3D>();
        _minSlopeY = MathF.Sin(maxSlope * Maths.DegToRad);
    }

    protected override void OnPhysicsStep()
    {
        float reach = groundCheckDistance;
        float vertical = _rigidbody.Velocity.Y;
        if (vertical < 0f)
        {
            reach += -vertical * Clock.FixedDeltaTime;
        }

        _onGround = false;
        if (Physics3D.Raycast(new Ray(_rigidbody.Position, -Vector3.UnitY), reach, groundLayers, out RayHit3D hit))
        {
            (_onGround, _groundNormal, _groundPoint) = (true, hit.Normal, new Vector2(hit.Point.X, hit.Point.Y));
        }

        if (_rigidbody.IsSleeping)
        {
            Enabled = false;
        }
    }
}
