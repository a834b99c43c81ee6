using Dravo.IdleGame;
using NavMeshMoveModule = Dravo.Brackton.NavMeshMoveModule;

namespace Dravo.Content.Samples;

/// <summary>Walks its object round a loop of stops, waiting a while at each, and names its wallet as the level's own.</summary>
public sealed class Errand : Behaviour
{
    // Nearer than this to a stop counts as there; within the slowing distance a steered walker eases off, so as not to circle it.
    private const float Arrived = 0.2f, Slowing = 0.8f;

    // How far from a stop a steered walker looks for ground.
    private const float Reach = 3f;

    /// <summary>Points in the level, visited in turn.</summary>
    public Vector3[] stops = [];

    /// <summary>Seconds spent at each stop.</summary>
    public float[] waits = [];

    /// <summary>Units a second of an object that is moved straight; a steered one goes at its module's speed.</summary>
    public float speed = 3f;

    public WalletComponent? wallet;

    /// <summary>Steers the object over the navigation mesh, as a joystick would; without it the object is moved itself.</summary>
    public NavMeshMoveModule? steering;

    private readonly List<Vector3> _way = [];
    private int _next;
    private float _waitingUntil;

    protected override void OnStart()
    {
        if (wallet is not null && this.GetLevelPlayer() is { } player)
        {
            UIMoneyExtension.SetMainWallet(player, wallet);
        }
    }

    protected override void OnFrame()
    {
        if (stops.Length == 0 || Clock.Time < _waitingUntil)
        {
            return;
        }

        Vector3 target = stops[_next];

        // A steered walker makes for the nearest point that it can stand on, when something stands on the stop itself.
        if (steering is not null && Navigation.TryFindNearest(target, Reach, NavMesh.AllAreas, out Vector3 nearest))
        {
            target = nearest;
        }

        Vector3 step = target - Transform.Position;
        step.Y = 0f;
        float distance = step.Length();
        if (steering is not null)
        {
            Steer(steering, step, distance);
        }
        else
        {
            Move(step, distance);
        }
    }

    private void Steer(NavMeshMoveModule module, Vector3 step, float distance)
    {
        if (distance <= Arrived)
        {
            module.SetWorldInput(Vector3.Zero);
            Arrive();
            return;
        }

        // As a player steers round what stands in the way: toward the next turn of the way there, slowing only for the stop.
        Vector3 toward = NextTurn(Transform.Position + step) - Transform.Position;
        toward.Y = 0f;
        module.SetWorldInput(toward.Normalized * MathF.Min(1f, distance / Slowing));
    }

    private Vector3 NextTurn(Vector3 target) =>
        Navigation.TryFindPath(Transform.Position, target, NavMesh.AllAreas, _way) && _way.Count > 1 ? _way[1] : target;

    private void Move(Vector3 step, float distance)
    {
        float reach = speed * Clock.DeltaTime;
        if (distance <= reach)
        {
            Transform.Position = Transform.Position + step;
            Arrive();
            return;
        }

        Vector3 heading = step.Normalized;
        Transform.Position += heading * reach;
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.Look(heading), 720f * Clock.DeltaTime);
    }

    private void Arrive()
    {
        _waitingUntil = Clock.Time + (_next < waits.Length ? waits[_next] : 0f);
        _next = (_next + 1) % stops.Length;
    }
}
