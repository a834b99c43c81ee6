namespace Dravo.Platformer.Character;

/// <summary>
/// Tells a side-view character's surfaces apart: which layers it can stand on, and which contact normals are ground, walls or
/// ceilings. Every query reuses one contact filter, so a result holds only until the next query.
/// </summary>
public class SurfaceFilter : DataAsset
{
    /// <summary>Degrees from vertical from which a contact is a wall.</summary>
    public float minWallAngle = 80f;

    /// <summary>Degrees: the steepest slope that is still ground.</summary>
    public float maxSlopeAngle = 45f;

    public LayerMask solidSurfaceMask = 1;

    /// <summary>One-way platforms.</summary>
    public LayerMask semiSolidSurfaceMask = 2;

    private static readonly RayHit2D[] s_singleResult = new RayHit2D[1];

    private float _minGroundY;
    private float _maxWallX;
    private ContactFilter2D _filter;

    public static SurfaceFilter Default
    {
        get
        {
            Shared shared = World.Local<Shared>();
            return shared.Filter.Exists() ? shared.Filter : shared.Filter = Create<SurfaceFilter>(nameof(SurfaceFilter));
        }
    }

    public LayerMask GroundLayerMask => _filter.Layers;

    public bool IsGroundNormal(Vector2 normal) => normal.Y >= _minGroundY;

    public void UpdateFilter(bool useNormal, bool useOutsideOfNormal) => _filter.Normals = !useNormal
        ? NormalFilter2D.Any
        : useOutsideOfNormal ? NormalFilter2D.OutsideRange : NormalFilter2D.InsideRange;

    /// <summary>The body of the first contact that counts as ground, or null.</summary>
    public Body2D? FindGround(Body2D body, out Vector2 normal)
    {
        UpdateFilter(useNormal: true, useOutsideOfNormal: false);
        var contacts = new ContactPoint2DList(body, _filter);
        if (contacts.Count == 0)
        {
            normal = Vector2.Zero;
            return null;
        }

        ContactPoint2D first = contacts[0];
        normal = first.Normal;
        return first.Body;
    }

    /// <summary>The highest contact that is not ground. It may be a wall.</summary>
    public Body2D? FindCeiling(Body2D body, out Vector2 point, out Vector2 normal) =>
        FindHighest(body, 0f, out point, out normal);

    /// <summary>The highest contact whose normal leans far enough sideways to be a wall.</summary>
    public Body2D? FindWallTop(Body2D body, out Vector2 point, out Vector2 normal) =>
        FindHighest(body, _maxWallX, out point, out normal);

    /// <summary>The contact that faces most against a direction.</summary>
    public Body2D? FindGroundOnDirection(Body2D body, Vector2 direction, out Vector2 point, out Vector2 normal)
    {
        UpdateFilter(useNormal: false, useOutsideOfNormal: false);
        var contacts = new ContactPoint2DList(body, _filter);
        float best = float.PositiveInfinity;
        int bestIndex = -1;
        for (int i = 0; i < contacts.Count; i++)
        {
            float dot = Vector2.Dot(contacts[i].Normal, direction);
            if (dot < best)
            {
                (best, bestIndex) = (dot, i);
            }
        }

        return Result(contacts, bestIndex, out point, out normal);
    }

    public bool IsTouchingGround(Body2D body)
    {
        UpdateFilter(useNormal: false, useOutsideOfNormal: false);
        return body.IsTouching(_filter);
    }

    /// <param name="layerMask">-1 for every layer.</param>
    public bool IsTouchingLayers(Body2D body, LayerMask layerMask)
    {
        UpdateFilter(useNormal: false, useOutsideOfNormal: false);
        LayerMask own = _filter.Layers;
        _filter.Layers = layerMask;
        bool touching = body.IsTouching(_filter);
        _filter.Layers = own;
        return touching;
    }

    /// <summary>The first hit, or one without a collider.</summary>
    public RayHit2D CircleCast(Ray2D ray, float radius, float distance)
    {
        UpdateFilter(useNormal: false, useOutsideOfNormal: false);
        return Physics2D.CircleCast(ray.Origin, radius, ray.Direction, distance, _filter, s_singleResult) > 0
            ? s_singleResult[0]
            : default;
    }

    /// <summary>What lies on the surface layers within a collider's bounds moved by an offset.</summary>
    public Collider2dList OverlapBoundsWithOffset(Collider2D collider, Vector2 offset) =>
        Collider2dList.OverlapBoundsWithOffset(collider, _filter, offset);

    protected override void OnEnable()
    {
        _filter = new ContactFilter2D
        {
            IncludeTriggers = false,
            Layers = solidSurfaceMask | semiSolidSurfaceMask,
            Normals = NormalFilter2D.InsideRange,
            MinNormalAngle = 90f - maxSlopeAngle,
            MaxNormalAngle = 90f + maxSlopeAngle,
        };
        _minGroundY = MathF.Sin((90f + maxSlopeAngle) * Maths.DegToRad);
        _maxWallX = MathF.Cos(minWallAngle * Maths.DegToRad);
    }

    private static Body2D? Result(in ContactPoint2DList contacts, int index, out Vector2 point, out Vector2 normal)
    {
        if (index < 0)
        {
            (point, normal) = (Vector2.Zero, Vector2.Zero);
            return null;
        }

        ContactPoint2D best = contacts[index];
        (point, normal) = (best.Point, best.Normal);
        return best.Body;
    }

    private Body2D? FindHighest(Body2D body, float minAbsoluteX, out Vector2 point, out Vector2 normal)
    {
        UpdateFilter(useNormal: true, useOutsideOfNormal: true);
        var contacts = new ContactPoint2DList(body, _filter);
        float best = float.NegativeInfinity;
        int bestIndex = -1;
        for (int i = 0; i < contacts.Count; i++)
        {
            ContactPoint2D contact = contacts[i];
            if (MathF.Abs(contact.Normal.X) >= minAbsoluteX && contact.Point.Y > best)
            {
                (best, bestIndex) = (contact.Point.Y, i);
            }
        }

        return Result(contacts, bestIndex, out point, out normal);
    }

    private sealed class Shared
    {
        public SurfaceFilter? Filter { get; set; }
    }
}
