namespace Dravo;

public sealed partial class BezierPath3D
{
    /// <summary>
    /// Computes normals. It caches the reflection normals of one path, by identity: call <see cref="ClearCache"/>
    /// after editing that path.
    /// </summary>
    public struct NormalModule
    {
        /// <summary>Samples for each segment.</summary>
        public const int CacheDensity = 20;

        /// <summary>Degrees of mismatch at a closed path's seam that are not worth spreading.</summary>
        private const float SeamTolerance = 0.1f;

        private List<Vector3>? _normalsCache;
        private BezierPath3D? _cachedPath;

        /// <summary>Rolls a normal by the points' angles and flips it when the path says so.</summary>
        public static Vector3 RotateNormalForUserAngles(BezierPath3D path, int index, float progress, Vector3 normal)
        {
            Vector3 tangent = path.EvaluateDirection(index, progress);
            Vector3 rolled = Rotations.About(tangent, path.EvaluateNormalOffset(index, progress)) * normal;
            return (path.flipNormals ? -rolled : rolled).Normalized;
        }

        public static Vector3 EvaluateTangentAlgorithm(BezierPath3D path, int index, float progress)
        {
            Vector3 direction = path.EvaluateDirection(index, progress);
            return Vector3.Cross(Vector3.Cross(direction, path.constantVector), direction).Normalized;
        }

        public Vector3 GetNormal(BezierPath3D path, int index, float progress) =>
            path.normalAlgorithm == NormalAlgorithmType.None
                ? Vector3.Zero
                : RotateNormalForUserAngles(path, index, progress, GetNormalFromAlgorithm(path, index, progress));

        /// <summary>The normal before it is rolled and flipped.</summary>
        public Vector3 GetNormalFromAlgorithm(BezierPath3D path, int index, float progress) => path.normalAlgorithm switch
        {
            NormalAlgorithmType.None => Vector3.UnitY,
            NormalAlgorithmType.ConstantVector => path.constantVector,
            NormalAlgorithmType.TangentAlgorithm => EvaluateTangentAlgorithm(path, index, progress),
            NormalAlgorithmType.IterativeReflectionAlgorithm => EvaluateIterativeReflectionAlgorithm(path, index, progress),
            _ => Vector3.Zero,
        };

        public Vector3 EvaluateIterativeReflectionAlgorithm(BezierPath3D path, int index, float progress)
        {
            List<Vector3> cache = EnsureCacheOfIterativeReflectionAlgorithm(path);
            float place = progress * CacheDensity;
            float below = MathF.Floor(place);
            Vector3 from = Sample(CacheDensity * index + (int)below);
            Vector3 to = Sample(CacheDensity * index + (int)MathF.Ceiling(place));
            return Vector3.Lerp(from, to, place - below).Normalized;

            // The very end of the path has no sample of its own.
            Vector3 Sample(int i) => i != cache.Count ? cache[i] : cache[path.closed ? 0 : ^1];
        }

        public void ClearCache() => _cachedPath = null;

        /// <summary>Carries a frame from sample to sample by two reflections, which turns it as little as possible.</summary>
        private static void SampleReflectionNormals(BezierPath3D path, List<Vector3> normals)
        {
            Vector3 reference = Vector3.UnitY;
            Vector3 lastPoint = path.Evaluate(0, 0f);
            Vector3 lastTangent = path.EvaluateDirection(0, 0f);
            for (int i = 0; i < path.SegmentCount * CacheDensity; i++)
            {
                SegmentInfo place = PlaceOfSample(i);
                Vector3 point = path.Evaluate(place.index, place.progress);
                Vector3 tangent = path.EvaluateDirection(place.index, place.progress);
                Vector3 chord = (point - lastPoint).Normalized;
                Vector3 turn = (tangent - Vector3.Reflect(lastTangent, chord)).Normalized;
                reference = Vector3.Reflect(Vector3.Reflect(reference, chord), turn);
                normals.Add(Vector3.Cross(reference, tangent).Normalized);
                (lastPoint, lastTangent) = (point, tangent);
            }
        }

        /// <summary>Spreads the twist between the last normal and the first evenly along a closed path.</summary>
        private static void CloseSeam(BezierPath3D path, List<Vector3> normals)
        {
            float mismatch = Vector3.SignedAngle(normals[^1], normals[0], path.EvaluateDirection(0, 0f));
            if (MathF.Abs(mismatch) <= SeamTolerance)
            {
                return;
            }

            for (int i = 1; i < normals.Count; i++)
            {
                SegmentInfo place = PlaceOfSample(i);
                Vector3 tangent = path.EvaluateDirection(place.index, place.progress);
                normals[i] = (Rotations.About(tangent, mismatch * i / (normals.Count - 1)) * normals[i]).Normalized;
            }
        }

        private static SegmentInfo PlaceOfSample(int sample) =>
            new(sample / CacheDensity, sample % CacheDensity / (float)CacheDensity);

        private List<Vector3> EnsureCacheOfIterativeReflectionAlgorithm(BezierPath3D path)
        {
            _normalsCache ??= [];
            if (path != _cachedPath)
            {
                _cachedPath = path;
                _normalsCache.Clear();
                SampleReflectionNormals(path, _normalsCache);
                if (path.closed)
                {
                    CloseSeam(path, _normalsCache);
                }
            }

            return _normalsCache;
        }
    }
}
