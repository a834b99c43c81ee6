namespace Dravo.Runner;

/// <summary>A road piece whose end points are authored; the road runs between them as one cubic segment.</summary>
public sealed class BasicRoadPiece : Behaviour, RoadGeneratorComponent.IRoadPiece
{
    /// <summary>In the piece's own frame, each facing out of the piece: the entry first, then the exit.</summary>
    public Pose[]? endPoints;

    /// <summary>The length of the segment's controls, as a fraction of the distance between the end points.</summary>
    public float roadCubicness = 0.3f;

    public int EndPointCount => endPoints?.Length ?? 0;

    public Pose GetLocalEndPoint(int index) => endPoints![index];

    /// <summary>Follows where the piece stands and how it is turned, but not its scale.</summary>
    public void UpdateBezier(BezierPath3D path, int endpoint1, int endpoint2)
    {
        Pose placed = Transform.Pose;
        RoadGeneratorComponent.UpdateBezier(
            path, endPoints![endpoint1].TransformedBy(placed), endPoints[endpoint2].TransformedBy(placed), roadCubicness);
    }

    public Pose SampleFromPose(float percentage, Pose pose, int endpoint1, int endpoint2) =>
        RoadGeneratorComponent.SampleBezier(
            endPoints![endpoint1].TransformedBy(pose), endPoints[endpoint2].TransformedBy(pose), roadCubicness, percentage);
}
