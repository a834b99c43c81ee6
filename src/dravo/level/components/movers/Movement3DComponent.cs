namespace Dravo.Core.Components;

/// <summary>
/// Moves 3D bodies along position and rotation curves, each body with its own start time and place. The bodies are moved
/// kinematically to their next pose once a physics step.
/// </summary>
public sealed partial class Movement3DComponent : ComponentDefinition<Movement3DComponent.Data>
{
    /// <summary>The inputs address the selected body, which at first is all of them.</summary>
    public static class In
    {
        public const int Forward = 0;
        public const int Backward = 1;

        /// <summary>Puts the bodies back at time 0; with all of them addressed, also stops the stepping.</summary>
        public const int Rewind = 2;
        public const int Halt = 3;

        /// <summary>Selects the body whose number is the float sent; -1 selects all.</summary>
        public const int Select = 4;

        /// <summary>Puts the bodies at a fraction of the total time.</summary>
        public const int SetNormalizedTime = 5;
    }

    public static class Out
    {
        /// <summary>Queried at the first physics step: every answer that is a 3D body is moved.</summary>
        public const int Bodies = 0;

        /// <summary>A body passed the end going forward.</summary>
        public const int ReachedEnd = 1;

        /// <summary>A body passed the start going backward, in the looping modes.</summary>
        public const int ReachedStart = 2;
    }

    /// <summary>Advances a body's time, as the mode has it.</summary>
    public delegate void UpdateFunction(ref Data.MovingBody3D body);

    /// <summary>Maps a body's time to a time of the curves.</summary>
    public delegate float RangeFunction(float time);

    [Serializable]
    public sealed partial class Data : WiredComponent
    {
        private const int AllBodies = -1;

        public Movement3D movement = new();
        public bool autoStart = true;
        public OffsetMode offsetMode;

        /// <summary>Under <see cref="OffsetMode.Ordered"/> only the first counts, multiplied by each body's number.</summary>
        public List<OffsetInfo> offsets = [];

        public Mode mode;
        public MovementDirection movementDirection = MovementDirection.Forward;

        [NonSerialized] public UpdateFunction? updateFunction;
        [NonSerialized] public RangeFunction? rangeFunction;

        // Empty until the first physics step, so that an earlier input finds no body rather than no list.
        private readonly ExposedList<MovingBody3D> _movingBodies = new();
        private ActionManager.Routine _updater;
        private int _selection = AllBodies;

        /// <summary>What a body does past an end of the curves.</summary>
        public enum Mode
        {
            /// <summary>Stops past the end.</summary>
            Normal,

            /// <summary>Goes on from the other end.</summary>
            Loop,

            /// <summary>Turns round at each end.</summary>
            PingPongLoop,

            /// <summary>Goes on from the other end, shifted so that the body carries on from where it is.</summary>
            ContinueFromEnd,

            /// <summary>Jumps back to its start past the end, and stops.</summary>
            ResetOnFinish,
        }

        /// <summary>The way the bodies play at first.</summary>
        public enum MovementDirection
        {
            Forward = 1,
            Backward = -1,
        }

        /// <summary>How each body finds its own start time and place.</summary>
        public enum OffsetMode
        {
            None,

            /// <summary>Each body takes the first offset times its number: 0, 1, 2 and so on.</summary>
            Ordered,

            /// <summary>Each body takes its own entry.</summary>
            ManuallySet,
        }

        public int BodyCount => _movingBodies.Count;

        private float TotalTime => movement.totalTime;

        public ref MovingBody3D Body(int index) => ref _movingBodies.AsSpan()[index];

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            movement.positionData.EnsureInit(forced: true);
            movement.rotationData.EnsureInit(forced: true);
            Player.FixedActionManager.DoTimedAction(0f, null, InitializeBodies);
            InitUpdateRangeFunctions();
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.Forward or In.Backward:
                    Play(index == In.Forward ? MovementDirection.Forward : MovementDirection.Backward);
                    break;
                case In.Rewind:
                    ForEachAddressed(static (ref body, _) => body.time = 0f, 0f);
                    if (_selection == AllBodies)
                    {
                        _updater.Stop();
                    }

                    break;
                case In.Halt:
                    ForEachAddressed(static (ref body, _) => body.direction = 0, 0f);
                    break;
                case In.Select:
                    _selection = SlotValue.AsIndex(input);
                    break;
                case In.SetNormalizedTime:
                    ForEachAddressed(static (ref body, time) => body.time = time, TotalTime * SlotValue.As<float>(input));
                    break;
            }

            return null;
        }

        /// <summary>The pose at a time after the body's own start, without the place that it carries on from.</summary>
        public Pose GetTransformDataFromCurves(float time, in MovingBody3D body)
        {
            float curveTime = rangeFunction!(body.offsetInfo.time + time);
            return new Pose(
                movement.positionData.Evaluate(curveTime) + body.offsetInfo.position,
                Rotations.Euler(movement.rotationData.Evaluate(curveTime)));
        }

        private void InitUpdateRangeFunctions()
        {
            updateFunction = mode switch
            {
                Mode.Loop => UpdateLoop,
                Mode.PingPongLoop => UpdatePingPong,
                Mode.ContinueFromEnd => UpdateContinueFromEnd,
                Mode.ResetOnFinish => UpdateResetOnFinish,
                _ => UpdateOneShot,
            };
            rangeFunction = mode switch
            {
                Mode.Loop => LoopRange,
                Mode.PingPongLoop => PingPongRange,
                _ => NormalRange,
            };
        }

        private void InitializeBodies(object? data, bool completed)
        {
            foreach (object? answer in FireEach(Out.Bodies))
            {
                if (answer is Body3D body)
                {
                    _movingBodies.Add(InitMovingBody(body, _movingBodies.Count));
                }
            }

            if (autoStart)
            {
                EnsureRoutine();
            }
        }

        /// <exception cref="ArgumentOutOfRangeException">The offsets have no entry for the body.</exception>
        private MovingBody3D InitMovingBody(Body3D body, int number)
        {
            OffsetInfo offset = offsetMode switch
            {
                OffsetMode.Ordered => OffsetInfo.GetOffsetInfoByIndex(offsets[0], number),
                OffsetMode.ManuallySet => offsets[number],
                _ => OffsetInfo.None,
            };
            return new MovingBody3D
            {
                rigidbody = body,
                direction = (int)movementDirection,
                loopingDirection = 1,
                offsetInfo = offset,
                positionOffset = position,
                time = movementDirection == MovementDirection.Forward ? offset.time : TotalTime - offset.time,
            };
        }

        private void Play(MovementDirection direction)
        {
            EnsureRoutine();
            ForEachAddressed(static (ref body, direction) => body.direction = (int)direction, (float)direction);
            if (_selection == AllBodies)
            {
                movementDirection = direction;
            }
        }

        private void ForEachAddressed(BodyCommand command, float value)
        {
            for (int index = 0; index < _movingBodies.Count; index++)
            {
                if (_selection == AllBodies || _selection == index)
                {
                    command(ref Body(index), value);
                }
            }
        }

        private void EnsureRoutine()
        {
            if (_updater.IsFinished())
            {
                _updater = Player.FixedActionManager.DoRoutine(Update);
            }
        }

        /// <summary>An output may call back into the record; the step goes on with the next body by its number.</summary>
        private void Update(float elapsed)
        {
            bool anyMoving = false;
            for (int index = 0; index < _movingBodies.Count; index++)
            {
                if (Body(index).direction == 0)
                {
                    continue;
                }

                anyMoving = true;
                updateFunction!(ref Body(index));
                if (index < _movingBodies.Count)
                {
                    ref MovingBody3D body = ref Body(index);
                    float curveTime = rangeFunction!(body.time);
                    body.SelfUpdate(
                        movement.positionData.Evaluate(curveTime) + body.offsetInfo.position,
                        movement.rotationData.Evaluate(curveTime));
                }
            }

            if (!anyMoving)
            {
                _updater.Stop();
            }
        }

        private delegate void BodyCommand(ref MovingBody3D body, float value);
    }
}
