/*
 * Estimates a value at a position from scattered points, in four ways that can be compared. Each
 * sampler is a thin struct around the test: it calls UpdateSelectedIndexes, which refills the
 * test's one index list nearest first, then blends the Z values of the points. Since that list is
 * shared, one sample must finish before another on the same test begins.
 */
namespace Dravo.Test;

public sealed partial class CameraGroupAlgorithmTest
{
    /// <summary>Weighs the values of the nearest points by the inverse of their distance.</summary>
    public readonly struct Sampler0(CameraGroupAlgorithmTest test)
    {
        private readonly CameraGroupAlgorithmTest _test = test;

        public float Sample(Vector2 pos)
        {
            _test.UpdateSelectedIndexes(pos, _test.nearestPointCount);
            float weighted = 0f, weights = 0f;
            foreach (int index in _test._selectedIndexes)
            {
                Vector3 point = _test.points[index];
                // A nearer point pulls harder: values 1 and 0 at distances 1 and 3 give (1/1 +
                // 0/3) / (1/1 + 1/3) = 0.75.
                float distance = Vector2.Distance(point.XY, pos);
                (weighted, weights) = (weighted + (point.Z / distance), weights + (1f / distance));
            }

            return weighted / weights;
        }
    }

    /// <summary>Interpolates between the two nearest points along the line through them, beyond them too.</summary>
    public readonly struct Sampler1(CameraGroupAlgorithmTest test)
    {
        private readonly CameraGroupAlgorithmTest _test = test;

        public float Sample(Vector2 pos)
        {
            _test.UpdateSelectedIndexes(pos, 2);
            List<int> nearest = _test._selectedIndexes;
            // The list comes back this short only when the test has fewer than two points, which
            // leaves no line to project on.
            if (nearest.Count < 2)
            {
                return nearest.Count == 1 ? _test.points[nearest[0]].Z : 0f;
            }

            Vector3 a = _test.points[nearest[0]], b = _test.points[nearest[1]];
            // float.Lerp does not clamp, so a projection outside 0 to 1 extrapolates: values 0.4
            // and 0.6 at -0.5 give 0.3.
            return float.Lerp(a.Z, b.Z, GeometryUtils.PointToLineProjection(a.XY, b.XY, pos));
        }
    }

    /// <summary>
    /// Starts from the nearest point and moves toward each further one by the position's projection on the way.
    /// </summary>
    public readonly struct Sampler2(CameraGroupAlgorithmTest test)
    {
        private readonly CameraGroupAlgorithmTest _test = test;

        public float Sample(Vector2 pos)
        {
            _test.UpdateSelectedIndexes(pos, _test.points.Length);
            List<int> order = _test._selectedIndexes;
            if (order.Count == 0)
            {
                return 0f;
            }

            Vector2 from = _test.points[order[0]].XY;
            float result = _test.points[order[0]].Z;
            for (int i = 1; i < order.Count; i++)
            {
                Vector3 next = _test.points[order[i]];
                float t = GeometryUtils.PointToLineProjection(from, next.XY, pos);
                // Value and place move by the same t, so the next point is measured from the
                // blended spot: 0.2 toward 1 at t 0.5 becomes 0.6.
                result += (next.Z - result) * t;
                from += (next.XY - from) * t;
            }

            return result;
        }
    }

    /// <summary>
    /// Weighs the lines from the nearest point to every other by the inverse of the position's distance to each.
    /// </summary>
    public readonly struct Sampler3(CameraGroupAlgorithmTest test)
    {
        private readonly CameraGroupAlgorithmTest _test = test;

        public float Sample(Vector2 pos)
        {
            _test.UpdateSelectedIndexes(pos, 1);
            if (_test._selectedIndexes.Count == 0)
            {
                return 0f;
            }

            int nearest = _test._selectedIndexes[0];
            Vector3 a = _test.points[nearest];
            // A single point is its own nearest, so the loop below would skip it and leave 0 / 0.
            if (_test.points.Length == 1)
            {
                return a.Z;
            }

            float weighted = 0f, weights = 0f;
            for (int i = 0; i < _test.points.Length; i++)
            {
                if (i == nearest)
                {
                    continue;
                }

                Vector3 p = _test.points[i];
                // The root is needed because the weight is the inverse of the plain distance,
                // while t places the value along the line.
                float distance = MathF.Sqrt(GeometryUtils.LineToPointDistanceSqr(a.XY, p.XY, pos, out float t));
                (weighted, weights) = (weighted + (float.Lerp(a.Z, p.Z, t) / distance), weights + (1f / distance));
            }

            return weighted / weights;
        }
    }
}
