namespace Dravo;

public sealed partial class BezierPath3D
{
    /// <summary>How the author meant a point's two controls to relate. Nothing enforces it at run time.</summary>
    public enum ControlMode
    {
        Automatic = 0,
        Mirrored = 1,
        Aligned = 2,
        Free = 3,
    }

    public enum NormalAlgorithmType
    {
        None = 0,
        ConstantVector = 1,

        /// <summary>The constant vector, made perpendicular to the path.</summary>
        TangentAlgorithm = 2,

        /// <summary>A sideways direction that is carried along the path with the least twist.</summary>
        IterativeReflectionAlgorithm = 3,
    }

    /// <summary>A point of the path. Its controls are positions, not offsets: left is incoming and right outgoing.</summary>
    [Serializable]
    public struct Point
    {
        public Vector3 position;
        public Vector3 leftControl;
        public Vector3 rightControl;

        /// <summary>The roll of the normal about the path, in degrees.</summary>
        public float normalOffset;
    }

    /// <summary>One segment: its ends, the controls between them and the roll at either end.</summary>
    public struct BezierPoints(Vector3 a1, Vector3 c1, Vector3 c2, Vector3 a2, float normalOffset1, float normalOffset2)
    {
        public Vector3 a1 = a1;
        public Vector3 c1 = c1;
        public Vector3 c2 = c2;
        public Vector3 a2 = a2;
        public float normalOffset1 = normalOffset1;
        public float normalOffset2 = normalOffset2;
    }

    /// <summary>A place on the path.</summary>
    public struct SegmentInfo(int index, float progress)
    {
        public float progress = progress;
        public int index = index;
    }

    [Serializable]
    public sealed class PointList : ExposedList<Point>;
}
