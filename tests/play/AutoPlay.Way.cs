using Dravo.Brackton;

namespace Dravo.Tests.Play;

public abstract partial class AutoPlay
{
    // A worker that the stick drives at under this share of the speed it asks for has walked into a wall, once it has done
    // so for longer than a stumble takes; a slide along a wall keeps more of it.
    private const float BlockedShare = 0.25f;
    private const double BlockedSeconds = 0.3;

    private readonly HashSet<string> _hindrances = [];
    private double _blockedSince = double.NaN;

    /// <summary>
    /// Looks at the worker's way while it carries a box to the door or a piece to its slot: notes a mat that buys a room or
    /// opens its upgrades under the worker, and a stop against a wall while the stick drives on.
    /// </summary>
    private void WatchTheWay()
    {
        if (Context.MenuManager?.CurrentPlayer is not { IsLevelStarted: true } level
            || GameComponentIdleShopping.Get(level) is not { Worker: { } worker }
            || (worker.carryManager.Box is null && worker.carryManager.CurrentItem is null))
        {
            _blockedSince = double.NaN;
            return;
        }

        string carried = worker.carryManager.CurrentItem?.SceneObject.Name ?? "a box";
        foreach (RoomManager.RoomContent content in RoomManager.Get(level).Rooms)
        {
            if (content.room.value.Room is not { } room)
            {
                continue;
            }

            if (room.upgradeModule.upgradeMenuTrigger is { SceneObject.IsActiveInHierarchy: true } upgrades
                && upgrades.Bounds.Overlaps(TriggerOf(worker.SceneObject)))
            {
                Hindered(worker, $"walked over the upgrade mat of {room.Title} with {carried}");
            }

            if (UnlockZone(room) is { SceneObject.IsActiveInHierarchy: true } unlock
                && TriggerOf(unlock.SceneObject).Overlaps(TriggerOf(worker.wallet!.SceneObject)))
            {
                Hindered(worker, $"walked over the unlock mat of {room.Title} with {carried}");
            }
        }

        Brackton.NavMeshMoveModule move = worker.navMeshMoveModule;
        float asked = move.speed * move.Input.Y;
        bool blocked = _stickDown && CanSteer() && move.Input.Y > 0.2f
            && Flat(move.CurrentVelocity).Length() < BlockedShare * asked;
        if (!blocked)
        {
            _blockedSince = double.NaN;
        }
        else if (double.IsNaN(_blockedSince))
        {
            _blockedSince = Now;
        }
        else if (Now - _blockedSince > BlockedSeconds)
        {
            Hindered(worker, $"stopped against a wall with {carried}");
        }
    }

    private static Bounds TriggerOf(SceneObject owner) => owner.Get<BoxCollider3D>()!.Bounds;

    // Noted where it first happens: the same mat or wall meets every load that goes the same way.
    private void Hindered(CharacterController worker, string what)
    {
        Vector3 at = worker.Transform.Position;
        string where = what.StartsWith("stopped", StringComparison.Ordinal) ? $" near ({at.X:0}, {at.Z:0})" : "";
        if (_hindrances.Add($"{LevelName} {what}{where}"))
        {
            Record.Hindered($"In {LevelName} the worker {what} at ({at.X:0.0}, {at.Z:0.0})");
        }
    }
}
