using System.Collections;

namespace Dravo;

public sealed partial class BezierPath3D
{
    /// <summary>
    /// A cursor on a path of at least two points. Its first move only starts it, so a loop over moves begins where the
    /// cursor was put. A move answers false when it stopped at an end of the path.
    /// </summary>
    public struct SegmentEnumerator(BezierPath3D path, float defaultMovement, int index, float progress)
        : IEnumerator<SegmentInfo>
    {
        /// <summary>Where a cursor on too short a path stands, so that using it fails.</summary>
        private const int NoSegment = 10;

        private int _index = path.Points is { Count: > 1 } ? index : NoSegment;
        private float _progress = progress;
        private bool _initialized;

        public SegmentEnumerator(BezierPath3D path, float defaultMovement)
            : this(path, defaultMovement, 0, 0f)
        {
        }

        /// <summary>The part of the last move that found no room before the end of the path.</summary>
        public float Leftover { get; set; }

        public readonly int PointCount => path.Points.Count;

        public readonly SegmentInfo Current => new(_index, _progress);

        public readonly Vector3 CurrentPoint => path.Evaluate(_index, _progress);

        public readonly Vector3 CurrentDirection => path.EvaluateDirection(_index, _progress);

        public readonly Vector3 CurrentDerivative => path.EvaluateDerivative(_index, _progress);

        public readonly Vector3 CurrentSecondDerivative => path.EvaluateSecondDerivative(_index, _progress);

        public readonly Vector3 CurrentNormal => path.EvaluateNormal(_index, _progress);

        public readonly float CurrentNormalOffset => path.EvaluateNormalOffset(_index, _progress);

        readonly object IEnumerator.Current => Current;

        /// <summary>Moves forward by the default movement.</summary>
        public bool Advance() => MoveForward(defaultMovement);

        public bool MoveBy(float movement) => movement >= 0f ? MoveForward(movement) : MoveBackward(-movement);

        /// <summary>Moves by a length as <see cref="EstimateCurveLength"/> measures it.</summary>
        public bool MoveForward(float movementLength) => Start() || Move(movementLength, forward: true, byLength: true);

        /// <inheritdoc cref="MoveForward"/>
        public bool MoveBackward(float movementLength) => Start() || Move(movementLength, forward: false, byLength: true);

        /// <summary>Moves by a number of segments: 1 is a whole one.</summary>
        public bool MoveForwardByPercent(float percent) => Start() || Move(percent, forward: true, byLength: false);

        /// <inheritdoc cref="MoveForwardByPercent"/>
        public bool MoveBackwardByPercent(float percent) => Start() || Move(percent, forward: false, byLength: false);

        /// <summary>Moves by a true distance, which must be short enough for the curve's speed to hold over it.</summary>
        public bool MoveBezierBySmallAmount(float amount) => Start() || MoveAtLocalSpeed(MathF.Abs(amount), amount >= 0f);

        /// <inheritdoc cref="MoveBezierBySmallAmount"/>
        public bool MoveBezierBackwardBySmallAmount(float amount) => Start() || MoveAtLocalSpeed(MathF.Abs(amount), amount < 0f);

        public bool TryIncrementIndex()
        {
            if (_index == path.SegmentCount - 1)
            {
                return false;
            }

            _index++;
            return true;
        }

        public bool TryDecrementIndex()
        {
            if (_index == 0)
            {
                return false;
            }

            _index--;
            return true;
        }

        public readonly float CurrentSegmentLength()
        {
            BezierPoints segment = path.Segment(_index);
            return EstimateCurveLength(segment.a1, segment.c1, segment.c2, segment.a2);
        }

        /// <summary>Measures the whole path, and resets the cursor in doing so.</summary>
        public float CalculateTotalLength()
        {
            float total = 0f;
            for (_index = 0; _index < path.SegmentCount; _index++)
            {
                total += CurrentSegmentLength();
            }

            Reset();
            return total;
        }

        public void Reset() => this = new SegmentEnumerator(path, defaultMovement);

        /// <summary>Jumps to the end of the path.</summary>
        public void RollForth() => SetCurrentProgress(path.SegmentCount - 1, 1f);

        public void SetCurrentProgress(int index, float progress) => (_index, _progress) = (index, progress);

        public readonly void Dispose()
        {
        }

        bool IEnumerator.MoveNext() => Advance();

        /// <summary>Starts the cursor; false when it had started before.</summary>
        private bool Start()
        {
            bool isFirstMove = !_initialized;
            _initialized = true;
            return isFirstMove;
        }

        private bool Move(float amount, bool forward, bool byLength)
        {
            while (true)
            {
                float length = byLength ? CurrentSegmentLength() : 1f;
                float room = length * (forward ? 1f - _progress : _progress);
                if (room > amount)
                {
                    _progress += (forward ? amount : -amount) / length;
                    Leftover = 0f;
                    return true;
                }

                amount -= room;
                if (!TryCross(forward, amount))
                {
                    return false;
                }
            }
        }

        private bool MoveAtLocalSpeed(float amount, bool forward)
        {
            float speed;
            while ((speed = LocalSpeed()) == 0f)
            {
                if (!TryCross(forward, amount))
                {
                    return false;
                }
            }

            bool isInside = Move(amount / speed, forward, byLength: false);
            Leftover *= speed;
            return isInside;
        }

        /// <summary>The curve stands still where a control lies on its point; the segment's length serves there.</summary>
        private readonly float LocalSpeed()
        {
            float speed = CurrentDerivative.Length();
            return speed > 0f ? speed : CurrentSegmentLength();
        }

        /// <summary>Steps onto the neighbouring segment, or stops at the end of the path with the rest left over.</summary>
        private bool TryCross(bool forward, float rest)
        {
            bool crossed = forward ? TryIncrementIndex() : TryDecrementIndex();
            _progress = crossed == forward ? 0f : 1f;
            Leftover = crossed ? 0f : rest;
            return crossed;
        }
    }
}
