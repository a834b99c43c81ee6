namespace Dravo.Platformer.Character;

public sealed partial class Character2D
{
    public Body2D Rigidbody => _rigidbody;

    public float Mass
    {
        get => _rigidbody.Mass;
        set => _rigidbody.Mass = value;
    }

    public float GravityScale => _rigidbody.GravityScale;

    /// <summary>The body's velocity, with z 0.</summary>
    public Vector3 CurrentVelocity
    {
        get => _rigidbody.Velocity.ToXY();
        set => _rigidbody.Velocity = value.XY;
    }

    public float AngularVelocity
    {
        get => _rigidbody.AngularVelocity;
        set => _rigidbody.AngularVelocity = value;
    }

    public float PhysicalRotation
    {
        get => _rigidbody.Rotation;
        set => _rigidbody.Rotation = value;
    }

    public bool IsRigidbodySleeping => _rigidbody.IsSleeping;

    public BodyType2D RigidbodyType
    {
        get => _rigidbody.Type;
        set => _rigidbody.Type = value;
    }

    public Vector3 PhysicalPosition
    {
        get => _rigidbody.Position.ToXY();
        set => _rigidbody.Position = value.XY;
    }

    /// <summary>Setting it moves the object and stops the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            _rigidbody.Velocity = Vector2.Zero;
        }
    }

    public Vector3 PhysicalCenter => Bounds.Center;

    public Bounds Bounds => _body.Exists() ? _body.Bounds : default;

    public Vector3 Center => Transform.TransformPoint(LocalCenter);

    /// <summary>The body collider's size, unscaled; zero for a polygon or none.</summary>
    public Vector2 Size => _body switch
    {
        CapsuleCollider2D capsule => capsule.Size,
        BoxCollider2D box => box.Size,
        CircleCollider2D circle => new Vector2(2f * circle.Radius),
        _ => Vector2.Zero,
    };

    public Vector3 LocalCenter => new(0f, Size.Y / 2f, 0f);

    /// <summary>The character on the collider's body, or null.</summary>
    public static Character2D? FromCollider(Collider2D collider) =>
        collider.Body is { } body ? FromRigidbody(body) : null;

    public static Character2D? FromRigidbody(Body2D body) => body.SceneObject.Get<Character2D>();

    public Vector3 TransformPoint(Vector3 point) => Transform.TransformPoint(point);

    public Vector3 InverseTransformPoint(Vector3 point) => Transform.InverseTransformPoint(point);

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force) => _rigidbody.AddForce(force, mode);

    public void AddTorque(float torque, ForceMode mode = ForceMode.Force) => _rigidbody.AddTorque(torque, mode);

    public void WakeRigidbody() => _rigidbody.Wake();

    public ContactPoint2DList GetContacts(in ContactFilter2D filter) => new(_rigidbody, filter);

    public Body2D? FindGround(out Vector2 normal) => groundFilter!.FindGround(_rigidbody, out normal);

    public Body2D? FindWallTop(out Vector2 point, out Vector2 normal) =>
        groundFilter!.FindWallTop(_rigidbody, out point, out normal);

    public Body2D? FindCeiling(out Vector2 point, out Vector2 normal) =>
        groundFilter!.FindCeiling(_rigidbody, out point, out normal);

    public bool IsTouchingGround() => groundFilter!.IsTouchingGround(_rigidbody);

    public bool IsTouchingLayers(LayerMask? mask = null) => groundFilter!.IsTouchingLayers(_rigidbody, mask ?? LayerMask.All);

    public Body2D? FindGroundOnDirection(Vector2 direction, out Vector2 point, out Vector2 normal) =>
        groundFilter!.FindGroundOnDirection(_rigidbody, direction, out point, out normal);

    /// <summary>The surfaces that the body collider would overlap with its body at <paramref name="point"/>.</summary>
    public Collider2dList OverlapAreaForGround(Vector2 point) =>
        groundFilter!.OverlapBoundsWithOffset(_body!, point - _rigidbody.Position);

    /// <summary>
    /// Whether the body would fit with its feet at <paramref name="position"/>: a capsule as wide as the body is swept down from
    /// there along the object's down axis. The hit's distance is that to the ground below, or the check distance without one.
    /// </summary>
    public bool FindGroundAtPosition(Vector3 position, float checkDistance, out RayHit2D hit)
    {
        Vector2 size = Size;
        Vector2 offset = _body.Exists() ? _body.Offset : Vector2.Zero;
        float halfWidth = size.X / 2f;
        float a = MathF.Max((size.Y / 2f) - halfWidth, 0f);
        Vector3 top = Transform.TransformPoint(new Vector3(offset.X, offset.Y + a, 0f));
        Vector3 bottom = Transform.TransformPoint(new Vector3(offset.X, offset.Y - a, 0f));
        Vector2 axis = (top - bottom).XY;
        float length = axis.Length();

        // A circle or square body has no axis of its own: then the probe runs along the object's down axis, and its radius is
        // the half width scaled with the object's height.
        Vector2 up = Transform.TransformVector(Vector3.UnitY).XY;
        Vector2 down = length > 0f ? -axis : -up;
        float radius = halfWidth * (length > 0f ? axis.Y / (2f * a) : up.Y);
        Vector2 origin = top.XY + (position - Transform.Position).XY;
        hit = groundFilter!.CircleCast(new Ray2D(origin, down), MathF.Abs(radius), length + checkDistance);
        if (hit.Collider is null)
        {
            hit = hit with { Distance = checkDistance };
            return true;
        }

        hit = hit with { Distance = hit.Distance - length };
        return hit.Distance > 0f;
    }
}
