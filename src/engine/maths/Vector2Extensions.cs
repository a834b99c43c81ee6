namespace Dravo.Engine;

/// <summary>What <see cref="Vector2"/> lacks. The y axis points up, and positive angles turn counter-clockwise.</summary>
public static class Vector2Extensions
{
    extension(Vector2 vector)
    {
        /// <summary>The unit vector of the same direction; zero when the length is tiny or not a number.</summary>
        public Vector2 Normalized
        {
            get
            {
                float length = vector.Length();
                return length > Maths.TinyLength ? vector / length : Vector2.Zero;
            }
        }

        public bool IsFinite() => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

        /// <summary>The vector turned a quarter counter-clockwise.</summary>
        public Vector2 Perpendicular => new(-vector.Y, vector.X);

        /// <summary>The vector in the upright plane at depth <paramref name="z"/>.</summary>
        public Vector3 ToXY(float z = 0f) => new(vector.X, vector.Y, z);

        /// <summary>The vector on level ground at height <paramref name="y"/>.</summary>
        public Vector3 ToXZ(float y = 0f) => new(vector.X, y, vector.Y);

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public Vector2 Rotated(float degrees)
        {
            (float sin, float cos) = MathF.SinCos(degrees * Maths.DegToRad);
            return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
        }

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
            Vector3.MoveTowards(current.ToXY(), target.ToXY(), maxStep).XY;

        /// <summary>Degrees between two directions, 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from.ToXY(), to.ToXY());

        public static float SignedAngle(Vector2 from, Vector2 to) => Vector3.SignedAngle(from.ToXY(), to.ToXY(), Vector3.UnitZ);
    }
}
