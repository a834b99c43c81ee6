using Dravo.Brackton;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Play;

public abstract partial class AutoPlay
{
    // How far the finger goes from where it pressed at most, a little short of the stick's reach of 80 pixels, and how often
    // the way is looked up again.
    private const float FullStick = 73f;
    private const double ReplanSeconds = 0.5;

    // A worker that gets no nearer its goal for this long is stuck.
    private const double StuckSeconds = 12;

    private readonly List<Vector3> _corners = [];
    private bool _stickDown;

    /// <summary>Game seconds since the game started.</summary>
    protected static double Now => Clock.UnscaledTime;

    /// <summary>
    /// Walks the worker along the shortest way that the level's navigation mesh gives to a point, by holding the stick toward
    /// the next corner, until it is within a distance of the point or a condition holds. False when a door took the worker
    /// into another level on the way.
    /// </summary>
    protected bool WalkTo(Vector3 target, float within, Func<bool>? until = null, double seconds = 90)
    {
        // A door may already have taken the worker out of the level, which is then still loading the next.
        if (Context.MenuManager?.CurrentPlayer is not { IsLevelStarted: true } level)
        {
            LiftStick();
            return false;
        }

        double start = Now, replanAt = 0, progressAt = Now;
        float nearest = float.MaxValue;
        int corner = 0;
        while (true)
        {
            if (HasLeft(level))
            {
                LiftStick();
                return false;
            }

            Vector3 at = Worker.Transform.Position;
            float distance = Flat(target - at).Length();
            if (distance <= within || until?.Invoke() == true)
            {
                return true;
            }

            if (distance < nearest - 0.3f)
            {
                (nearest, progressAt) = (distance, Now);
            }

            if (Now - start > seconds || (Now - progressAt > StuckSeconds && CanSteer()))
            {
                string carried = Worker.carryManager.CurrentItem?.SceneObject.Name ?? Worker.carryManager.Box?.SceneObject.Name
                    ?? "nothing";
                Assert.Fail($"In {LevelName} the worker got stuck at {at} on its way to {target} ({distance:0.0} m away); "
                    + $"it carries {carried}.\n{string.Join("\n", Record.Hindrances)}");
            }

            if (!CanSteer())
            {
                Idle();
                replanAt = 0;
                continue;
            }

            if (Now >= replanAt)
            {
                FindWay(at, target);
                (corner, replanAt) = (0, Now + ReplanSeconds);
            }

            while (corner < _corners.Count - 1 && Flat(_corners[corner] - at).Length() < 0.45f)
            {
                corner++;
            }

            bool last = corner >= _corners.Count - 1;

            // A point that the mesh does not reach, such as one under a piece, is as near as the way's end.
            if (last && _corners.Count > 0 && Flat(_corners[^1] - target).Length() > within
                && Flat(_corners[^1] - at).Length() < 0.3f)
            {
                return true;
            }

            Vector3 aim =
                last && (_corners.Count == 0 || Flat(_corners[^1] - target).Length() <= within) ? target : _corners[corner];
            Push(aim - at, slowDown: last);
        }
    }

    /// <summary>Lets go of the stick, and runs a frame as a player who stands still.</summary>
    protected void Idle()
    {
        LiftStick();
        Tick();
    }

    /// <summary>Stands still for a while.</summary>
    protected void IdleFor(double seconds)
    {
        for (double end = Now + seconds; Now < end;)
        {
            Idle();
        }
    }

    protected void LiftStick()
    {
        if (_stickDown)
        {
            Finger.Release();
            _stickDown = false;
            Watch();
        }
    }

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private void FindWay(Vector3 from, Vector3 to)
    {
        _corners.Clear();
        foreach (NavMesh mesh in Navigation.Meshes)
        {
            if (mesh.TryFindNearest(from, 1.5f, NavMesh.AllAreas, out _)
                && mesh.TryFindPath(from, to, NavMesh.AllAreas, _corners))
            {
                return;
            }
        }
    }

    /// <summary>Holds the stick toward a direction in the world for a frame, slower when near the end or facing away.</summary>
    private void Push(Vector3 offset, bool slowDown)
    {
        Vector2 center = Screen.Size / 2f;
        if (!_stickDown)
        {
            Finger.Press(center);
            _stickDown = true;
            Watch();
        }

        Vector3 flat = Flat(offset);
        float distance = flat.Length();
        if (distance < 1e-4f)
        {
            Finger.MoveTo(center);
            Watch();
            return;
        }

        // The press ran a frame, in which a door may have taken the worker out of the level.
        if (Context.MenuManager?.CurrentPlayer is not { IsLevelStarted: true } level
            || (GameComponentIdleShopping.Get(level)?.Worker ?? GameComponentNeighbour.Get(level)?.Worker) is not { } worker)
        {
            return;
        }

        Vector3 direction = flat / distance;
        Vector3 forward = Flat(worker.Transform.Forward);
        float facing = Vector3.Dot(direction, forward / MathF.Max(forward.Length(), 1e-4f));

        // The worker turns at a fixed rate while it runs on, so it slows into a turn rather than circling its point.
        float share = facing > 0.7f ? 1f : 0.35f;
        if (slowDown)
        {
            share = MathF.Min(share, 0.25f + (distance / 2f));
        }

        // The camera looks along the world's z, so the stick's up is the world's z.
        Finger.MoveTo(center + (new Vector2(direction.X, direction.Z) * FullStick * MathF.Min(1f, share)));
        Watch();
    }

    /// <summary>Whether the stick steers: no showcase holds the camera, and the worker is not busy taking or placing.</summary>
    private bool CanSteer() => !InShowcase && Worker.navMeshMoveModule.speed > 0f;

    /// <summary>Whether the house camera is showing something, and the stick does not steer meanwhile.</summary>
    private bool InShowcase => GameComponentIdleShopping.Get(Player) is { } house && !house.CameraAndControls.IsStandardRunning;

    private bool HasLeft(BaseLevelPlayer level) => Context.MenuManager?.CurrentPlayer != level || !level.IsLevelStarted;
}
