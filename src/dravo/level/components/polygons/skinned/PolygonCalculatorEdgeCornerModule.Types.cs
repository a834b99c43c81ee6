namespace Dravo;

public partial struct PolygonCalculatorEdgeCornerModule
{
    /// <summary>The side of the outline that a point faces, or the kind of corner that it is.</summary>
    public enum CornerEdgeType
    {
        /// <summary>A corner that gets no piece.</summary>
        Unassigned = 0,
        TopEdge = 1,
        LeftEdge = 2,
        RightEdge = 3,
        BottomEdge = 4,
        TopLeftCorner = 5,
        TopRightCorner = 6,
        BottomLeftCorner = 7,
        BottomRightCorner = 8,
    }

    /// <summary>A point of the clockwise outline, with its neighbours in the same list and its corner piece, if any.</summary>
    public struct CalculationCachePoint(
        ExposedList<CalculationCachePoint> list, Vector2 position, int prevPointIndex, int nextPointIndex)
    {
        public ExposedList<CalculationCachePoint> _list = list;
        public int nextPointIndex = nextPointIndex;
        public int prevPointIndex = prevPointIndex;
        public Vector2 position = position;
        public CornerEdgeType cornerEdgeType;

        /// <summary>The sides before and after the point differ.</summary>
        public bool isCorner;

        /// <summary>The outline turns clockwise here: the corner juts out.</summary>
        public bool isOuterCorner;

        /// <summary>A corner that gets no piece: the sides on either side meet at the point.</summary>
        public bool isDummyCorner;

        public Vector2 nextVertex;
        public Vector2 outerIntersectVertex;
        public Vector2 innerIntersectVertex;
        public Vector2 prevVertex;

        /// <summary>How far along the next side its slices begin.</summary>
        public float nextEdgeStartDistance;

        /// <summary>How far back along the previous side its slices end.</summary>
        public float prevEdgeStartDistance;

        public Vector2 nextEdgeStartNormal;
        public Vector2 prevEdgeEndNormal;
        public Sprite? cornerSprite;

        public readonly Vector2 NextVector => _list.array[nextPointIndex].position - position;

        public readonly Vector2 PrevVector => position - _list.array[prevPointIndex].position;

        public readonly float DistanceToNextPoint => NextVector.Length();

        /// <summary>Out of the shape, across the side that leaves the point.</summary>
        public readonly Vector2 NextNormal => Left(NextVector).Normalized;

        /// <summary>Out of the shape, across the side that arrives at the point.</summary>
        public readonly Vector2 PrevNormal => Left(PrevVector).Normalized;

        public readonly Vector2 Normal => (PrevNormal + NextNormal).Normalized;

        /// <summary>Degrees the outline turns at the point: negative is clockwise.</summary>
        public readonly float MiddleAngle => SignedAngle(PrevVector, NextVector);

        private static Vector2 Left(Vector2 v) => new(-v.Y, v.X);
    }

    /// <summary>A run of the outline between two corners, along one side.</summary>
    public struct LineSegment(ExposedList<CalculationCachePoint> list, int startIndex, CornerEdgeType edgeCornerEdgeType)
    {
        public ExposedList<CalculationCachePoint> _list = list;
        public int startIndex = startIndex;
        public int endIndex;
        public CornerEdgeType edgeCornerEdgeType = edgeCornerEdgeType;

        /// <summary>Along the outline, from the start to the end.</summary>
        public float length;

        public readonly float DrawStartOffset => _list.array[startIndex].nextEdgeStartDistance;

        public readonly float DrawEndOffset => _list.array[endIndex].prevEdgeStartDistance;

        /// <summary>The length that the slices cover, between the corner pieces.</summary>
        public readonly float DrawLength => length - DrawStartOffset - DrawEndOffset;
    }
}
