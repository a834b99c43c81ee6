/*
 * Puts a collider's shape into the solver as fixtures, on its carrier's body or on a static body
 * of its own. Changes only mark it stale; Sync then finds the carrier, measures the placement
 * against it and, if needed, has Rebuild detach the old fixtures and attach new ones. Attaching
 * and detaching mark the carrier's mass stale, so colliders must be synced before mass is settled.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using SolverFixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Dravo.Engine;

public abstract partial class Collider2D
{
    /// <summary>A smaller change of placement against the body is rounding, and no reason to rebuild.</summary>
    private const float PlacementTolerance = 0.001f;

    private readonly List<ConvexPiece> _pieces = [];
    private readonly List<SolverFixture> _fixtures = [];
    private Body2D? _carrier;

    // The carrier's body, or a static one of the collider's own.
    private Body? _solver;
    private Matrix3x2 _placement;
    private int _transformVersion;
    private bool _isStale = true;

    private Matrix3x2 Frame => _solver?.GetFrame() ?? Matrix3x2.Identity;

    /// <summary>
    /// Relies on Attach having put the collider in the fixture's Tag.
    /// </summary>
    internal static Collider2D Of(SolverFixture fixture) => (Collider2D)fixture.Tag;

    /// <summary>Has the collider rebuilt before the next step or query.</summary>
    internal void Invalidate()
    {
        _isStale = true;
        if (IsRunning)
        {
            Body?.InvalidateMass();
        }
    }

    internal void Sync()
    {
        if (!_isStale && Transform.Version == _transformVersion)
        {
            return;
        }

        Body2D? carrier = _isStale ? Body : _carrier;
        // Takes in a written carrier transform first, so that the placement is measured against
        // the current pose.
        carrier?.PullPose();
        PlanePose pose = carrier?.ShownPose ?? PlanePose.Of(Transform);
        Matrix3x2 placement = pose.ToLocal(Transform);
        // A collider that moves along with its carrier keeps its placement, and its fixtures with
        // it.
        if (_isStale || !IsNear(placement, _placement))
        {
            Rebuild(carrier, pose, placement);
        }
        else if (carrier is null)
        {
            // A static collider is measured against its own pose, so plain movement only moves its
            // body.
            _solver?.Teleport(pose);
        }

        (_isStale, _transformVersion) = (false, Transform.Version);
    }

    internal void LeaveWorld()
    {
        Detach();
        Simulation2D.Current.Contacts.Forget(this);
        _isStale = true;
    }

    protected override void OnEnable()
    {
        Simulation2D.Current.Colliders.Add(this);
        Invalidate();
    }

    protected override void OnDisable()
    {
        LeaveWorld();
        Simulation2D.Current.Colliders.Remove(this);
    }

    protected override void OnParentChanged() => Invalidate();

    protected override void OnLayerChanged() => _solver?.WakeWithNeighbours();

    private static bool IsNear(Matrix3x2 a, Matrix3x2 b) =>
        Vector2.Distance(a.X, b.X) + Vector2.Distance(a.Y, b.Y) + Vector2.Distance(a.Z, b.Z) < PlacementTolerance;

    private void Rebuild(Body2D? carrier, PlanePose pose, Matrix3x2 placement)
    {
        Detach();
        (_carrier, _placement) = (carrier, placement);
        if (carrier is not null)
        {
            // Null while the carrier is out of the world; nothing is attached then, and EnterWorld
            // invalidates the collider again later.
            _solver = carrier.Solver;
        }
        else if (pose.IsFinite)
        {
            _solver = Simulation2D.Current.Solver.CreateBody(pose.Position.ToSolver(), pose.Angle * Maths.DegToRad);
        }

        if (_solver is not null)
        {
            Attach(_solver);
        }
    }

    private void Attach(Body solver)
    {
        // The offset applies first, in the object's frame, and is then scaled and placed with it.
        AddPieces(Matrix3x2.CreateTranslation(Offset) * _placement, _pieces);
        _pieces.RemoveAll(static piece => !piece.IsFinite);
        foreach (Shape shape in _pieces.SelectMany(static piece => piece.ToSolverShapes()))
        {
            // Zero density keeps triggers out of the mass that the solver computes.
            shape.Density = IsTrigger ? 0f : 1f;
            var fixture = new SolverFixture(shape)
            {
                Tag = this,
                IsSensor = IsTrigger,
                Friction = Material?.Friction ?? PhysicsMaterial2D.DefaultFriction,
                Restitution = Material?.Bounciness ?? 0f,
            };
            solver.Add(fixture);
            _fixtures.Add(fixture);
        }

        _carrier?.Colliders.Add(this);
        _carrier?.InvalidateMass();
        Simulation2D.Current.Disturb();
    }

    private void Detach()
    {
        if (_solver is not { } solver)
        {
            return;
        }

        // Comes before the removal, while the solver still knows what the body touches.
        solver.WakeWithNeighbours();
        if (_carrier is null)
        {
            solver.World.Remove(solver);
        }
        else
        {
            // The carrier's body is shared with other colliders, so only this one's fixtures go.
            _fixtures.ForEach(solver.Remove);
            _carrier.Colliders.Remove(this);
            _carrier.InvalidateMass();
        }

        _fixtures.Clear();
        _pieces.Clear();
        // _carrier stays set, as Body reads it once the collider is destroyed.
        _solver = null;
    }
}
