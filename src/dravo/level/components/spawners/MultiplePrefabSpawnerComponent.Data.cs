namespace Dravo.Core.Components;

public sealed partial class MultiplePrefabSpawnerComponent
{
    [Serializable]
    public sealed class Data : WiredComponent, IRotationOwner, IChild
    {
        public const int c_componentSlotIdStart = 1024;

        public ObjectReference[] objects = [];

        /// <summary>One behaviour of each template. Only that behaviour is started as an extension or relayed.</summary>
        public Behaviour[] prefabReferences = [];

        /// <summary>Begins showing the copies at the first physics step.</summary>
        public bool autoSpawn = true;
        public SpawnModule spawnModule;

        /// <summary>The fraction of the mover's path over which the copies are spread.</summary>
        public float autoMovementOffsetTime = 1f;

        /// <summary>Counts a copy's place on the path from where the first copy has got to.</summary>
        public bool movementTimesRelativeToTheFirst = true;
        public ConnectionMap[] componentConnections = [];

        [Persist]
        private Quaternion _rotation = Quaternion.Identity;

        [Persist]
        private ElementReference _parent = ElementReference.None;

        private bool _spawnStarted;
        private IMovementModule? _movementModule;
        private ActionManager.Routine _spawnRoutine;
        private int _elementToSpawn;
        private int? _object0Id;
        private int[] _eventCounts = [];

        public Quaternion Rotation { get => _rotation; set => _rotation = value; }

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _movementModule = Fire(Out.Mover) as IMovementModule;
            foreach (ref ObjectReference entry in objects.AsSpan())
            {
                Prepare(ref entry);
            }

            if (autoSpawn)
            {
                BeginShowing();
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.Spawn:
                    BeginShowing();
                    break;
                case In.Show:
                    Show(SlotValue.AsIndex(input));
                    break;
                default:
                    CountEvent(index, input);
                    break;
            }

            return 0;
        }

        private void Prepare(ref ObjectReference entry)
        {
            Pose pose = new Pose(entry.position, entry.rotation).TransformedBy(new Pose(position, _rotation));
            Behaviour copy = entry.PickComponent(prefabReferences, out int template).Instantiate(Args.parentTr);
            copy.Transform.LocalPose = pose with { Position = pose.Position / Args.parentTr.LocalScale };
            copy.SceneObject.IsActive = false;
            entry.instance = copy;

            (copy as IComponentExtension)?.Start(Args);
            if (copy is ILogicComponent source && Connections is { } wires)
            {
                WireRelays(source, template, wires);
            }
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
                    Array.Resize(ref _eventCounts, componentConnections.Length);
                    _eventCounts[i]++;
                    copyWires.AddConnection(new LogicConnection(relay.componentOutputId, Args.componentId, relay.slotId));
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
            if (--_eventCounts[IndexOfRelay(slotId)] == 0)
            {
                Fire(slotId, value);
            }
        }

        private int IndexOfRelay(int slotId)
        {
            for (int i = 0; i < _eventCounts.Length; i++)
            {
                if (componentConnections[i].slotId == slotId)
                {
                    return i;
                }
            }

            throw new ArgumentOutOfRangeException(nameof(slotId), slotId, "No counted relay is wired to this input.");
        }

        private void BeginShowing()
        {
            if (!_spawnStarted)
            {
                _spawnStarted = true;
                _spawnRoutine = Player.FixedActionManager.DoRoutine(ShowDue);
            }
        }

        private void ShowDue(float elapsed)
        {
            float cooldown = spawnModule.spawnCooldown;
            while (_elementToSpawn < objects.Length && elapsed >= cooldown * _elementToSpawn)
            {
                Show(_elementToSpawn++);
                if (cooldown > 0f)
                {
                    break;
                }
            }

            if (_elementToSpawn == objects.Length)
            {
                _spawnRoutine.Stop();
            }
        }

        private void Show(int index)
        {
            ref ObjectReference entry = ref objects[index];
            if (entry.spawned || !entry.instance.Exists())
            {
                return;
            }

            entry.spawned = true;
            entry.instance.SceneObject.IsActive = true;
            if (_movementModule is not null)
            {
                HandTo(_movementModule, index, entry.instance.SceneObject.Get<Body2D>());
            }
        }

        private void HandTo(IMovementModule mover, int index, Body2D? body)
        {
            float place = objects[index].movementOffset + (autoMovementOffsetTime * index / objects.Length);
            if (movementTimesRelativeToTheFirst && _object0Id is { } first)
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
    }
}
