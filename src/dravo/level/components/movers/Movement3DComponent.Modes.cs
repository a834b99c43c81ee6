namespace Dravo.Core.Components;

public sealed partial class Movement3DComponent
{
    public sealed partial class Data
    {
        /// <summary>Where and when one body starts, relative to the curves.</summary>
        [Serializable]
        public struct OffsetInfo()
        {
            /// <summary>Seconds added to the body's start time.</summary>
            public float time;

            /// <summary>Added to the curve position.</summary>
            public Vector3 position;

            /// <summary>Carried with the body, but not applied.</summary>
            public Quaternion rotation = Quaternion.Identity;

            public static OffsetInfo None => new();

            /// <summary>The time and the place multiplied by a body's number.</summary>
            public static OffsetInfo GetOffsetInfoByIndex(OffsetInfo info, int index) =>
                info with { time = info.time * index, position = info.position * index };
        }

        /// <summary>One moved body and its place in time.</summary>
        public struct MovingBody3D
        {
            public Body3D rigidbody;

            /// <summary>Seconds.</summary>
            public float time;

            /// <summary>1 forward, -1 backward, 0 halted.</summary>
            public int direction;

            /// <summary>Flips at each end under <see cref="Mode.PingPongLoop"/>.</summary>
            public int loopingDirection;

            public OffsetInfo offsetInfo;

            /// <summary>
            /// Added to every position: the record's place, and what <see cref="Mode.ContinueFromEnd"/> adds to it.
            /// </summary>
            public Vector3 positionOffset;

            /// <summary>Has the body arrive at a pose by the end of the step.</summary>
            public readonly void SelfUpdate(Vector3 position, Vector3 euler)
            {
                if (rigidbody.Exists())
                {
                    rigidbody.MoveTo(position + positionOffset);
                    rigidbody.TurnTo(Rotations.Euler(euler));
                }
            }
        }

        private static float Step => Clock.FixedDeltaTime;

        private void OnForwardLoopFinished() => Fire(Out.ReachedEnd);

        private void OnBackwardLoopFinished() => Fire(Out.ReachedStart);

        private float NormalRange(float time) => time;

        private float LoopRange(float time) => time > TotalTime ? time - TotalTime : time < 0f ? time + TotalTime : time;

        private float PingPongRange(float time) =>
            time > TotalTime ? (2f * TotalTime) - time : time < 0f ? -time : time;

        /// <summary>Only the far end counts: played backward, the body goes on into negative times.</summary>
        private void UpdateOneShot(ref MovingBody3D body)
        {
            body.time += Step * body.direction;
            if (body.time > TotalTime)
            {
                body.direction = 0;
                OnForwardLoopFinished();
            }
        }

        private void UpdateLoop(ref MovingBody3D body)
        {
            body.time += Step * body.loopingDirection * body.direction;
            if (body.time > TotalTime)
            {
                body.time -= TotalTime;
                OnForwardLoopFinished();
            }
            else if (body.time < 0f)
            {
                body.time += TotalTime;
                OnBackwardLoopFinished();
            }
        }

        private void UpdatePingPong(ref MovingBody3D body)
        {
            body.time += Step * body.loopingDirection * body.direction;
            if (body.time < 0f || body.time > TotalTime)
            {
                body.time = body.time < 0f ? 0f : TotalTime;
                bool wasForward = body.loopingDirection == 1;
                body.loopingDirection = -body.loopingDirection;
                if (wasForward)
                {
                    OnForwardLoopFinished();
                }
                else
                {
                    OnBackwardLoopFinished();
                }
            }
        }

        private void UpdateContinueFromEnd(ref MovingBody3D body)
        {
            body.time += Step * body.direction;
            if (body.time >= 0f && body.time <= TotalTime)
            {
                return;
            }

            body.time = body.time > TotalTime ? 0f : TotalTime;
            if (body.rigidbody.Exists())
            {
                body.positionOffset =
                    body.rigidbody.Position - (movement.positionData.Evaluate(body.time) + body.offsetInfo.position);
            }
        }

        /// <summary>Only the far end counts; the body is put back at its start at once, not moved there.</summary>
        private void UpdateResetOnFinish(ref MovingBody3D body)
        {
            body.time += Step * body.direction;
            if (body.time <= TotalTime)
            {
                return;
            }

            (body.time, body.direction) = (body.offsetInfo.time, 0);
            if (body.rigidbody.Exists())
            {
                body.rigidbody.Position =
                    movement.positionData.Evaluate(body.time) + body.offsetInfo.position + body.positionOffset;
                body.rigidbody.Rotation = Rotations.Euler(movement.rotationData.Evaluate(body.time));
            }
        }
    }
}
