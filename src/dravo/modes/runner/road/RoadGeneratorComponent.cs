using Dravo.Core;

namespace Dravo.Runner;

/// <summary>
/// Lays road pieces end to end when the level starts, each piece's entry on the exit of the one before, and hands out
/// trackers that walk the finished road.
/// </summary>
public sealed partial class RoadGeneratorComponent : ComponentDefinition<RoadGeneratorComponent.Data>
{
    // Shared by every caller of SampleBezier, which is therefore for the main thread only.
    private static readonly BezierPath3D s_tempPath = new();

    /// <summary>
    /// A behaviour on a piece template that knows the road through the piece. End point 0 is the entry, 1 the exit; both
    /// face out of the piece.
    /// </summary>
    public interface IRoadPiece
    {
        int EndPointCount { get; }

        Pose GetLocalEndPoint(int index);

        /// <summary>Refills a path with the road through the piece as it stands, in world space.</summary>
        void UpdateBezier(BezierPath3D path, int endpoint1, int endpoint2);

        /// <summary>The pose at a fraction of the road if the piece stood at <paramref name="pose"/>.</summary>
        Pose SampleFromPose(float percentage, Pose pose, int endpoint1, int endpoint2);
    }

    public static class In
    {
        /// <summary>Answers the record itself.</summary>
        public const int GetSelf = 0;

        /// <summary>Answers a new <see cref="RoadTracker"/> at the start of the road.</summary>
        public const int NewTracker = 1;
    }

    /// <summary>
    /// Rewrites a path as one cubic segment between two poses. The start pose faces back out of the segment and the end pose
    /// along it, so both controls, each <paramref name="cubicness"/> times the distance long, lie between the ends.
    /// </summary>
    public static void UpdateBezier(BezierPath3D bezier, Pose startPoint, Pose endPoint, float cubicness)
    {
        float handle = Vector3.Distance(endPoint.Position, startPoint.Position) * cubicness;
        BezierPath3D.PointList points = bezier.Points;
        points.ClearFast();
        points.Add(new BezierPath3D.Point
        {
            position = startPoint.Position,
            rightControl = startPoint.Position + (handle * (startPoint.Rotation * -Vector3.UnitZ)),
            normalOffset = -startPoint.Rotation.EulerAngles.Z,
        });
        points.Add(new BezierPath3D.Point
        {
            position = endPoint.Position,
            leftControl = endPoint.Position - (handle * (endPoint.Rotation * Vector3.UnitZ)),
            normalOffset = endPoint.Rotation.EulerAngles.Z,
        });
        bezier.controlMode = BezierPath3D.ControlMode.Free;
        bezier.normalAlgorithm = BezierPath3D.NormalAlgorithmType.TangentAlgorithm;
    }

    /// <summary>The pose at a fraction of the segment between two poses, facing along it.</summary>
    public static Pose SampleBezier(Pose start, Pose end, float cubicness, float percentage)
    {
        UpdateBezier(s_tempPath, start, end, cubicness);
        return new Pose(
            s_tempPath.Evaluate(0, percentage),
            Rotations.Look(s_tempPath.EvaluateDerivative(0, percentage), s_tempPath.EvaluateNormal(0, percentage)));
    }

    /// <summary>The same orientation turned to face the other way, keeping its up.</summary>
    public static Quaternion Reverse(Quaternion q) => Rotations.Look(-(q * Vector3.UnitZ), q * Vector3.UnitY);

    /// <summary>
    /// Where a piece goes so that its entry lands on the cursor, and moves the cursor on to the piece's exit. The piece's
    /// scale stretches its end points.
    /// </summary>
    public static Pose IteratePose(Vector3 componentScale, Pose start, Pose end, ref Pose nextPose)
    {
        Quaternion turn = nextPose.Rotation * Reverse(start.Rotation).Inverted;
        Vector3 origin = nextPose.Position + (turn * -(componentScale * start.Position));
        nextPose = new Pose(origin + (turn * (componentScale * end.Position)), turn * end.Rotation);
        return new Pose(origin, turn);
    }

    /// <summary>Places a piece, relative to its parent, with its entry on the cursor; the cursor moves on to its exit.</summary>
    public static void PlacePiece(Transform piece, Pose start, Pose end, ref Pose nextPose) =>
        piece.LocalPose = IteratePose(piece.LocalScale, start, end, ref nextPose);

    /// <summary>Mirrors a placed piece along its own z axis.</summary>
    public static void FlipItem(Transform transform)
    {
        Vector3 scale = transform.LocalScale;
        transform.LocalScale = scale with { Z = -scale.Z };
    }
}
