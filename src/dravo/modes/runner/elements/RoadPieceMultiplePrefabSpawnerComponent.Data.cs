using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Runner;

public sealed partial class RoadPieceMultiplePrefabSpawnerComponent
{
    [Serializable]
    public sealed class Data : BaseRoadElementComponent.Data, ILogicComponent
    {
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
        private int? _object0Id;
        private int[]? _eventCounts;
        private Dictionary<int, BaseComponent> _components = [];

        public override LogicConnections? Connections { get => _connections; set => _connections = value; }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _initArgs = initData;
            initData.player.FixedRoutineManager.DoAction((complete, _) => DelayedStart(complete));
            _components = initData.components;
            if (_connections is not null)
            {
                _movementModule = _connections.InvokeSimple(this, Out.Mover, null, _components) as IMovementModule;
            }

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

            entry.spawned = true;
            entry.instance!.SceneObject.IsActive = true;
            if (_movementModule is not null)
            {
                HandTo(_movementModule, index, entry.instance.SceneObject.Get<Body2D>());
            }
        }

        /// <summary>Makes a copy, inactive, where the spawner and the entry place it.</summary>
        public void Init(int index)
        {
            ref ObjectReference entry = ref objects[index];
            Pose pose = new Pose(entry.position, entry.rotation).TransformedBy(new Pose(position, rotation));
            Transform parent = _initArgs.parentTr;
            Behaviour copy = entry.PickComponent(prefabReferences, out int template).Instantiate(parent);
            copy.Transform.LocalPose = pose with { Position = pose.Position / parent.LocalScale };
            copy.SceneObject.IsActive = false;
            entry.instance = copy;

            (copy as IComponentExtension)?.Start(_initArgs);
            if (copy is ILogicComponent source && _connections is not null)
            {
                WireRelays(source, template, _connections);
            }
        }

        /// <summary>The index of the relay whose spawner slot is <paramref name="output"/>, or -1.</summary>
        public int IndexOfComponentConnection(int output)
        {
            for (int i = 0; i < componentConnections.Length; i++)
            {
                if (componentConnections[i].slotId == output)
                {
                    return i;
                }
            }

            return -1;
        }

        public static Vector3 Divide(Vector3 v, Vector3 divider) => v / divider;

        /// <summary>Hangs every copy under its road piece, keeping its placement relative to it.</summary>
        private void DelayedStart(bool complete)
        {
            if (!complete)
            {
                return;
            }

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

        private void HandTo(IMovementModule mover, int index, Body2D? body)
        {
            float place = objects[index].movementOffset + (autoMovementOffsetTime * index / objects.Length);
            if (index > 0 && movementTimesRelativeToTheFirst && _object0Id is { } first)
            {
                place += mover.GetNormalizedTime(first);
            }

            int id = mover.AddBody(body, place - MathF.Floor(place));
            if (index == 0)
            {
                _object0Id = id;
            }

            mover.SetSpeed(id, 1f);
        }

        private void WireRelays(ILogicComponent copy, int template, LogicConnections wires)
        {
            for (int i = 0; i < componentConnections.Length; i++)
            {
                ConnectionMap relay = componentConnections[i];
                if (relay.componentIndex != template || wires.GetConnectionCount(relay.slotId) == 0)
                {
                    continue;
                }

                LogicConnections copyWires = copy.Connections ??= new LogicConnections();
                if (relay.all)
                {
                    _eventCounts ??= new int[componentConnections.Length];
                    _eventCounts[i]++;
                    copyWires.AddConnection(new LogicConnection(relay.componentOutputId, _initArgs.componentId, relay.slotId));
                    continue;
                }

                foreach (LogicConnection wire in wires.GetConnections(relay.slotId))
                {
                    copyWires.AddConnection(wire with { output = relay.componentOutputId });
                }
            }
        }

        private void CountEvent(int slotId, object? value)
        {
            int relay = IndexOfComponentConnection(slotId);
            if (relay < 0 || _eventCounts is null)
            {
                throw new ArgumentOutOfRangeException(nameof(slotId), slotId, "No counted relay is wired to this input.");
            }

            if (--_eventCounts[relay] == 0)
            {
                _connections?.InvokeSimple(this, slotId, value, _components);
            }
        }
    }
}
