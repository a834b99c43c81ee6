using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Dravo.Engine;

/// <summary>
/// A world's 2D physics. It comes into being with the first 2D body or collider, brings the solver up to date with the scene
/// before each step or query, and writes the outcome back. No game code runs while the solver does.
/// </summary>
internal sealed class Simulation2D
{
    private readonly List<Body2D> _bodies = [];
    private readonly List<Joint2D> _joints = [];
    private readonly List<Joint2D> _brokenJoints = [];
    private bool _isDisturbed;

    public Simulation2D()
    {
        Ground = Solver.CreateBody();
        Search = new ColliderSearch2D(Solver.ContactManager.BroadPhase);
        Solver.ContactManager.ContactFilter = static (a, b) => !a.IsSensor && !b.IsSensor;
        Solver.ContactManager.PreSolve = FilterContact;
        Layers.Changed += WakeAll;
        World.Current.Schedule(FramePhase.Solve, Step);
        World.Current.Schedule(FramePhase.Contacts, SendEvents);
        World.Current.Schedule(FramePhase.Interpolation, Interpolate);
    }

    public static Simulation2D Current => World.Local<Simulation2D>();

    public SolverWorld Solver { get; } = new(new Vector2(0f, -9.81f).ToSolver());

    /// <summary>A body at the origin for joints to the world.</summary>
    public Body Ground { get; }

    public LayerMatrix Layers { get; } = new();

    public List<Collider2D> Colliders { get; } = [];

    public ContactTracker2D Contacts { get; } = new();

    public ColliderSearch2D Search { get; }

    public void Add(Body2D body) => _bodies.Add(body);

    public void Remove(Body2D body) => _bodies.Remove(body);

    public void Add(Joint2D joint) => _joints.Add(joint);

    public void Remove(Joint2D joint) => _joints.Remove(joint);

    /// <summary>Has the solver run at the next step even if every body sleeps.</summary>
    public void Disturb() => _isDisturbed = true;

    public void WakeAll()
    {
        foreach (Body2D body in _bodies)
        {
            body.Wake();
        }
    }

    public bool MayMeet(Collider2D a, Collider2D b) => Layers.Meets(a.SceneObject.Layer, b.SceneObject.Layer) && !a.Ignores(b);

    /// <summary>Hands the solver every pose and shape that changed since it last looked.</summary>
    public void Sync()
    {
        PullPoses();
        foreach (Collider2D collider in Colliders)
        {
            collider.Sync();
        }
    }

    private void PullPoses()
    {
        foreach (Body2D body in _bodies)
        {
            body.PullPose();
        }
    }

    private void Step()
    {
        if (_bodies.Count == 0)
        {
            return;
        }

        Sync();
        foreach (Joint2D joint in _joints)
        {
            joint.Sync();
        }

        Solve();
        PushPoses(1f);
        Sync();
        Contacts.Collect(this);
        foreach (Joint2D joint in _joints)
        {
            if (joint.IsOverloaded)
            {
                _brokenJoints.Add(joint);
            }
        }
    }

    private void Solve()
    {
        foreach (Body2D body in _bodies)
        {
            body.BeginStep();
            _isDisturbed |= !body.IsSleeping;
        }

        // The solver makes garbage even when nothing moves.
        if (_isDisturbed)
        {
            _isDisturbed = false;
            Solver.Step(Clock.FixedDeltaTime);
        }

        foreach (Body2D body in _bodies)
        {
            body.EndStep();
        }
    }

    private void SendEvents()
    {
        foreach (Joint2D joint in _brokenJoints)
        {
            joint.Break();
        }

        _brokenJoints.Clear();
        Contacts.SendEvents();
    }

    private void Interpolate()
    {
        if (_bodies.Exists(static body => body.Interpolate))
        {
            PullPoses();
            PushPoses(Clock.StepFraction);
        }
    }

    private void PushPoses(float fraction)
    {
        SortParentsFirst();
        foreach (Body2D body in _bodies)
        {
            body.PushPose(fraction);
        }
    }

    /// <summary>Placing a parent moves its children. An insertion sort, since the order seldom changes.</summary>
    private void SortParentsFirst()
    {
        for (int i = 1; i < _bodies.Count; i++)
        {
            for (int j = i; j > 0 && _bodies[j].Depth < _bodies[j - 1].Depth; j--)
            {
                (_bodies[j], _bodies[j - 1]) = (_bodies[j - 1], _bodies[j]);
            }
        }
    }

    /// <summary>Asked at every step, so a new layer or ignored pair also parts colliders that already touch.</summary>
    private void FilterContact(Contact contact, ref Manifold oldManifold) =>
        contact.Enabled = MayMeet(Collider2D.Of(contact.FixtureA), Collider2D.Of(contact.FixtureB));
}
