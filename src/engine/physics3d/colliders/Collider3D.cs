using System.Runtime.InteropServices;
using Jitter2.LinearMath;

namespace Dravo.Engine;

/// <summary>
/// A shape that blocks bodies or, as a trigger, reports what overlaps it. It belongs to the nearest body on its object or above,
/// and is static without one; two static colliders never meet. The transform's scale applies.
/// </summary>
public abstract class Collider3D : Behaviour
{
    [Persist] private bool _isTrigger;

    private HashSet<Collider3D>? _ignored;

    private protected Collider3D()
    {
    }

    /// <summary>Changing it on a running collider is like disabling the collider and enabling it again.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            bool restarts = value != _isTrigger && IsRunning;
            _isTrigger = value;
            if (restarts)
            {
                OnDisable();
                OnEnable();
            }
        }
    }

    /// <summary>None gives a surface that grips well and does not bounce.</summary>
    [field: Persist] public PhysicsMaterial3D? Material { get; set; }

    /// <summary>The nearest enabled body on this object or above it.</summary>
    public Body3D? Body
    {
        get
        {
            for (Transform? node = Transform; node is not null; node = node.Parent)
            {
                if (node.SceneObject.Get<Body3D>() is { Enabled: true } body)
                {
                    return body;
                }
            }

            return null;
        }
    }

    /// <summary>The box around the shape in world space, whether or not the collider runs.</summary>
    public Bounds Bounds
    {
        get
        {
            if (WorldForm is { } form)
            {
                JBoundingBox box = form.BoundsAt(Pose.Identity);
                return Bounds.FromMinMax(box.Min, box.Max);
            }

            using var corners = new ScratchList<Vector3>();
            GetTriangles(corners.Items);
            return corners.Items.Count > 0
                ? Bounds.Around(CollectionsMarshal.AsSpan(corners.Items))
                : new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    internal Fixture? Fixture { get; private set; }

    /// <summary>Whether the collider is meant to move although it has no body.</summary>
    internal virtual bool MovesItself => false;

    /// <summary>The triangles of a collider that has no convex form.</summary>
    internal virtual TriangleSoup? Surface => null;

    private PlacedForm? WorldForm => FormAt(Transform.WorldScale) is { } form ? new PlacedForm(form, Transform.Pose) : null;

    /// <summary>
    /// Appends the surface in world space: three corners a triangle, clockwise from outside. Round shapes and convex meshes
    /// are approximated from within.
    /// </summary>
    public void GetTriangles(List<Vector3> corners)
    {
        WorldForm?.GetTriangles(corners);
        Surface?.GetTriangles(Transform.LocalToWorld, corners);
    }

    /// <summary>The scaled shape; none when it is not convex or its measures are not finite.</summary>
    internal ConvexForm? FormAt(Vector3 scale) => Shape(scale) is { IsFinite: true } form ? form : null;

    internal void Invalidate() => Fixture?.Invalidate();

    internal bool Ignores(Collider3D other) => _ignored is not null && _ignored.Contains(other);

    internal void SetIgnored(Collider3D other, bool ignore)
    {
        _ignored ??= [];
        if (ignore ? _ignored.Add(other) : _ignored.Remove(other))
        {
            Invalidate();
        }
    }

    protected sealed override void OnEnable()
    {
        Fixture = new Fixture(this, Simulation3D.Current);
        Simulation3D.Current.Fixtures.Add(Fixture);
    }

    protected sealed override void OnDisable()
    {
        if (Fixture is not null)
        {
            Simulation3D.Current.Fixtures.Remove(Fixture);
            Fixture.Remove();
        }

        Fixture = null;
    }

    protected sealed override void OnDestroy()
    {
        foreach (Collider3D other in _ignored ?? Enumerable.Empty<Collider3D>())
        {
            other._ignored?.Remove(this);
        }
    }

    protected sealed override void OnParentChanged() => Invalidate();

    protected sealed override void OnLayerChanged() => Invalidate();

    private protected abstract ConvexForm? Shape(Vector3 scale);

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        Invalidate();
    }
}
