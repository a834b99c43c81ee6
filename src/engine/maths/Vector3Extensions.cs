namespace Dravo.Engine;

/// <summary>What <see cref="Vector3"/> lacks. Space is left-handed: x right, y up, z forward.</summary>
public static class Vector3Extensions
{
    extension(Vector3 vector)
    {
        /// <summary>The unit vector of the same direction; zero when the length is tiny or not a number.</summary>
        public Vector3 Normalized
        {
            get
            {
                float length = vector.Length();
                return length > Maths.TinyLength ? vector / length : Vector3.Zero;
            }
        }

        public bool IsFinite() => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The vector as seen from above.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        /// <summary>The part of the vector along an axis of any length; zero for a zero axis.</summary>
        public Vector3 ProjectOn(Vector3 axis)
        {
            float lengthSquared = axis.LengthSquared();
            return lengthSquared > float.Epsilon ? axis * (Vector3.Dot(vector, axis) / lengthSquared) : Vector3.Zero;
        }

        public Vector3 ProjectOnPlane(Vector3 normal) => vector - vector.ProjectOn(normal);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
        {
            Vector3 delta = target - current;
            float distance = delta.Length();
            return distance == 0f || distance <= maxStep ? target : current + delta / distance * maxStep;
        }

        /// <summary>Degrees between two directions, 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            from == Vector3.Zero || to == Vector3.Zero
                ? 0f
                : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadToDeg;

        /// <summary>The angle between two directions, negative when the turn is backwards about the axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
    }
}
