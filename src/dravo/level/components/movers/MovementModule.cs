namespace Dravo.Core.Components;

/// <summary>Moves 2D bodies along a curve by setting their velocities, so that their contacts keep working on the way.</summary>
public sealed class MovementModule : BaseMovementModule<MovementModule.Data>
{
    /// <summary>The speed inputs address the selected body, which at first is all of them.</summary>
    public static class In
    {
        /// <summary>Plays forward, as does every input that is not listed here.</summary>
        public const int Forward = 0;
        public const int Backward = 1;
        public const int Halt = 2;

        /// <summary>Selects the body whose id is the float sent; -1 selects all.</summary>
        public const int Select = 3;
        public const int SetSpeed = 4;
        public const int GetSelf = IMovementModule.SelfInput;
    }

    public static class Out
    {
        /// <summary>Queried at the first physics step: every answer that is a 2D body is taken on.</summary>
        public const int Bodies = 0;

        /// <summary>Carries the id of a body that has stopped after running forward.</summary>
        public const int ReachedEnd = 1;

        /// <summary>Carries the id of a body that has stopped after running backward.</summary>
        public const int ReachedStart = 2;
    }

    [Serializable]
    public sealed class Data : BaseData, IMovementModule
    {
        private const int AllSlots = -1;

        /// <summary>Sets the bodies going at the first physics step.</summary>
        public bool autoStart;

        /// <summary>Stored, but without effect.</summary>
        public float motorForce;

        /// <summary>Teleports a body onto the curve when it is added.</summary>
        public bool startFromInitialPosition = true;

        [Persist]
        private Mode _mode;

        private readonly ExposedList<MovingObject> _objects = new();
        private ActionManager.Routine _routine;
        private int _selectedIndex = AllSlots;
        private int _nextAddIndex;

        public Mode Mode { get => _mode; set => _mode = value; }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            EnsureData();
            Player.FixedActionManager.DoTimedAction(0f, null, InitializeBodies);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.GetSelf:
                    return this;
                case In.Halt:
                    SetSelectedSpeed(0f);
                    break;
                case In.Select:
                    _selectedIndex = SlotValue.AsIndex(input);
                    break;
                default:
                    SetSelectedSpeed(index switch { In.Backward => -1f, In.SetSpeed => SlotValue.As<float>(input), _ => 1f });
                    EnsureRoutine();
                    break;
            }

            return null;
        }

        public int AddBody(Body2D? body, float normalizedTime)
        {
            EnsureRoutine();
            var slot = new MovingObject { body = body, time = poseCurve.duration * normalizedTime };
            if (startFromInitialPosition)
            {
                UpdatePose(slot);
            }

            int id = _nextAddIndex;
            if (id == _objects.Count)
            {
                _objects.Add(slot);
            }
            else
            {
                Slot(id) = slot;
            }

            do
            {
                _nextAddIndex++;
            }
            while (_nextAddIndex < _objects.Count && Slot(_nextAddIndex).body.Exists());

            return id;
        }

        public void SetSpeed(int index, float speed) => Slot(index).velocity = speed;

        public void RemoveBody(int id)
        {
            Slot(id) = Slot(id) with { body = null, velocity = 0f, updated = false };
            _nextAddIndex = Math.Min(_nextAddIndex, id);
        }

        public void SetBody(int id, Body2D? body)
        {
            Slot(id).body = body;
            UpdatePose(Slot(id));
        }

        public float GetNormalizedTime(int id) => Slot(id).time / poseCurve.duration;

        // The reference is good only until the next output fires: a handler that adds a body may grow the list.
        private ref MovingObject Slot(int id) => ref _objects.AsSpan()[id];

        private void InitializeBodies(object? data, bool completed)
        {
            if (!completed)
            {
                return;
            }

            foreach (object? answer in FireEach(Out.Bodies))
            {
                if (answer is Body2D body)
                {
                    AddBody(body, 0f);
                }
            }

            if (autoStart)
            {
                EnsureRoutine();
                for (int id = 0; id < _objects.Count; id++)
                {
                    SetSpeed(id, 1f);
                }
            }
        }

        private void SetSelectedSpeed(float speed)
        {
            for (int id = 0; id < _objects.Count; id++)
            {
                if (_selectedIndex == AllSlots || _selectedIndex == id)
                {
                    SetSpeed(id, speed);
                }
            }
        }

        private void EnsureRoutine()
        {
            if (_routine.IsFinished())
            {
                _routine = Player.FixedActionManager.DoRoutine(Update);
            }
        }

        private void Update(float elapsed)
        {
            bool anyActive = false;
            for (int id = 0; id < _objects.Count; id++)
            {
                anyActive |= UpdateObject(id);
            }

            if (!anyActive)
            {
                _routine.Stop();
            }
        }

        private bool UpdateObject(int id)
        {
            if (Slot(id).velocity == 0f || !Slot(id).body.Exists())
            {
                Halt(ref Slot(id));
                return false;
            }

            Slot(id).updated = true;
            Advance(id);
            Drive(ref Slot(id));

            // Active even when a handler has just removed the body: it may have set an earlier slot going as well.
            return true;
        }

        /// <summary>An end is noticed one step late, so that the body has been driven all the way to it.</summary>
        private void Advance(int id)
        {
            ref MovingObject slot = ref Slot(id);
            bool forward = slot.velocity >= 0f;
            bool pastEnd = forward ? slot.time > poseCurve.duration : slot.time < 0f;
            (float from, float to) = forward ? (0f, poseCurve.duration) : (poseCurve.duration, 0f);
            float newTime = slot.time + (slot.velocity * Clock.FixedDeltaTime);

            if (pastEnd && _mode is Mode.Normal or Mode.ResetOnFinish)
            {
                slot.velocity = 0f;
                Fire(forward ? Out.ReachedEnd : Out.ReachedStart, (float)id);
                Slot(id).time = _mode == Mode.Normal ? to : from;
                return;
            }

            bool wraps = pastEnd && _mode is Mode.Loop or Mode.ContinueFromEnd;
            slot.time = wraps ? newTime - (to - from) : newTime;
            if (wraps && _mode == Mode.ContinueFromEnd)
            {
                slot.offset += poseCurve.EvaluatePosition(to) - poseCurve.EvaluatePosition(from);
            }
        }

        private void Drive(ref MovingObject slot)
        {
            if (!slot.body.Exists())
            {
                slot.updated = false;
                return;
            }

            slot.body.Velocity = (EvaluatePosition(slot.time, slot.offset) - slot.body.Position) / Clock.FixedDeltaTime;
            if (poseCurve.hasAngle)
            {
                slot.body.AngularVelocity = Maths.DeltaAngle(slot.body.Rotation, EvaluateAngle(slot.time)) / Clock.FixedDeltaTime;
            }
        }

        private void Halt(ref MovingObject slot)
        {
            if (slot.updated && slot.body.Exists())
            {
                slot.body.Velocity = Vector2.Zero;
                if (poseCurve.hasAngle)
                {
                    slot.body.AngularVelocity = 0f;
                }
            }

            slot.updated = false;
        }
    }
}
