/*
 * Keeps a collider's parts in step with its shape, transform and body. Update does nothing until
 * the collider is invalidated or its transform's version changes; then Follow settles the body,
 * works out the placement and reshapes where that differs. A trigger's parts are replaced in the
 * tracker's tree, a solid without a body mounts on a static carrier of its own, and a solid on a
 * body is only taken off and waits for Mount. Parts must come off their carrier before the list
 * changes, because Unmount finds them through it. Remove is final, as IsRemoved is never reset.
 */
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Dravo.Engine;

/// <summary>
/// A collider's presence in the simulation, from one enabling to the next disabling. A trigger's one part stands in the
/// <see cref="TriggerTracker"/>, in world space. A solid's parts ride on its body, or else on a carrier of its own.
/// </summary>
internal sealed class Fixture(Collider3D collider, Simulation3D simulation)
{
    private readonly Transform _transform = collider.Transform;
    private readonly List<RigidBodyShape> _parts = [];
    private ConvexPart? _convexPart;
    /// <summary>
    /// What the present triangles were baked from, or null when the parts are not triangles.
    /// </summary>
    private (TriangleSoup Soup, Matrix4x4 Matrix)? _baked;
    /// <summary>
    /// Created and removed by this fixture, and present only while it has no body.
    /// </summary>
    private RigidBody? _ownCarrier;
    /// <summary>
    /// Whatever the parts ride on now, which may be the fixture's own carrier; null while they are
    /// off.
    /// </summary>
    private RigidBody? _carrier;
    private Vector3 _mountedOrigin;
    /// <summary>
    /// A trigger's world pose, a solid's pose relative to its body's object, or the identity for a
    /// solid without a body.
    /// </summary>
    private Pose _placement = Pose.Identity;
    private Vector3 _scale;
    private ConvexForm? _form;
    private TriangleSoup? _soup;
    private int _seenVersion;
    /// <summary>
    /// True from the start, so that the first update reads everything.
    /// </summary>
    private bool _isInvalid = true;

    public int Id { get; } = simulation.NextFixtureId();

    public Collider3D Collider => collider;

    public SceneObject SceneObject { get; } = collider.SceneObject;

    /// <summary>
    /// Read once, so a fixture stays a trigger or a solid for its whole life.
    /// </summary>
    public bool IsTrigger { get; } = collider.IsTrigger;

    public SolverBody? Body { get; private set; }

    public bool IsRemoved { get; private set; }

    /// <summary>Two fixtures meet only when at least one of them is meant to move.</summary>
    public bool IsMobile => Body is not null || collider.MovesItself;

    /// <summary>
    /// A view straight into the list, good only until parts are added or removed.
    /// </summary>
    public ReadOnlySpan<RigidBodyShape> Parts => CollectionsMarshal.AsSpan(_parts);

    /// <summary>What gives the body mass, placed relative to the body's object.</summary>
    public PlacedForm? Matter => _form is { } form && !IsTrigger ? new PlacedForm(form, _placement) : null;

    /// <summary>The triggers that this fixture is in and, for a trigger, whatever is in it.</summary>
    public List<Fixture> Overlaps { get; } = [];

    public bool AwaitsOverlapTest { get; set; }

    /// <summary>Has the next update read the collider's shape, body and filters again.</summary>
    public void Invalidate() => _isInvalid = true;

    /// <summary>
    /// Needs layers that meet and colliders that do not ignore each other. Fixtures of one body
    /// never meet, nor do those of bodies joined without collision; if either has no body, this
    /// last test falls away.
    /// </summary>
    public bool Meets(Fixture other) =>
        simulation.Layers.Meets(SceneObject.Layer, other.SceneObject.Layer)
        && !collider.Ignores(other.Collider)
        && (Body is null || other.Body is null || (Body != other.Body && !Body.IsJoinedWithoutCollision(other.Body)));

    /// <summary>Catches up with the collider and its transform.</summary>
    public void Update()
    {
        if (_isInvalid || _seenVersion != _transform.Version)
        {
            Follow();
        }
    }

    /// <summary>Puts a solid's parts on a carrier whose own origin lies at a point of the body's object.</summary>
    public void Mount(RigidBody carrier, Vector3 origin)
    {
        // Mounting again at the same place costs nothing. Reshape takes the parts off first, which
        // clears the carrier, so a changed shape still gets past this test.
        if (IsTrigger || (carrier == _carrier && origin == _mountedOrigin))
        {
            return;
        }

        Unmount();
        (_carrier, _mountedOrigin) = (carrier, origin);
        // Parts are placed from the carrier's origin: a placement at x = 3 with the origin at x =
        // 1 puts them at x = 2.
        ShapeParts(_placement with { Position = _placement.Position - origin });
        foreach (RigidBodyShape part in _parts)
        {
            carrier.AddShape(part, MassInertiaUpdateMode.Preserve);
            simulation.Contacts.Register(part, this);
        }
    }

    public void LeaveBody()
    {
        Unmount();
        Body?.Remove(this);
        Body = null;
        // Makes the next update look for a body again or fall back on a carrier of its own.
        Invalidate();
    }

    public void Remove()
    {
        // Set first, so that events and overlap tests already queued pass this fixture over.
        IsRemoved = true;
        LeaveBody();
        DropOwnCarrier();
        simulation.Triggers.Remove(this);
    }

    private void Follow()
    {
        _seenVersion = _transform.Version;
        if (_isInvalid)
        {
            // Has to come before the placement, which is measured from the body.
            JoinBody();
        }

        Pose pose = _transform.Pose;
        Vector3 scale = _transform.WorldScale;
        Pose placement = PlacementFor(pose);
        bool isSomewhere = scale.IsFinite() && Tolerance.IsFinite(pose);
        // A solid that moves along with its body keeps its placement and is not reshaped. A
        // trigger's placement is its world pose, so each move beyond the tolerance reshapes it.
        if (_isInvalid || !isSomewhere || Tolerance.Differ(scale, _scale) || Tolerance.Differ(placement, _placement))
        {
            (_scale, _placement) = (scale, placement);
            // With a scale or pose that is not finite there is neither form nor surface, and so no
            // parts.
            _form = isSomewhere ? collider.FormAt(scale) : null;
            _soup = isSomewhere ? collider.Surface : null;
            Reshape();
        }

        if (isSomewhere && Body is null && !IsTrigger)
        {
            RideOwnCarrier(pose);
        }

        // Stays invalid while the pose or scale is unusable, so each update tries again.
        _isInvalid = !isSomewhere;
        // Noted even when the placement is unchanged, since the fixture may have moved in the
        // world with its body.
        simulation.Triggers.NoteMoved(this);
    }

    private void JoinBody()
    {
        SolverBody? body = collider.Body?.Solver;
        if (body != Body)
        {
            LeaveBody();
            DropOwnCarrier();
            Body = body;
            body?.Add(this);
        }
    }

    private Pose PlacementFor(Pose pose)
    {
        if (IsTrigger)
        {
            return pose;
        }

        if (Body is null || Body.Transform == _transform)
        {
            // Without a body, the carrier takes the world pose itself, so moving never calls for a
            // reshape.
            return Pose.Identity;
        }

        Pose frame = Body.Transform.Pose;
        // Undoes the body's pose: with an unturned body at x = 1, a collider at x = 3 is placed at
        // x = 2. Scale is left out, as it goes into the form.
        return new Pose(frame.Rotation.Inverted * (pose.Position - frame.Position), frame.Rotation.Inverted * pose.Rotation);
    }

    private void Reshape()
    {
        if (IsTrigger)
        {
            simulation.Triggers.Lift(this);
            ShapeParts(_placement);
            simulation.Triggers.Place(this);
        }
        else
        {
            // The old parts stay listed but off the carrier; the next Mount shapes them anew.
            Unmount();
            Body?.InvalidateMass();
        }
    }

    private void ShapeParts(Pose placement)
    {
        if (_soup is not null)
        {
            BakeTriangles(_soup, Matrices.Compose(placement.Position, placement.Rotation, _scale));
            return;
        }

        _parts.Clear();
        // Forgotten along with the triangles, so that the same soup would be baked again if it
        // came back.
        _baked = null;
        if (_form is { } form)
        {
            _convexPart ??= new ConvexPart(this);
            _convexPart.Form = new PlacedForm(form, placement);
            _parts.Add(_convexPart);
        }
    }

    private void BakeTriangles(TriangleSoup soup, in Matrix4x4 matrix)
    {
        // Baking is skipped when soup and matrix are exactly the same, and the parts at hand are
        // mounted again.
        if (_baked is not { } baked || baked.Soup != soup || baked.Matrix != matrix)
        {
            _baked = (soup, matrix);
            _parts.Clear();
            _parts.AddRange(TrianglePart.Bake(this, soup, matrix));
        }
    }

    private void RideOwnCarrier(Pose pose)
    {
        if (_ownCarrier is null)
        {
            _ownCarrier = simulation.Solver.CreateRigidBody();
            _ownCarrier.MotionType = MotionType.Static;
        }

        // The pose comes before Mount, which returns early when only the pose has changed; the
        // parts then move with the carrier alone.
        _ownCarrier.Position = pose.Position;
        _ownCarrier.Orientation = pose.Rotation;
        Mount(_ownCarrier, Vector3.Zero);
        foreach (RigidBodyShape part in _parts)
        {
            // A sleeping body would not otherwise respond to a solid that was put or moved against
            // it.
            simulation.WakeBodiesIn(part.WorldBoundingBox);
        }
    }

    private void DropOwnCarrier()
    {
        if (_ownCarrier is not null)
        {
            simulation.Solver.Remove(_ownCarrier);
            _ownCarrier = null;
        }
    }

    private void Unmount()
    {
        // Makes it harmless to call this when nothing is mounted, as LeaveBody and Reshape may.
        if (_carrier is null)
        {
            return;
        }

        foreach (RigidBodyShape part in _parts)
        {
            simulation.Contacts.Unregister(part);
        }

        if (_parts is [var only])
        {
            _carrier.RemoveShape(only, MassInertiaUpdateMode.Preserve);
        }
        else
        {
            _carrier.RemoveShapes(_parts, MassInertiaUpdateMode.Preserve);
        }

        _carrier = null;
    }
}
