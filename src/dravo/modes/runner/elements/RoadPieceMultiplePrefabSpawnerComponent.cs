using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Runner;

/// <summary>
/// Prepares copies of templates on one piece of a road and shows them at once or in turn. It can hand them to a mover, and
/// relay their outputs to its own wires.
/// </summary>
public sealed partial class RoadPieceMultiplePrefabSpawnerComponent
    : ComponentDefinition<RoadPieceMultiplePrefabSpawnerComponent.Data>
{
    public static class In
    {
        /// <summary>Begins showing the copies; only the first time counts.</summary>
        public const int Spawn = 0;

        /// <summary>Shows the copy whose index is the float sent.</summary>
        public const int Show = 1;
    }

    public static class Out
    {
        /// <summary>Queried inside the start for an <see cref="IMovementModule"/>, which therefore needs a lower key.</summary>
        public const int Mover = 0;

        /// <summary>The first of the ids that a <see cref="ConnectionMap"/> may use.</summary>
        public const int Relay = Data.c_componentSlotIdStart;
    }

    /// <summary>One copy, placed relative to the spawner and, from the first physics step, carried by its road piece.</summary>
    [Serializable]
    public struct ObjectReference()
    {
        public Vector3 position;
        public Quaternion rotation = Quaternion.Identity;

        /// <summary>Which of the templates to copy; a negative index picks one at random.</summary>
        public int index;

        /// <summary>How much further along the mover's path the copy begins, as a fraction of it.</summary>
        public float movementOffset;

        [NonSerialized] public bool spawned;

        [NonSerialized] public Behaviour? instance;

        public readonly Behaviour PickComponent(Behaviour[] comps, out int picked)
        {
            picked = index < 0 ? Rng.Shared.Range(0, comps.Length) : index;
            return comps[picked];
        }
    }

    /// <summary>Relays one output of all the copies of one template to an output of the spawner.</summary>
    [Serializable]
    public struct ConnectionMap : SpawnedCopies.IRelay
    {
        /// <summary>The index of the template.</summary>
        public int componentIndex;
        public int componentOutputId;

        /// <summary>The spawner's output, and the input at which counted events arrive.</summary>
        public int slotId;

        /// <summary>Relays once, when as many events have come as there are copies, instead of at every event.</summary>
        public bool all;

        readonly int SpawnedCopies.IRelay.Template => componentIndex;

        readonly int SpawnedCopies.IRelay.CopyOutput => componentOutputId;

        readonly int SpawnedCopies.IRelay.Slot => slotId;

        readonly bool SpawnedCopies.IRelay.IsCounted => all;
    }

    [Serializable]
    public struct SpawnModule
    {
        /// <summary>Seconds between two copies; with 0 or less they all show at once.</summary>
        public float spawnCooldown;
    }
}
