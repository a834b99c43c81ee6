namespace Dravo.Engine;

/// <summary>
/// A shape in the 2D world. It joins the nearest <see cref="Body2D"/> on or above its object, and is static without one. The
/// transform's scale applies, mirroring included; a shape too small to have a size touches nothing.
/// </summary>
public abstract partial class Collider2D : Behaviour
{
    private HashSet<Collider2D>? _ignored;

    private protected Collider2D()
    {
    }

    /// <summary>A trigger stops nothing and weighs nothing; it reports what overlaps it.</summary>
    [field: Persist]
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>Where the shape sits in the object's frame.</summary>
    [field: Persist]
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    [field: Persist]
    public PhysicsMaterial2D? Material { get; set => Reshape(ref field, value); }

    /// <summary>The body that the collider belongs to. A destroyed collider still names the last that carried it.</summary>
    public Body2D? Body => IsDestroyed ? _carrier : SceneObject.GetInParents<Body2D>();

    /// <summary>The world box round the shape, without depth. It has no size while the collider is not in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            if (IsRunning)
            {
                Sync();
            }

            Extent2D extent = Extent;
            Vector3 position = Transform.Position;
            return extent.IsEmpty
                ? new Bounds(position, Vector3.Zero)
                : Bounds.FromMinMax(extent.Min.ToXY(position.Z), extent.Max.ToXY(position.Z));
        }
    }

    /// <summary>Where solid colliders touched this one in the latest step.</summary>
    internal List<ContactPoint2D> Contacts { get; } = [];

    internal Extent2D Extent
    {
        get
        {
            Span<Vector2> buffer = stackalloc Vector2[ConvexShape.MaxCorners];
            Extent2D extent = Extent2D.Empty;
            foreach (ConvexPiece piece in _pieces)
            {
                extent = extent.Including(piece.Place(Frame, buffer).Extent);
            }

            return extent;
        }
    }

    internal bool Ignores(Collider2D other) => _ignored is not null && _ignored.Contains(other);

    internal void SetIgnored(Collider2D other, bool ignore)
    {
        _ignored ??= [];
        if (ignore ? _ignored.Add(other) : _ignored.Remove(other))
        {
            _solver?.WakeWithNeighbours();
        }
    }

    /// <summary>Whether the two are on different bodies, not both static.</summary>
    internal bool MovesAgainst(Collider2D other) =>
        _carrier != other._carrier
        && (_carrier is { Type: not BodyType2D.Static } || other._carrier is { Type: not BodyType2D.Static });

    internal bool Overlaps(Collider2D other)
    {
        Span<Vector2> buffer = stackalloc Vector2[ConvexShape.MaxCorners];
        foreach (ConvexPiece piece in _pieces)
        {
            if (other.Overlaps(piece.Place(Frame, buffer)))
            {
                return true;
            }
        }

        return false;
    }

    internal bool Overlaps(ConvexShape shape)
    {
        Span<Vector2> buffer = stackalloc Vector2[ConvexShape.MaxCorners];
        foreach (ConvexPiece piece in _pieces)
        {
            if (piece.Place(Frame, buffer).Overlaps(shape))
            {
                return true;
            }
        }

        return false;
    }

    internal bool Cast(Vector2 origin, Vector2 direction, float radius, out RayHit2D hit)
    {
        Span<Vector2> buffer = stackalloc Vector2[ConvexShape.MaxCorners];
        hit = default;
        foreach (ConvexPiece piece in _pieces)
        {
            if (piece.Place(Frame, buffer).Cast(origin, direction, radius, out float distance, out Vector2 normal)
                && (hit.Collider is null || distance < hit.Distance))
            {
                Vector2 point = distance > 0f ? origin + direction * distance - normal * radius : origin;
                hit = new RayHit2D(this, point, normal, distance);
            }
        }

        return hit.Collider is not null;
    }

    internal Collision2D DescribeCollision(Collider2D other)
    {
        foreach (ContactPoint2D contact in Contacts)
        {
            if (contact.Collider == other)
            {
                return new Collision2D(this, other, contact.Point, contact.Normal);
            }
        }

        return new Collision2D(this, other, Vector2.Zero, Vector2.Zero);
    }

    internal void ForgetContactsWith(Collider2D other)
    {
        for (int i = Contacts.Count - 1; i >= 0; i--)
        {
            if (Contacts[i].Collider == other)
            {
                Contacts.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Adds the shape's convex pieces, given the matrix that takes points about its centre into the body's frame.
    /// </summary>
    private protected abstract void AddPieces(Matrix3x2 toBody, List<ConvexPiece> pieces);

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Invalidate();
        }
    }
}
