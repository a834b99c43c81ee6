namespace Dravo;

public partial struct PolygonCalculatorEdgeCornerModule
{
    /// <summary>
    /// A walker along the cached outline, which never takes more than about 5000 steps, so that a long outline is cut
    /// rather than looped over.
    /// </summary>
    public struct CalculationDataCacheEnumerator(
        ExposedList<CalculationCachePoint> list, int startIndex, int endIndex, float totalProgressLimit)
    {
        private const float Close = 0.0001f;

        private readonly ExposedList<CalculationCachePoint> _list = list;
        private readonly int _endIndex = endIndex;
        private readonly float _totalProgressLimit = totalProgressLimit;
        private bool _finished;
        private float _currentProgress;
        private float _currentTotalProgress;
        private int _iterationLimit = 5000;

        public CalculationDataCacheEnumerator(ExposedList<CalculationCachePoint> list)
            : this(list, 0, 0)
        {
        }

        public CalculationDataCacheEnumerator(ExposedList<CalculationCachePoint> list, int startIndex, int endIndex)
            : this(list, startIndex, endIndex, float.MaxValue)
        {
        }

        public int CurrentIndex { get; set; } = startIndex;

        /// <summary>How far it has come since it set out.</summary>
        public readonly float CurrentTotalProgress => _currentTotalProgress;

        public readonly CalculationCachePoint CurrentPoint => _list.array[CurrentIndex];

        public readonly Vector2 CurrentPosition =>
            CurrentPoint.position + (CurrentPoint.NextVector.Normalized * _currentProgress);

        /// <summary>The point's own normal on a point, the side's between points.</summary>
        public readonly Vector2 CurrentNormal =>
            MathF.Abs(_currentProgress) < Close ? CurrentPoint.Normal : CurrentPoint.NextNormal;

        /// <summary>Steps on to the next point. False when out of steps, or on reaching the end.</summary>
        public bool MoveToNextPoint()
        {
            if (!TakeStep())
            {
                return false;
            }

            bool wasFinished = _finished;
            CurrentIndex = CurrentPoint.nextPointIndex;
            if (CurrentIndex == _endIndex)
            {
                _finished = true;
                return false;
            }

            return !wasFinished;
        }

        /// <summary>
        /// Moves up to a distance, but never past a point or the limit. False only when out of steps; at the limit it moves
        /// nothing.
        /// </summary>
        public bool MoveByUnits(float desired, out float actual)
        {
            actual = 0f;
            if (!TakeStep())
            {
                return false;
            }

            if (_currentTotalProgress >= _totalProgressLimit || MathF.Abs(_totalProgressLimit - _currentTotalProgress) < Close)
            {
                return true;
            }

            float step = MathF.Min(desired, _totalProgressLimit - _currentTotalProgress);
            float rest = CurrentPoint.DistanceToNextPoint - _currentProgress;
            if (step < rest && rest - step >= Close)
            {
                _currentProgress += step;
            }
            else
            {
                MoveToNextPoint();
                _currentProgress = 0f;
                step = rest;
            }

            actual = step;
            _currentTotalProgress += step;
            return true;
        }

        /// <summary>Moves a distance, over points and past the limit. True when it ran out of steps first.</summary>
        public bool ForceMoveByUnits(float distance)
        {
            if (!TakeStep())
            {
                return true;
            }

            do
            {
                float rest = CurrentPoint.DistanceToNextPoint - _currentProgress;
                if (distance <= rest)
                {
                    _currentProgress += distance;
                    _currentTotalProgress += distance;
                    return false;
                }

                CurrentIndex = CurrentPoint.nextPointIndex;
                _currentTotalProgress += rest;
                distance -= rest;
                _currentProgress = 0f;
            }
            while (TakeStep());

            return true;
        }

        private bool TakeStep() => _iterationLimit-- >= 0;
    }
}
