namespace Dravo.Engine;

/// <summary>
/// What <see cref="Matrix4x4"/> lacks. It multiplies row vectors: <c>a * b</c> applies <c>a</c> first, the opposite of rotations.
/// </summary>
public static class Matrices
{
    extension(Matrix4x4 matrix)
    {
        /// <summary>The inverse; all zeros when there is none.</summary>
        public Matrix4x4 Inverted => Matrix4x4.Invert(matrix, out Matrix4x4 inverse) ? inverse : default;

        public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, matrix);

        /// <summary>Turns and scales a vector without moving it.</summary>
        public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, matrix);
    }

    /// <summary>Scales, then turns, then moves.</summary>
    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        matrix.X *= scale.X;
        matrix.Y *= scale.Y;
        matrix.Z *= scale.Z;
        matrix.Translation = position;
        return matrix;
    }
}
