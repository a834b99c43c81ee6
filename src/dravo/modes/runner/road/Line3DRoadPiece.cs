namespace Dravo.Runner;

/// <summary>
/// A road piece whose road follows the path of a bent mesh. Its end points sit a little inside the path's ends, the entry
/// facing back along the path and the exit along it.
/// </summary>
public sealed partial class Line3DRoadPiece : Behaviour, RoadGeneratorComponent.IRoadPiece
{
    /// <summary>The bent mesh; it may sit on a child with a placement of its own.</summary>
    public Line3D? line;

    /// <summary>How far inside the path's ends the end points sit, as a parameter of the first and of the last segment.</summary>
    public float endOffset = 0.05f;

    /// <summary>Lays the path's end controls level when the piece is made.</summary>
    public bool alignEndPoints;

    /// <summary>A quick shape for the path, for authoring.</summary>
    public SimpleSetup simpleSetup;

    private BezierPath3D.NormalModule _normalCaluclator;
    private Matrix4x4 _lineToLocal = Matrix4x4.Identity;
    private Quaternion _lineToLocalRotation = Quaternion.Identity;
    private bool _initialized;

    public int EndPointCount => 2;

    /// <summary>Caches where the line stands in the piece, and builds its mesh.</summary>
    public void EnsureInit()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        CalculateLineToLocalMatrix();
        line?.ReconstructImmediate();
    }

    public void CalculateLineToLocalMatrix()
    {
        if (line.Exists())
        {
            _lineToLocal = line.Transform.LocalToWorld * Transform.WorldToLocal;
            _lineToLocalRotation = Transform.Rotation.Inverted * line.Transform.Rotation;
        }
    }

    public void AlignEndPoints()
    {
        if (line.Exists())
        {
            line.AlignEndPoints();
            line.SetDirty();
            line.ReconstructImmediate();
        }
    }

    /// <summary>Realigns the path's ends when a child of the piece goes away, as authoring tools do.</summary>
    public void OnChildDisabled()
    {
        if (alignEndPoints)
        {
            AlignEndPoints();
        }
    }

    /// <summary>
    /// A pose on the line's path, in the line's frame, <paramref name="progress"/> inside one of its ends. It faces along the
    /// outgoing control of point <paramref name="index"/>, or against it when <paramref name="reversed"/>.
    /// </summary>
    public Pose BezierPose(int index, float progress, bool reversed)
    {
        BezierPath3D path = line!.path!;
        Vector3 handle = path.EvaluateDerivative(index, 0f);
        Vector3 point = reversed ? path.Evaluate(index, progress) : path.Evaluate(index - 1, 1f - progress);
        return new Pose(point,
            Rotations.Look(reversed ? -handle : handle, path.EvaluateNormal(ref _normalCaluclator, index, 0f)));
    }

    public Pose GetLocalEndPoint(int index)
    {
        EnsureInit();
        Pose pose = index == 1 ? BezierPose(line!.path!.Points.Count - 1, endOffset, reversed: false)
            : BezierPose(0, endOffset, reversed: true);
        return ToPiece(pose);
    }

    /// <summary>
    /// Copies the line's path into the world, its ends moved inside by the end offset. The end points are not used.
    /// </summary>
    public void UpdateBezier(BezierPath3D path, int endpoint1, int endpoint2)
    {
        BezierPath3D source = line!.path!;
        ref readonly Matrix4x4 toWorld = ref line.Transform.LocalToWorld;
        BezierPath3D.PointList points = path.Points;
        points.ClearFast();
        foreach (BezierPath3D.Point point in source.Points.AsSpan())
        {
            points.Add(new BezierPath3D.Point
            {
                position = toWorld.TransformPoint(point.position),
                leftControl = toWorld.TransformPoint(point.leftControl),
                rightControl = toWorld.TransformPoint(point.rightControl),
                normalOffset = point.normalOffset,
            });
        }

        // Both ends are found on the copied path before either moves, so that a single segment keeps its shape for the second.
        Vector3 first = path.Evaluate(0, endOffset);
        Vector3 last = path.Evaluate(points.Count - 2, 1f - endOffset);
        points.array[0].position = first;
        points.array[points.Count - 1].position = last;
        path.controlMode = source.controlMode;
        path.normalAlgorithm = source.normalAlgorithm;
    }

    /// <summary>
    /// The pose at a fraction of the path, as if the piece stood at <paramref name="pose"/>; its scale applies.
    /// </summary>
    public Pose SampleFromPose(float percentage, Pose pose, int endpoint1, int endpoint2)
    {
        if (!line.Exists() || line.path is not { Points.Count: >= 2 } path)
        {
            return pose;
        }

        float place = (path.Points.Count - 1) * percentage;
        int index = (int)MathF.Floor(place);
        float progress = place - index;
        var onLine = new Pose(
            path.Evaluate(index, progress),
            Rotations.Look(path.EvaluateDerivative(index, progress), path.EvaluateNormal(index, progress)));
        Pose local = ToPiece(onLine);
        return (local with { Position = local.Position * Transform.LocalScale }).TransformedBy(pose);
    }

    protected override void OnCreate()
    {
        EnsureInit();
        if (alignEndPoints)
        {
            AlignEndPoints();
        }
    }

    private Pose ToPiece(Pose onLine) =>
        new(_lineToLocal.TransformPoint(onLine.Position), _lineToLocalRotation * onLine.Rotation);
}
