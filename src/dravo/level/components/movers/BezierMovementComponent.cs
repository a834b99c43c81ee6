using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.HyperCasualSetup;

/// <summary>
/// Walks 2D bodies along a Bezier path by length. Each body's speed approaches its target at a limited rate, and the body is
/// driven by its velocity, so that it reaches the walker's next point by the end of each physics step.
/// </summary>
public sealed partial class BezierMovementComponent : ComponentDefinition<BezierMovementComponent.Data>
{
    /// <summary>
    /// The play inputs address the selected walker, which at first is all of them. Every input answers the record.
    /// </summary>
    public static class In
    {
        /// <summary>Selects the walker whose id is the float sent; -1 selects all.</summary>
        public const int Select = 0;
        public const int Forward = 1;
        public const int Backward = 2;

        /// <summary>Slows down to a stop, at the rate of the damping.</summary>
        public const int Stop = 3;
        public const int Reset = 4;
        public const int ResetToEnd = 5;

        /// <summary>A positive float plays forward at that factor of the speed, a negative one backward, 0 pauses.</summary>
        public const int SetDirection = 6;
        public const int SetDamping = 7;
        public const int GetSelf = IMovementModule.SelfInput;
    }

    public static class Out
    {
        /// <summary>Queried at the first physics step: every answer that is a 2D body gets a walker.</summary>
        public const int Bodies = 0;

        /// <summary>Carries the id of a walker that ran out of path while playing forward.</summary>
        public const int FinishedForward = 1;

        /// <summary>Carries the id of a walker that ran out of path in any other state.</summary>
        public const int Finished = 2;
    }

    [Serializable]
    public sealed partial class Data : WiredComponent, IMovementModule, IRotationOwner
    {
        private const int AllWalkers = -1;

        /// <summary>Path length a second at full speed.</summary>
        public float maxSpeed = 3f;

        /// <summary>Change of speed a second while the speed approaches its target; infinity changes it at once.</summary>
        public float damping = float.PositiveInfinity;

        /// <summary>Plays every walker forward at the first physics step.</summary>
        public bool autoStart;

        public Mode mode;

        /// <summary>Shows buttons on the screen that send the inputs.</summary>
        public bool enableDebugButtons;

        /// <summary>Turns each body toward its travel.</summary>
        public bool applyRotation;

        /// <summary>Degrees added to the direction of travel while playing forward; see <see cref="AlignAxis"/>.</summary>
        public float forwardAngleOffset = 270f;

        /// <summary>Degrees added to the direction of travel while playing backward.</summary>
        public float backwardAngleOffset = 90f;

        /// <summary>In the record's frame.</summary>
        public BezierPath3D path = new();

        private readonly ExposedList<ConnectedBody> _connectedBodies = new();
        private RoutineManager.Routine _routine;
        private BezierPath3D _path = new();
        private int _selectedIndex = AllWalkers;

        [Persist]
        private Quaternion _rotation = Quaternion.Identity;

        /// <summary>What a walker does when it runs out of path.</summary>
        public enum Mode
        {
            /// <summary>Stops there.</summary>
            Normal,

            /// <summary>Circles a closed path; turns around at the ends of an open one.</summary>
            Loop,

            /// <summary>Goes on from the other end, shifted so that it carries on from where it is.</summary>
            ContinueFromEnd,

            /// <summary>Jumps back to the end it started from.</summary>
            ResetOnFinish,
        }

        /// <summary>What a walker is doing; the moving states follow the sign of its speed.</summary>
        public enum PlayState
        {
            Stopped = 0,
            Forward = 1,
            Backward = -1,

            /// <summary>Slowing down, to pause once the speed is 0.</summary>
            Stopping = 2,
        }

        /// <summary>The way that the last play command asked for.</summary>
        public enum IntendedDirection
        {
            None = 0,
            Forward = 1,
            Backward = -1,
        }

        /// <summary>Named angles for the two angle offsets: the side of the body that leads.</summary>
        public enum AlignAxis
        {
            Right = 0,
            Bottom = 90,
            Left = 180,
            Top = 270,
        }

        public Quaternion Rotation { get => _rotation; set => _rotation = value; }

        public int WalkerCount => _connectedBodies.Count;

        /// <summary>The world copy of the path; empty before the start.</summary>
        internal BezierPath3D WorldPath => _path;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _connectedBodies.Clear();
            _path = LocalToWorld(path);
            if (enableDebugButtons)
            {
                // Under the player, so that the panel goes with the level and never drives the bodies of a later run.
                var panel = new SceneObject(Temp.ObjectName, Player.Transform);
                panel.Add(new Temp()).SeedData(this);
            }

            Player.FixedRoutineManager.DoAction(DelayedStart);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.Select:
                    _selectedIndex = SlotValue.AsIndex(input);
                    break;
                case In.Forward:
                    Forward();
                    break;
                case In.Backward:
                    Backward();
                    break;
                case In.Stop:
                    Stop();
                    break;
                case In.Reset:
                    Reset();
                    break;
                case In.ResetToEnd:
                    ResetToEnd();
                    break;
                case In.SetDirection when input is float direction:
                    SetDirection(direction);
                    break;
                case In.SetDamping when input is float rate:
                    SetDamping(rate);
                    break;
            }

            return this;
        }

        public ref ConnectedBody Walker(int id) => ref _connectedBodies.AsSpan()[id];

        public void Forward() => ForEachAddressed(static (ref walker, _) => walker.Forward(1f), 0f);

        public void Backward() => ForEachAddressed(static (ref walker, _) => walker.Backward(-1f), 0f);

        public void Stop() => ForEachAddressed(static (ref walker, _) => walker.Stop(), 0f);

        public void Reset() => ForEachAddressed(static (ref walker, _) => walker.Reset(), 0f);

        public void ResetToEnd() => ForEachAddressed(static (ref walker, _) => walker.ResetToEnd(), 0f);

        public void SetDirection(float value) =>
            ForEachAddressed(static (ref walker, value) => walker.SetDirection(value), value);

        /// <summary>Logs an error for a negative rate, and keeps the old one.</summary>
        public void SetDamping(float value)
        {
            if (value < 0f)
            {
                Log.Error("Damping should be positive number!");
                return;
            }

            ForEachAddressed(static (ref walker, value) => walker.SetDamping(value), value);
        }

        /// <summary>Starts the stepping routine, unless it runs.</summary>
        public void Resume()
        {
            if (_routine.IsFinished)
            {
                _routine = Player.FixedRoutineManager.DoRoutine(Update);
            }
        }

        public void StopTheRoutine() => _routine.Stop();

        /// <summary>The walker starts paused at the path's start, whatever the time given.</summary>
        public int AddBody(Body2D? body, float normalizedTime)
        {
            int id = _connectedBodies.Count;
            _connectedBodies.Add(new ConnectedBody(id, this, body, maxSpeed, damping));
            return id;
        }

        public void SetSpeed(int index, float speed) => Walker(index).SetMaxSpeed(speed);

        /// <summary>Later walkers move down one place, and keep the ids that their outputs carry.</summary>
        public void RemoveBody(int id)
        {
            if (Walker(id).Body.Exists())
            {
                Walker(id).Body!.Velocity = Vector2.Zero;
            }

            _connectedBodies.RemoveAt(id);
        }

        public void SetBody(int id, Body2D? body) => Walker(id).SetBody(body);

        public float GetNormalizedTime(int id)
        {
            BezierPath3D.SegmentInfo place = Walker(id).Place;
            return (place.index + place.progress) / _path.Points.Count;
        }

        private static BezierPath3D LocalToWorld(BezierPath3D local, Quaternion rotation, Vector3 origin)
        {
            BezierPath3D world = local.Clone();
            foreach (ref BezierPath3D.Point point in world.Points.AsSpan())
            {
                point.position = (rotation * point.position) + origin;
                point.leftControl = (rotation * point.leftControl) + origin;
                point.rightControl = (rotation * point.rightControl) + origin;
            }

            return world;
        }

        private BezierPath3D LocalToWorld(BezierPath3D local) => LocalToWorld(local, _rotation, position);

        private void DelayedStart(bool complete, object? data)
        {
            if (Connections?.GetConnectionCount(Out.Bodies) is not > 0)
            {
                Log.Error("There is no rigidbody connected to the BezierMovementComponent");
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
                Forward();
            }
        }

        private void ForEachAddressed(WalkerCommand command, float value)
        {
            for (int id = 0; id < _connectedBodies.Count; id++)
            {
                if (_selectedIndex == AllWalkers || _selectedIndex == id)
                {
                    command(ref Walker(id), value);
                }
            }
        }

        private void Update(float elapsed, object? data)
        {
            bool anyStepped = false;
            for (int id = 0; id < _connectedBodies.Count; id++)
            {
                anyStepped |= Step(id);
            }

            if (!anyStepped)
            {
                _routine.Stop();
            }
        }

        /// <summary>The walker is fetched again after an output, whose handler may have changed the list.</summary>
        private bool Step(int id)
        {
            if (!Walker(id).IsPlaying)
            {
                return false;
            }

            float step = Clock.FixedDeltaTime;
            if (Walker(id).Move(step))
            {
                Walker(id).Drive(step);
            }
            else
            {
                OnRouteFinish(Walker(id));
                if (id >= _connectedBodies.Count)
                {
                    return true;
                }

                Walker(id).FinishRoute();
            }

            Walker(id).ApproachSpeed(step);
            return true;
        }

        private void OnRouteFinish(in ConnectedBody walker) =>
            Fire(walker.State == PlayState.Forward ? Out.FinishedForward : Out.Finished, walker.BodyIndex);

        private delegate void WalkerCommand(ref ConnectedBody walker, float value);
    }
}
