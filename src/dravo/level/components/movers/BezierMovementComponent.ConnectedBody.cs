/*
 * Walks one body along the record's path at a signed speed that eases toward a target; above 0 is
 * forward, below 0 backward. Commands such as Forward, Stop and SetDirection set the target, the
 * state and the pause flag, and in some modes jump to an end. The internal methods do the work of
 * a physics step: Move shifts the place on the path, Drive gives the body the velocity that takes
 * it there, FinishRoute applies the mode when Move returns false, and ApproachSpeed updates speed
 * and state. As a struct it must be called in place, since changes to a copy do not reach the
 * stored walker.
 */
namespace Dravo.HyperCasualSetup;

public sealed partial class BezierMovementComponent
{
    public sealed partial class Data
    {
        /// <summary>The walker of one body: its place on the path, its speed and what it was last told to do.</summary>
        public struct ConnectedBody
        {
            private readonly int _bodyIndex;
            private readonly Data _data;
            private Body2D? _rb;
            private BezierPath3D.SegmentEnumerator _enumerator;
            /// <summary>
            /// The last command, whereas _state follows the speed. The two disagree while a walker
            /// still rolls one way after being sent the other, and FinishRoute relies on that.
            /// </summary>
            private IntendedDirection _lastIntendedDirection;
            private PlayState _state;
            /// <summary>
            /// The sum of the path spans added by ContinueFromEnd; Drive adds it to the point on
            /// the path.
            /// </summary>
            private Vector3 _offset;
            private float _maxSpeed;
            private float _targetSpeed;
            private float _speed;
            private float _direction;
            /// <summary>
            /// The change of speed per second, for speeding up as well as braking. At 0 the speed
            /// never moves toward its target.
            /// </summary>
            private float _damping;
            private bool _pause;

            /// <summary>Puts the body at the path's start, paused.</summary>
            public ConnectedBody(int index, Data data, Body2D? body, float maxSpeed, float damping)
            {
                (_bodyIndex, _data, _rb) = (index, data, body);
                // Path reads _data, so the fields above have to be assigned first.
                _enumerator = Path.GetEnumerator(0f);
                // A step of no length precedes the first reading of CurrentPoint, here and in
                // Reset. The other callers of Restart do not read the point themselves.
                _enumerator.MoveForward(0f);
                PlaceBody();
                (_maxSpeed, _targetSpeed, _damping) = (maxSpeed, maxSpeed, damping);
                (_state, _direction, _pause) = (PlayState.Stopped, 1f, true);
            }

            /// <summary>The id that the route outputs carry.</summary>
            public readonly int BodyIndex => _bodyIndex;

            public readonly Body2D? Body => _rb;

            public readonly bool IsPlaying => !_pause;

            public readonly float Speed => _speed;

            public readonly float Damping => _damping;

            public readonly BezierPath3D.SegmentInfo Place => _enumerator.Current;

            /// <summary>Setting it changes the target speed, as a play command does, but neither unpauses nor resumes.</summary>
            public float Direction
            {
                readonly get => _direction;
                set
                {
                    _direction = value;
                    // The value scales as well as steers: with a maximum of 4, a direction of -0.5
                    // makes the target -2. Only the target changes here; ApproachSpeed brings the
                    // speed there.
                    _targetSpeed = _maxSpeed * value;
                    _lastIntendedDirection = value >= 0f ? IntendedDirection.Forward : IntendedDirection.Backward;
                }
            }

            /// <summary>
            /// Setting it turns a walker at an end of a closed path in <see cref="Mode.Normal"/> round that end.
            /// </summary>
            public PlayState State
            {
                readonly get => _state;
                set
                {
                    _state = value;
                    if (_data.mode == Mode.Normal && Path.closed)
                    {
                        if (value == PlayState.Backward && IsAtStart)
                        {
                            MoveToEnd();
                        }
                        else if (value == PlayState.Forward && IsAtEnd)
                        {
                            Restart();
                        }
                    }
                }
            }

            /// <summary>
            /// Looked up at each use, so Restart takes its enumerator from the record's present
            /// path, while an enumerator already in use stays the one taken earlier.
            /// </summary>
            private readonly BezierPath3D Path => _data.WorldPath;

            private readonly bool IsAtStart => Place is { index: 0, progress: 0f };

            /// <summary>
            /// The comparison is exact: a progress of 0.999 on the last segment is not yet the end.
            /// </summary>
            private readonly bool IsAtEnd => Place.index == Path.SegmentCount - 1 && Place.progress == 1f;

            public void Forward(float value)
            {
                // Checked here as well as in the State setter, because Play sets the state from
                // the present speed: a walker standing at the end gets Stopped, which would not
                // turn it round.
                if (_data.mode == Mode.Normal && Path.closed && IsAtEnd)
                {
                    Restart();
                }
                else if (_data.mode == Mode.ResetOnFinish)
                {
                    // In this mode a forward command runs the path from its start and from a
                    // standstill, even when the walker is midway.
                    _speed = 0f;
                    Restart();
                }

                Play(value);
            }

            public void Backward(float value)
            {
                if (_data.mode == Mode.Normal && Path.closed && IsAtStart)
                {
                    MoveToEnd();
                }
                else if (_data.mode == Mode.ResetOnFinish)
                {
                    _speed = 0f;
                    MoveToEnd();
                }

                Play(value);
            }

            /// <summary>
            /// Only asks for a halt: the walker goes on braking by its damping until ApproachSpeed
            /// finds it at 0 and pauses it.
            /// </summary>
            public void Stop() => (_state, _targetSpeed) = (PlayState.Stopping, 0f);

            /// <summary>
            /// Halts at once, without braking. The body's velocities are cleared too, because it
            /// would otherwise coast on with those that Drive last set.
            /// </summary>
            public void Pause()
            {
                (_targetSpeed, _speed) = (0f, 0f);
                if (_rb.Exists())
                {
                    (_rb.Velocity, _rb.AngularVelocity) = (Vector2.Zero, 0f);
                }

                _lastIntendedDirection = IntendedDirection.None;
                _pause = true;
            }

            /// <summary>Jumps to the start, keeping the speed, the state and whether it is paused.</summary>
            public void Reset()
            {
                Restart();
                _enumerator.MoveForward(0f);
                PlaceBody();
            }

            public void ResetToEnd()
            {
                MoveToEnd();
                PlaceBody();
            }

            public void SetDirection(float value)
            {
                if (value > 0f)
                {
                    Forward(value);
                }
                else if (value < 0f)
                {
                    Backward(value);
                }
                else
                {
                    // Zero halts at once instead of braking, and so does NaN, which fails both
                    // comparisons.
                    Pause();
                }
            }

            /// <summary>
            /// Goes by the sign of the speed alone, so it never gives Stopping: a walker braking at
            /// speed 0.5 is still Forward.
            /// </summary>
            public readonly PlayState GetState() => _speed == 0f ? PlayState.Stopped
                : _speed > 0f ? PlayState.Forward : PlayState.Backward;

            /// <summary>
            /// The direction is kept: at direction -1, a maximum of 5 makes the target -5.
            /// </summary>
            public void SetMaxSpeed(float speed) => (_maxSpeed, _targetSpeed) = (speed, _direction * speed);

            public void SetDamping(float damping) => _damping = damping;

            /// <summary>Takes another body and puts it where the walker stands.</summary>
            public void SetBody(Body2D? body)
            {
                _rb = body;
                if (Place.index >= (Path.closed ? Path.Points.Count - 1 : Path.Points.Count))
                {
                    MoveToEnd();
                }

                PlaceBody();
            }

            /// <summary>Moves the place by one step of the current speed; false when it ran out of path.</summary>
            internal bool Move(float step) => _speed switch
            {
                > 0f => _enumerator.MoveForward(_speed * step),
                < 0f => _enumerator.MoveBackward(-_speed * step),
                _ => _lastIntendedDirection == IntendedDirection.Forward
                    ? _enumerator.MoveForward(0f)
                    : _enumerator.MoveBackward(0f),
            };

            /// <summary>Sets the velocities that take the body to the walker's place by the end of the step.</summary>
            internal readonly void Drive(float step)
            {
                if (!_rb.Exists())
                {
                    return;
                }

                Vector3 point = _enumerator.CurrentPoint + _offset;
                Vector2 travel = new Vector2(point.X, point.Y) - _rb.Position;
                // The distance is measured from where the body really is, so a body pushed off the
                // path is brought back. Being 0.1 away with a step of 0.02 gives a velocity of 5.
                // The step must not be 0.
                _rb.Velocity = travel / step;
                // A standing walker has hardly any travel to take a heading from, and Atan2(0, 0)
                // would turn the body to angle 0.
                if (_data.applyRotation && _speed != 0f)
                {
                    // Travel points backward on the way back, hence an offset for each way. Moving
                    // left gives 180 degrees, and a backward offset of 180 makes the body face
                    // right.
                    float angle = float.RadiansToDegrees(MathF.Atan2(travel.Y, travel.X))
                        + (_speed < 0f ? _data.backwardAngleOffset : _data.forwardAngleOffset);
                    _rb.AngularVelocity = Maths.DeltaAngle(_rb.Rotation, angle) / step;
                }
            }

            /// <summary>What the mode does once the walker has run out of path. The body is not driven in that step.</summary>
            internal void FinishRoute()
            {
                // True when state and last command are opposite numbers, that is, when the walker
                // rolled over the end while already told to turn back. This depends on the
                // numbering of both enums, so neither can be renumbered alone.
                bool isReversing = (int)_state + (int)_lastIntendedDirection == 0;
                switch (_data.mode)
                {
                    case Mode.Loop:
                        LoopAround();
                        break;
                    case Mode.ContinueFromEnd:
                        ContinueFromEnd();
                        break;
                    case Mode.ResetOnFinish:
                        if (!isReversing)
                        {
                            _speed = 0f;
                        }

                        if (_state == PlayState.Forward)
                        {
                            Restart();
                        }
                        else
                        {
                            MoveToEnd();
                        }

                        break;
                    default:
                        // A reversing walker loses its speed but keeps its target, so it sets off
                        // the other way; any other gets Stop and is paused by ApproachSpeed.
                        _speed = 0f;
                        if (!isReversing)
                        {
                            Stop();
                        }

                        break;
                }
            }

            /// <summary>Brings the speed toward its target, and pauses a stopping walker once it stands.</summary>
            internal void ApproachSpeed(float step)
            {
                if (_speed != _targetSpeed)
                {
                    float sign = _targetSpeed - _speed > 0f ? 1f : -1f;
                    _speed += sign * _damping * step;
                    // Multiplying by the sign lets one test catch overshooting both ways. From 1
                    // toward 0 with damping 60 and step 0.02, the speed becomes -0.2; 0.2 > 0
                    // holds, so it is set to 0.
                    if (sign * _speed > sign * _targetSpeed)
                    {
                        _speed = _targetSpeed;
                    }
                }

                // Stopping must outlast the braking. If the speed's sign replaced it, the walker
                // would come to stand without being paused.
                if (_state != PlayState.Stopping)
                {
                    _state = GetState();
                }
                else if (_speed == 0f)
                {
                    _state = PlayState.Stopped;
                    Pause();
                }
            }

            private void Play(float value)
            {
                Direction = value;
                // This also cancels a pending Stop. A walker rolling at 2 and sent backward stays
                // Forward until its speed has come down to 0.
                State = GetState();
                _pause = false;
                _data.Resume();
            }

            private void LoopAround()
            {
                if (Path.closed)
                {
                    if (_speed > 0f)
                    {
                        Restart();
                    }
                    else if (_speed < 0f)
                    {
                        MoveToEnd();
                    }
                }
                else
                {
                    // An open path is walked to and fro: the speed drops to 0 and the target
                    // changes sign, say from 3 to -3. A stopping walker is not turned and just
                    // stands at the end. On a closed path the speed is kept across the seam.
                    _speed = 0f;
                    if (_state is PlayState.Forward or PlayState.Backward)
                    {
                        SetDirection(-_direction);
                    }
                }
            }

            /// <summary>
            /// Wraps by the way the walker moves, so that one braking over an end still counts as going forward; the state
            /// decides only for a walker that stands.
            /// </summary>
            private void ContinueFromEnd()
            {
                // Shifting by the span joins the next copy to the end of this one. For a path from
                // (0, 0) to (5, 1), the offset is (5, 1) after one forward pass and (10, 2) after
                // two; backward passes subtract.
                Vector3 span = Path.Points.Last.position - Path.Points.First.position;
                if (_speed != 0f ? _speed > 0f : _state == PlayState.Forward)
                {
                    Restart();
                    _offset += span;
                }
                else
                {
                    MoveToEnd();
                    _offset -= span;
                }
            }

            private void Restart() => _enumerator = Path.GetEnumerator(0f);

            private void MoveToEnd() => _enumerator.RollForth();

            /// <summary>
            /// Teleports through the transform, whereas Drive moves the body by velocity.
            /// </summary>
            private readonly void PlaceBody()
            {
                if (_rb.Exists())
                {
                    _rb.Transform.Position = _enumerator.CurrentPoint;
                }
            }
        }
    }
}
