/*
 * Finds the bodies wired to the Bodies output, then drives them toward poses by setting their
 * velocities at each physics step. Start schedules InitializeBodies, which fills _objects;
 * HandleInput then changes the target of the selected entries, and Update carries the moves out
 * through the routine that EnsureRoutine starts. The routine stops itself once no entry is active,
 * so code that sets a target must also call EnsureRoutine. Poses are stored in the record's frame
 * and pass through GetRealPos before they reach a body.
 */
namespace Dravo.Core.Components;

public sealed partial class PoseToPoseMovementComponent
{
    [Serializable]
    public sealed class Data : WiredComponent, IRotationOwner
    {
        public Pose[] poses = [];
        public SpeedModule speedModule;

        // Identity when the stored record lacks it, so that the piece's rotation is not lost in a zero quaternion.
        [Persist] private Quaternion _rotation = Quaternion.Identity;

        /// <summary>The pose that the bodies are put at when they are found; negative for none.</summary>
        public int initialPoseIndex;

        private int _selectedIndex = -1;
        private ActionManager.Routine _routine;

        // Empty until the first physics step, so that an earlier input finds no body rather than no array.
        private MovingObject[] _objects = [];
        private float _cachedAngle;

        public Quaternion Rotation { get => _rotation; set => _rotation = value; }

        public int ObjectCount => _objects.Length;

        public ref MovingObject Object(int index) => ref _objects[index];

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            speedModule.easeMode.EnsureInit(forced: true);
            _cachedAngle = BaseMovementModule<MovementModule.Data>.ConvertToAngle(_rotation);
            // A platform makes its body in its own Start and answers null before that, so the
            // bodies are asked for at a physics step and not here.
            Player.FixedActionManager.DoTimedAction(0f, null, InitializeBodies);
        }

        /// <exception cref="IndexOutOfRangeException">The pose number names no pose.</exception>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.MoveTo:
                    int target = SlotValue.AsIndex(input);
                    EnsureRoutine();
                    ForEachAddressed(static (ref body, target) => body.StartMoving(target), target);
                    break;
                case In.PutAt:
                    Pose pose = GetRealPos(SlotValue.AsIndex(input));
                    for (int i = 0; i < _objects.Length; i++)
                    {
                        if (IsAddressed(i))
                        {
                            _objects[i].MoveImmediate(pose);
                        }
                    }

                    break;
                case In.Stop:
                    ForEachAddressed(static (ref body, _) => body.Stop(), 0);
                    break;
                case In.Select:
                    // Not checked against the array: with 3 bodies, selecting 5 makes later
                    // commands reach none.
                    _selectedIndex = SlotValue.AsIndex(input);
                    break;
                case In.GetPoseCount:
                    return (float)poses.Length;
            }

            return null;
        }

        /// <summary>A pose in the world.</summary>
        public Pose GetRealPos(int index)
        {
            Pose local = poses[index];
            // With the record at (5, 0) and turned 90 degrees about z, a local (1, 0) becomes (0,
            // 1) and then (5, 1).
            Vector3 turned = _rotation * new Vector3(local.position, 0f);
            return new Pose(new Vector2(turned.X + position.X, turned.Y + position.Y), _cachedAngle + local.angle)
            {
                AutoPlay = local.AutoPlay,
            };
        }

        private bool IsAddressed(int index) => _selectedIndex < 0 || _selectedIndex == index;

        private void ForEachAddressed(ObjectCommand command, int value)
        {
            for (int i = 0; i < _objects.Length; i++)
            {
                if (IsAddressed(i) && _objects[i].body.Exists())
                {
                    command(ref _objects[i], value);
                }
            }
        }

        private void InitializeBodies(object? data, bool completed)
        {
            if (!completed)
            {
                return;
            }

            // One entry for each connection, in the order of the answers. An answer that is no
            // Body2D still takes its entry, so the numbers that Select uses do not shift.
            _objects = new MovingObject[Connections?.GetConnectionCount(Out.Bodies) ?? 0];
            int index = 0;
            foreach (object? answer in FireEach(Out.Bodies))
            {
                _objects[index++] = new MovingObject(answer as Body2D);
            }

            if (initialPoseIndex < 0)
            {
                return;
            }

            Pose start = GetRealPos(initialPoseIndex);
            foreach (ref MovingObject body in _objects.AsSpan())
            {
                body.SetPoseForced(start);
                if (start.AutoPlay >= 0)
                {
                    body.StartMoving(start.AutoPlay);

                    // The body's physics place may not show the forced one yet.
                    body.startPose = start with { AutoPlay = -1 };
                }
            }

            EnsureRoutine();
        }

        private void EnsureRoutine()
        {
            // A routine that Update has stopped must be started anew, while a running one is kept
            // so that bodies are not driven twice in a step.
            if (_routine.IsFinished())
            {
                _routine = Player.FixedActionManager.DoRoutine(Update);
            }
        }

        private void Update(float elapsed)
        {
            bool anyActive = false;
            for (int i = 0; i < _objects.Length; i++)
            {
                // The |= operator does not short-circuit, so each body is updated; with || the
                // ones after the first active body would be skipped.
                anyActive |= speedModule.mode == SpeedMode.ConstantTime
                    ? UpdateConstantTime(ref _objects[i])
                    : UpdateAcceleration(ref _objects[i]);
            }

            if (!anyActive)
            {
                _routine.Stop();
            }
        }

        private bool UpdateConstantTime(ref MovingObject entry)
        {
            if (!entry.body.Exists())
            {
                return false;
            }

            if (entry.targetIndex < 0)
            {
                // In the step after arrival the last velocity is still set and would carry the
                // body past the pose. A body that the mover has not driven keeps its own velocity.
                if (entry.updated)
                {
                    entry.Stop();
                }

                return false;
            }

            // With a value of 2, a move begun 0.5 s ago is at 0.25, and it arrives at 2 s.
            float elapsed = (Clock.FixedTime - entry.startTime) / speedModule.value;
            Pose target = GetRealPos(entry.targetIndex);
            if (elapsed >= 1f)
            {
                entry.MoveToPose(target);
                if (target.AutoPlay >= 0)
                {
                    // Poses 0 and 1 that name each other keep the body going back and forth until
                    // Stop or PutAt.
                    entry.StartMoving(target.AutoPlay);
                }
                else
                {
                    entry.targetIndex = -1;
                }
            }
            else
            {
                entry.MoveToPose(Pose.LerpUnclamped(entry.startPose, target, speedModule.easeMode.Evaluate(elapsed)));
            }

            // True on the arrival step too, so that the routine lives one step more and Stop can
            // clear the velocity.
            return true;
        }

        /// <summary>How a body should travel in this mode is not settled: one with a target waits where it is.</summary>
        private static bool UpdateAcceleration(ref MovingObject entry)
        {
            if (!entry.body.Exists())
            {
                return false;
            }

            if (entry.targetIndex < 0 && entry.updated)
            {
                entry.Stop();
            }

            // A waiting body counts as active, so the routine keeps running until its target is
            // cleared.
            return entry.targetIndex >= 0;
        }

        /// <summary>
        /// By ref, because the entries are structs: a copy would lose the new target.
        /// </summary>
        private delegate void ObjectCommand(ref MovingObject body, int value);
    }
}
