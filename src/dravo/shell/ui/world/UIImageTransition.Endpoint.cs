namespace Dravo.UI;

public sealed partial class UIImageTransition
{
    /// <summary>Where a flight ends: fixed bounds, or a rectangle that is followed for as long as it exists.</summary>
    public struct Endpoint
    {
        private readonly UIRect? _transform;
        private Bounds _lastBounds;

        public Endpoint(Bounds localBounds) => _lastBounds = localBounds;

        public Endpoint(Transform? parent, UIRect transform)
        {
            _transform = transform;
            _lastBounds = CalculateBounds(parent);
        }

        /// <summary>Takes bounds from the space of a parent, if there is one, into the world.</summary>
        public static Bounds TransformBounds(Bounds bounds, Transform? parent) =>
            parent.Exists() ? new Bounds(parent.TransformPoint(bounds.Center), parent.TransformVector(bounds.Size)) : bounds;

        public static Bounds InverseTransformBounds(Bounds bounds, Transform? parent) =>
            parent.Exists()
                ? new Bounds(parent.InverseTransformPoint(bounds.Center), parent.InverseTransformVector(bounds.Size))
                : bounds;

        public Bounds GetBounds(Transform? parent) => _lastBounds = CalculateBounds(parent);

        public readonly Bounds CalculateBounds(Transform? parent)
        {
            if (!_transform.Exists())
            {
                return _lastBounds;
            }

            var own = new Bounds(_transform.Area.Center.ToXY(), _transform.Area.Size.ToXY());
            return InverseTransformBounds(TransformBounds(own, _transform), parent);
        }
    }
}
