namespace Dravo.IdleGame;

public abstract partial class AIObjectDetector<T>
{
    /// <summary>An object in range and the collider by which it came.</summary>
    public readonly struct Pair(Collider3D collider, T value)
    {
        public readonly Collider3D collider = collider;
        public readonly T value = value;
    }

    /// <summary>Walks a detector's table, leaving out the objects that are not valid.</summary>
    public struct Enumerator(AIObjectDetector<T> detector)
    {
        // Before the AI is first switched on there is no table, which walks as an empty one.
        private static readonly Dictionary<Transform, Pair> s_none = [];

        private readonly AIObjectDetector<T> _detector = detector;
        private Dictionary<Transform, Pair>.Enumerator _en = (detector._objects ?? s_none).GetEnumerator();
        private T? _value;
        private Transform? _tr;

        public readonly T Current => _value!;

        public readonly Transform CurrentKey => _tr!;

        public bool MoveNext()
        {
            while (_en.MoveNext())
            {
                (Transform key, Pair pair) = _en.Current;
                if (_detector.IsValid(pair.value))
                {
                    (_tr, _value) = (key, pair.value);
                    return true;
                }
            }

            return false;
        }
    }
}
