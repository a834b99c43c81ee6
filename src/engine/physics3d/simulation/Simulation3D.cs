/*
 * Runs the solver in the world's frame phases and keeps it in line with the transforms. Step
 * brings in outside changes, moves the solver on, then writes the poses back; SendEvents later
 * reports what that step collected, and Interpolate shows poses between two steps. The rosters
 * hold what takes part, and their order decides the order of the work.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Dravo.Engine;

/// <summary>
/// The world's 3D physics. Behaviours only note what they change; <see cref="Synchronise"/> brings the solver up to date before
/// each step and query, at the price of one comparison for whatever has not moved.
/// </summary>
internal sealed class Simulation3D : IBroadPhaseFilter, IDisposable
{
    private int _lastFixtureId;

    public Simulation3D()
    {
        Solver = new Jitter2.World { SolveMode = SolveMode.Deterministic, BroadPhaseFilter = this };
        Triggers = new TriggerTracker(Solver.DynamicTree);
        Contacts = new ContactTracker(Solver);
        Layers.Changed += InvalidateFixtures;
        World.Current.Schedule(FramePhase.Solve, Step);
        World.Current.Schedule(FramePhase.Contacts, SendEvents);
        World.Current.Schedule(FramePhase.Interpolation, Interpolate);
    }

    public static Simulation3D Current => World.Local<Simulation3D>();

    public Jitter2.World Solver { get; }

    public LayerMatrix Layers { get; } = new();

    public TriggerTracker Triggers { get; }

    public ContactTracker Contacts { get; }

    public Roster<Fixture> Fixtures { get; } = new();

    public Roster<SolverBody> Bodies { get; } = new();

    public Roster<FixedJoint3D> Joints { get; } = new();

    public Vector3 Gravity
    {
        get => Solver.Gravity;
        set
        {
            Solver.Gravity = value;
            foreach (SolverBody body in Bodies.Members)
            {
                // The velocity that gravity adds in the next step is already stored in each body,
                // so it has to be worked out anew here.
                body.ApplySettings();
            }
        }
    }

    public int NextFixtureId() => ++_lastFixtureId;

    public void Synchronise()
    {
        foreach (SolverBody body in Bodies.Members)
        {
            body.FollowTransform();
        }

        foreach (Fixture fixture in Fixtures.Members)
        {
            fixture.Update();
        }

        // Refitting weighs the matter of the fixtures, so it must wait until they are updated.
        foreach (SolverBody body in Bodies.Members)
        {
            body.Refit();
        }
    }

    /// <summary>The solver never looks for contacts between what is static and what sleeps.</summary>
    public void WakeBodiesIn(JBoundingBox box)
    {
        using var parts = new ScratchList<IDynamicTreeProxy>();
        Solver.DynamicTree.Query(parts.Items, box);
        // Whatever enters the tree must be an IFixturePart, or this cast throws; the broad phase
        // filter relies on the same.
        foreach (IFixturePart part in parts.Items)
        {
            if (part.Fixture.Body is { IsDynamic: true } body)
            {
                body.Wake();
            }
        }
    }

    public void Dispose() => Solver.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        ((IFixturePart)proxyA).Fixture.Meets(((IFixturePart)proxyB).Fixture);

    private void Step()
    {
        Synchronise();
        // A weld holds the bodies as they stand in the solver, so joints are built only after the
        // transforms have been followed.
        BuildJoints();
        foreach (SolverBody body in Bodies.Members)
        {
            body.BeginStep();
        }

        Solver.Step(Clock.FixedDeltaTime, multiThread: false);
        // Comes before EndStep, which may teleport a dynamic body to its target and so drop its
        // contacts.
        Contacts.Collect();
        foreach (SolverBody body in Bodies.Members)
        {
            body.EndStep();
        }

        ShowBodies();
        // The transforms have just been written, so fixtures and carried bodies must follow before
        // the triggers look for overlaps.
        Synchronise();
        Triggers.Collect();
    }

    private void BuildJoints()
    {
        bool hasBuilt = false;
        foreach (FixedJoint3D joint in Joints.Members)
        {
            // Unlike ||, this still tries the remaining joints once one has been built.
            hasBuilt |= joint.TryBuild();
        }

        if (hasBuilt)
        {
            Synchronise();
        }
    }

    private void SendEvents()
    {
        using var joints = new ScratchList<FixedJoint3D>();
        // Walks a copy, because leaving a roster moves its last member into the gap, and a walk
        // over the live span could miss it.
        joints.Items.AddRange(Joints.Members);
        foreach (FixedJoint3D joint in joints.Items)
        {
            joint.BreakIfOverloaded();
        }

        Triggers.SendEvents();
        Contacts.SendEvents();
    }

    private void Interpolate()
    {
        foreach (SolverBody body in Bodies.Members)
        {
            // Takes in what others wrote since the step, which showing the body would otherwise
            // overwrite.
            body.FollowTransform();
            if (body.IsInterpolating)
            {
                body.Interpolate(Clock.StepFraction);
            }
        }

        ShowBodies();
    }

    /// <summary>Writing a parent displaces the bodies below it, so the passes go on until one writes nothing.</summary>
    private void ShowBodies()
    {
        bool hasWritten;
        do
        {
            hasWritten = false;
            foreach (SolverBody body in Bodies.Members)
            {
                // If a dynamic child comes before its moving parent, the first pass writes both,
                // the second puts the child back, and the third writes nothing and ends the loop.
                hasWritten |= body.Show();
            }
        }
        while (hasWritten);
    }

    private void InvalidateFixtures()
    {
        foreach (Fixture fixture in Fixtures.Members)
        {
            fixture.Invalidate();
        }
    }
}
