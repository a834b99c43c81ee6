namespace Dravo.Runner;

public sealed partial class Line3DRoadPiece
{
    /// <summary>Shapes a piece's path from a length, a rise and a turn, centred on the piece.</summary>
    [Serializable]
    public struct SimpleSetup
    {
        /// <summary>The length of the controls, as a fraction of the piece's length.</summary>
        public const float c_cubicness = 0.3f;

        public bool enabled;
        public float length;
        public float deltaHeight;

        /// <summary>Degrees to the right over the piece.</summary>
        public float turnDegree;

        /// <summary>
        /// Rewrites the line's path as two points, straight through the start and the end, and asks for a rebuild.
        /// </summary>
        public readonly void Apply(Line3D line)
        {
            BezierPath3D path = line.path ??= new BezierPath3D();
            if (path.Points.Count != 2)
            {
                path.Points.SetCount(2);
            }

            float turn = turnDegree * 0.017453292f, half = length / 2f, handle = c_cubicness * length;
            Vector3 endDirection = new(MathF.Sin(turn), 0f, MathF.Cos(turn));
            Vector3 start = new(0f, 0f, -half);
            Vector3 end = new(MathF.Sin(turn) * half, deltaHeight, MathF.Cos(turn) * half);
            Vector3 centre = (start + end) / 2f;
            Span<BezierPath3D.Point> points = path.Points.AsSpan();
            points[0] = Through(start - centre, Vector3.UnitZ, handle);
            points[1] = Through(end - centre, endDirection, handle);
            path.controlMode = BezierPath3D.ControlMode.Mirrored;
            line.SetDirty();
        }

        private static BezierPath3D.Point Through(Vector3 position, Vector3 direction, float handle) => new()
        {
            position = position,
            leftControl = position - (handle * direction),
            rightControl = position + (handle * direction),
        };
    }
}
