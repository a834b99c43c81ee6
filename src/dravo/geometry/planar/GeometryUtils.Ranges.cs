/*
 * Finds where a ray first meets the outline of a rectangle, with closed intervals for the extent
 * of its sides. The search handles vertical sides only, so the horizontal ones go through it with
 * x and y swapped and their hits are swapped back. All four trials share the smallest squared
 * distance so far, and a later side replaces the point only when strictly nearer.
 */
namespace Dravo;

public static partial class GeometryUtils
{
    /// <summary>An interval that includes both of its ends.</summary>
    [Serializable]
    public struct Range(float min, float max)
    {
        public float min = min;
        public float max = max;

        public readonly float Clamp(float value) => value < min ? min : value > max ? max : value;

        public readonly bool IsInside(float value) => min <= value && value <= max;
    }

    /// <summary>Tries the sides of a rectangle against a ray and keeps the nearest hit.</summary>
    public struct RayRectIntersectionHelper
    {
        private float _nearestSquare;

        public bool RayIntersectsRect(Ray2D ray, Rect rect, out Vector2 intersectionPoint)
        {
            _nearestSquare = float.PositiveInfinity;
            intersectionPoint = Vector2.Zero;
            var xRange = new Range(rect.Min.X, rect.Max.X);
            var yRange = new Range(rect.Min.Y, rect.Max.Y);
            foreach (float x in (ReadOnlySpan<float>)[xRange.min, xRange.max])
            {
                if (HandleSegment(ray.Origin, ray.Direction, yRange, x, out Vector2 hit))
                {
                    intersectionPoint = hit;
                }
            }

            foreach (float y in (ReadOnlySpan<float>)[yRange.min, yRange.max])
            {
                if (HandleSegment(Reverse(ray.Origin), Reverse(ray.Direction), xRange, y, out Vector2 hit))
                {
                    intersectionPoint = Reverse(hit);
                }
            }

            // Still infinite when no side was hit, and the point is then zero.
            return float.IsFinite(_nearestSquare);
        }

        private static Vector2 Reverse(Vector2 v) => new(v.Y, v.X);

        /// <summary>Whether the ray meets a vertical side, and does so before every side tried so far.</summary>
        private bool HandleSegment(Vector2 origin, Vector2 direction, Range segmentY, float xValue, out Vector2 intersectionPoint)
        {
            // A ray parallel to the side divides by zero, which makes the distance NaN and fails
            // the test. From (-2, 1) along (2, 0), the side at x = 0 gives 2 / 2 = 1 and the point
            // (0, 1).
            float along = (xValue - origin.X) / direction.X;
            intersectionPoint = origin + direction * along;
            float square = Vector2.DistanceSquared(intersectionPoint, origin);
            bool isNearest = along >= 0f && segmentY.IsInside(intersectionPoint.Y) && square < _nearestSquare;
            if (isNearest)
            {
                _nearestSquare = square;
            }

            return isNearest;
        }
    }
}
