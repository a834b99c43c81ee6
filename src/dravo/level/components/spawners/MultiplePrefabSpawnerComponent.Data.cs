/*
 * Makes all copies inactive when the level starts, then activates them one after another on a
 * timer, or singly on request, and passes each to a mover if one answered. Start has to prepare
 * the copies before anything is shown, because Show works on the instance stored in each entry.
 * Inputs arrive at HandleInput: one begins the timed run, one shows a single copy, and the rest
 * count as events relayed back by the copies.
 */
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
        /// <summary>
        /// The timed run's next index. It rises even when that copy was already shown by input, so
        /// such a copy's turn passes unused.
        /// </summary>
        private int _elementToSpawn;
        private readonly SpawnedCopies _copies = new();

        public Quaternion Rotation { get => _rotation; set => _rotation = value; }

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            // An answer that is not a movement module leaves null here, and the copies are then
            // only activated.
            _movementModule = Fire(Out.Mover) as IMovementModule;
            // By reference, so that Prepare stores the instance in the array entry that Show reads
            // later.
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
                    // Counted relays lead back here under their own slot number. A slot that no
                    // relay names makes the count throw.
                    CountEvent(index, input);
                    break;
            }

            return 0;
        }

        private void Prepare(ref ObjectReference entry)
        {
            Pose pose = new Pose(entry.position, entry.rotation).TransformedBy(new Pose(position, _rotation));
            Behaviour copy = SpawnedCopies.Make(entry.PickComponent(prefabReferences, out int template), pose, Args.parentTr);
            entry.instance = copy;

            (copy as IComponentExtension)?.Start(Args);
            if (copy is ILogicComponent source && Connections is { } wires)
            {
                _copies.WireRelays<ConnectionMap>(componentConnections, source, template, wires, Args.componentId);
            }
        }

        private void CountEvent(int slotId, object? value)
        {
            // The count starts at the number of copies wired for the relay. With three copies it
            // goes 2, 1, 0, so the third event fires, with its own value; a fourth takes it below
            // zero and fires nothing.
            if (_copies.CountEvent<ConnectionMap>(componentConnections, slotId))
            {
                Fire(slotId, value);
            }
        }

        private void BeginShowing()
        {
            // The flag is not reset, so a spawn input after autoSpawn or after an earlier one does
            // nothing.
            if (!_spawnStarted)
            {
                _spawnStarted = true;
                _spawnRoutine = Player.FixedActionManager.DoRoutine(ShowDue);
            }
        }

        private void ShowDue(float elapsed)
        {
            float cooldown = spawnModule.spawnCooldown;
            // Due times count from the start of the run, so delays do not add up: a cooldown of
            // 0.5 makes the copies due at 0, 0.5 and 1.
            while (_elementToSpawn < objects.Length && elapsed >= cooldown * _elementToSpawn)
            {
                Show(_elementToSpawn++);
                // With a positive cooldown one step takes at most one turn, even if several are
                // due; with zero, one step shows them all.
                if (cooldown > 0f)
                {
                    break;
                }
            }

            // An empty array gets here at the first step and ends the routine at once.
            if (_elementToSpawn == objects.Length)
            {
                _spawnRoutine.Stop();
            }
        }

        private void Show(int index)
        {
            ref ObjectReference entry = ref objects[index];
            // Keeps a copy that was shown by both input and timer from being handed to the mover
            // twice.
            if (entry.spawned || !entry.instance.Exists())
            {
                return;
            }

            entry.spawned = true;
            entry.instance.SceneObject.IsActive = true;
            if (_movementModule is not null)
            {
                // With four copies, a spread of 1 and no offset, copy 1 gets place 0.25. If places
                // are relative and the first copy has reached 0.9, that becomes 1.15 and wraps to
                // 0.15. Copies shown before copy 0 get no such shift.
                _copies.HandTo(
                    _movementModule, index, objects.Length, entry.movementOffset, autoMovementOffsetTime,
                    movementTimesRelativeToTheFirst,
                    entry.instance.SceneObject.Get<Body2D>());
            }
        }
    }
}
