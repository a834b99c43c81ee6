namespace Dravo;

/// <summary>
/// Points joined by cubic curves, open or closed. Segment i runs from point i to the next; a place on the path is a segment
/// and a progress from 0 to 1 along the curve's parameter, not along its length.
/// </summary>
[Serializable]
public sealed partial class BezierPath3D
{
    /// <summary>How far beyond an open end its imagined neighbour lies, as a fraction of the end's edge.</summary>
    private const float VirtualNeighbourDistance = 0.01f;

    private static NormalModule s_normalModule;

    public bool closed;

    [Persist]
    private PointList _points = new();

    /// <summary>The length of an automatic control, as a fraction of the distance to the neighbour.</summary>
    public float autoControlLength = 0.3f;

    public ControlMode controlMode = ControlMode.Free;
    public NormalAlgorithmType normalAlgorithm = NormalAlgorithmType.TangentAlgorithm;
    public bool flipNormals;

    /// <summary>The direction from which constant and tangent normals are made.</summary>
    public Vector3 constantVector = Vector3.UnitY;

    public PointList Points => _points;

    public int SegmentCount => closed ? _points.Count : _points.Count - 1;

    public static Vector3 EvaluateCurve(in BezierPoints points, float t) =>
        EvaluateCurve(points.a1, points.c1, points.c2, points.a2, t);

    public static Vector3 EvaluateCurve(Vector3 a1, Vector3 c1, Vector3 c2, Vector3 a2, float t)
    {
        float u = 1f - t;
        return u * u * u * a1 + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * a2;
    }

    public static Vector3 EvaluateDerivative(in BezierPoints points, float t)
    {
        float u = 1f - t;
        return 3f * u * u * (points.c1 - points.a1) + 6f * u * t * (points.c2 - points.c1) + 3f * t * t * (points.a2 - points.c2);
    }

    public static Vector3 EvaluateCurveSecondDerivative(in BezierPoints points, float t) =>
        6f * (1f - t) * (points.c2 - 2f * points.c1 + points.a1) + 6f * t * (points.a2 - 2f * points.c2 + points.c1);

    /// <summary>
    /// The measure of authored speeds and distances along paths. It is not a true length: a straight segment measures
    /// one and a half times what it spans.
    /// </summary>
    public static float EstimateCurveLength(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        0.5f * (Vector3.Distance(p0, p1) + Vector3.Distance(p1, p2) + Vector3.Distance(p2, p3)) + Vector3.Distance(p0, p3);

    public SegmentEnumerator GetEnumerator(float defaultMovement) => new(this, defaultMovement);

    public SegmentEnumerator GetEnumerator(float defaultMovement, int index, float progress) =>
        new(this, defaultMovement, index, progress);

    public void GetBezierPoints(int index, out BezierPoints points) => points = Segment(index);

    public Vector3 Evaluate(int index, float progress) => EvaluateCurve(Segment(index), progress);

    public Vector3 EvaluateDerivative(int index, float progress) => EvaluateDerivative(Segment(index), progress);

    public Vector3 EvaluateDirection(int index, float progress) => EvaluateDerivative(index, progress).Normalized;

    public Vector3 EvaluateSecondDerivative(int index, float progress) => EvaluateCurveSecondDerivative(Segment(index), progress);

    /// <summary>The normal by the shared module, whose cache does not notice edits to the path it last served.</summary>
    public Vector3 EvaluateNormal(int index, float progress) => s_normalModule.GetNormal(this, index, progress);

    public Vector3 EvaluateNormal(ref NormalModule module, int index, float progress) => module.GetNormal(this, index, progress);

    /// <summary>The roll in degrees, which turns the shorter way from one point's to the next.</summary>
    public float EvaluateNormalOffset(int index, float progress)
    {
        BezierPoints segment = Segment(index);
        return Maths.LerpAngle(segment.normalOffset1, segment.normalOffset2, progress);
    }

    /// <summary>Sets every point's controls so that the path runs smoothly through it.</summary>
    public void UpdateControlsForAuto()
    {
        Span<Point> points = _points.array.AsSpan(0, _points.Count);
        if (points.Length < 2)
        {
            return;
        }

        Vector3 beforeFirst = closed ? points[^1].position : Beyond(points[0].position, points[1].position);
        Vector3 afterLast = closed ? points[0].position : Beyond(points[^1].position, points[^2].position);
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 previous = i > 0 ? points[i - 1].position : beforeFirst;
            Vector3 next = i < points.Length - 1 ? points[i + 1].position : afterLast;
            UpdateControlsForAuto(ref points[i], previous, next);
        }
    }

    public void UpdateControlsForAuto(ref Point p, Vector3 prev, Vector3 next)
    {
        float toPrevious = Vector3.Distance(prev, p.position);
        float toNext = Vector3.Distance(next, p.position);
        Vector3 direction = ((next - p.position) / toNext - (prev - p.position) / toPrevious).Normalized;
        p.leftControl = p.position - direction * (toPrevious * autoControlLength);
        p.rightControl = p.position + direction * (toNext * autoControlLength);
    }

    public BezierPath3D Clone()
    {
        var clone = (BezierPath3D)MemberwiseClone();
        clone._points = new PointList { lastSweepTime = _points.lastSweepTime };
        clone._points.SetArray(_points.ToArray(), _points.Count);
        return clone;
    }

    private static Vector3 Beyond(Vector3 end, Vector3 neighbour) => end + (end - neighbour) * VirtualNeighbourDistance;

    private BezierPoints Segment(int index)
    {
        ref readonly Point from = ref PointAt(index);
        ref readonly Point to = ref PointAt(index + 1);
        return new BezierPoints(
            from.position, from.rightControl, to.leftControl, to.position, from.normalOffset, to.normalOffset);
    }

    private ref readonly Point PointAt(int index) =>
        ref _points.array.AsSpan(0, _points.Count)[index < _points.Count ? index : index - _points.Count];
}
