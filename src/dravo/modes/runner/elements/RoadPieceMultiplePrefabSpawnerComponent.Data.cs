/*
 * Makes one inactive copy per entry of objects during Start, and later activates them through
 * Spawn, either from a fixed-step routine or singly on an input. Each entry carries its own copy
 * and a flag that it has been shown, so the routine and the input can overlap without showing a
 * copy twice. Start has to come first: it stores the arguments and the mover that Init and Spawn
 * read, and Spawn needs the copy Init made. Counted events from the copies come back in through
 * HandleInput and leave through CountEvent.
 */
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Runner;

public sealed partial class RoadPieceMultiplePrefabSpawnerComponent
{
    [Serializable]
    public sealed class Data : BaseRoadElementComponent.Data, ILogicComponent
    {
        /// <summary>
        /// Relay slots start well above In.Spawn and In.Show because HandleInput tests those first;
        /// a counted relay on slot 0 or 1 would trigger spawning and never reach CountEvent.
        /// </summary>
        public const int c_componentSlotIdStart = 1024;

        public ObjectReference[] objects = [];

        /// <summary>One behaviour of each template. Only that behaviour is started as an extension or relayed.</summary>
        public Behaviour[] prefabReferences = [];
        public bool autoSpawn = true;
        public SpawnModule spawnModule;

        /// <summary>The fraction of the mover's path over which the copies are spread.</summary>
        public float autoMovementOffsetTime = 1f;

        /// <summary>Counts a copy's place on the path from where the first copy has got to.</summary>
        public bool movementTimesRelativeToTheFirst = true;
        public ConnectionMap[] componentConnections = [];

        [Persist] private LogicConnections? _connections;

        private bool _spawnStarted;
        private InitArgs _initArgs;
        private IMovementModule? _movementModule;
        private RoutineManager.Routine _spawnRoutine;
        private int _elementToSpawn;
        private readonly SpawnedCopies _copies = new();
        private Dictionary<int, BaseComponent> _components = [];

        public override LogicConnections? Connections { get => _connections; set => _connections = value; }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _initArgs = initData;
            initData.player.AtFirstPhysicsStep(DelayedStart);
            _components = initData.components;
            // Asked for once, before any copy can be shown. An answer of another type gives null,
            // and the copies are then activated but not moved.
            _movementModule = FireOutput(Out.Mover, _components) as IMovementModule;

            for (int i = 0; i < objects.Length; i++)
            {
                Init(i);
            }

            if (autoSpawn)
            {
                StartSpawnRoutine();
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.Spawn:
                    StartSpawnRoutine();
                    break;
                case In.Show:
                    Spawn(SlotValue.AsIndex(input));
                    break;
                default:
                    CountEvent(index, input);
                    break;
            }

            return 0;
        }

        public void StartSpawnRoutine()
        {
            if (_spawnStarted)
            {
                return;
            }

            _spawnStarted = true;
            if (_spawnRoutine.IsFinished)
            {
                _spawnRoutine = _initArgs.player.FixedRoutineManager.DoRoutine((elapsed, _) => SpawnUpdate(elapsed));
            }
        }

        /// <summary>Shows a copy and hands it to the mover, once.</summary>
        public void Spawn(int index)
        {
            ref ObjectReference entry = ref objects[index];
            if (entry.spawned)
            {
                return;
            }

            // Set before the activation, so a call for the same index raised while the copy wakes
            // returns above.
            entry.spawned = true;
            entry.instance!.SceneObject.IsActive = true;
            if (_movementModule is not null)
            {
                _copies.HandTo(
                    _movementModule, index, objects.Length, entry.movementOffset, autoMovementOffsetTime,
                    movementTimesRelativeToTheFirst,
                    entry.instance.SceneObject.Get<Body2D>());
            }
        }

        /// <summary>Makes a copy, inactive, where the spawner and the entry place it.</summary>
        public void Init(int index)
        {
            // By reference, because the entry is a struct: on a local copy, the instance stored
            // below would be lost and Spawn would find null.
            ref ObjectReference entry = ref objects[index];
            // With the spawner unrotated at (0, 0, 10), an entry at (1, 0, 0) gives (1, 0, 10).
            Pose pose = new Pose(entry.position, entry.rotation).TransformedBy(new Pose(position, rotation));
            Behaviour copy =
                SpawnedCopies.Make(entry.PickComponent(prefabReferences, out int template), pose, _initArgs.parentTr);
            entry.instance = copy;

            (copy as IComponentExtension)?.Start(_initArgs);
            // Relays are matched by the template actually picked: an entry with index -1 that
            // draws template 2 gets the relays whose componentIndex is 2.
            if (copy is ILogicComponent source && _connections is not null)
            {
                _copies.WireRelays<ConnectionMap>(componentConnections, source, template, _connections, _initArgs.componentId);
            }
        }

        /// <summary>The index of the relay whose spawner slot is <paramref name="output"/>, or -1.</summary>
        public int IndexOfComponentConnection(int output) => SpawnedCopies.IndexOf<ConnectionMap>(componentConnections, output);

        public static Vector3 Divide(Vector3 v, Vector3 divider) => v / divider;

        /// <summary>Hangs every copy under its road piece, keeping its placement relative to it.</summary>
        private void DelayedStart()
        {
            // The piece's instance exists only once the generator has built its road, so reading
            // it here avoids depending on which record starts first.
            var road = (RoadGeneratorComponent.Data)_components[roadGenerator];
            Transform piece = road.items[parentIndex].instance!;
            foreach (ObjectReference entry in objects)
            {
                entry.instance?.Transform.SetParent(piece, keepWorldPlacement: false);
            }
        }

        private void SpawnUpdate(float elapsed)
        {
            float cooldown = spawnModule.spawnCooldown;
            if (cooldown <= 0f)
            {
                for (int i = 0; i < objects.Length; i++)
                {
                    Spawn(i);
                }

                _spawnRoutine.Stop();
                return;
            }

            // With nothing to show there is no copy to wait for.
            if (_elementToSpawn < objects.Length && elapsed >= cooldown * _elementToSpawn)
            {
                Spawn(_elementToSpawn++);
            }

            if (_elementToSpawn >= objects.Length)
            {
                _spawnRoutine.Stop();
            }
        }

        private void CountEvent(int slotId, object? value)
        {
            if (_copies.CountEvent<ConnectionMap>(componentConnections, slotId))
            {
                // Sends the value of the event that completed the count; those of earlier events
                // are dropped.
                FireOutput(slotId, _components, value);
            }
        }
    }
}
