/*
 * Checks the curve that a simple setup writes into a line's path and the end points that a road
 * piece reads back from it. The setup has to run first, because the piece only samples the path it
 * finds. A piece that has no line returns the pose it is handed.
 */
using Dravo.Runner;

namespace Dravo.Tests.Runner;

public sealed class Line3DRoadPieceTests : WorldTest
{
    [Fact]
    public void AStraightSetupRunsCentredAlongZWithControlsAThirdOfItsLength()
    {
        Line3D line = new SceneObject("line").Add(new Line3D { path = new BezierPath3D() });

        new Line3DRoadPiece.SimpleSetup { length = 10f }.Apply(line);

        BezierPath3D.Point[] points = line.path!.Points.ToArray();
        Assert.Equal(2, points.Length);
        // The length is split about the origin, so 10 gives ends at -5 and 5.
        Near.Equal(new Vector3(0, 0, -5), points[0].position);
        Near.Equal(new Vector3(0, 0, 5), points[1].position);
        // These are the outer handles, at z -8 and 8. For a length of 10 the expected 3 is a share
        // of 0.3.
        Near.Equal(new Vector3(0, 0, 3), points[0].position - points[0].leftControl);
        Near.Equal(new Vector3(0, 0, 3), points[1].rightControl - points[1].position);
    }

    [Fact]
    public void EndPointsSitInsideTheCurvesEndsFacingOutOfThePiece()
    {
        var piece = new SceneObject("piece");
        // The road child stands 1 above the piece, so an end point local to the piece must include
        // the child's offset.
        SceneObject child = piece.AddChild("road", new Vector3(0, 1, 0));
        Line3D line = child.Add(new Line3D { path = new BezierPath3D() });
        new Line3DRoadPiece.SimpleSetup { length = 10f }.Apply(line);
        Line3DRoadPiece road = piece.Add(new Line3DRoadPiece { line = line, endOffset = 0.1f });

        Pose entry = road.GetLocalEndPoint(0), exit = road.GetLocalEndPoint(1);

        // An end offset of 0.1 samples the curve at 0.1 for the entry and at 0.9 for the exit.
        Near.Equal(line.path!.Evaluate(0, 0.1f) + Vector3.UnitY, entry.Position);
        Assert.True(entry.Position.Z > -5f);
        Near.Equal(-Vector3.UnitZ, entry.Forward);
        Near.Equal(line.path.Evaluate(0, 0.9f) + Vector3.UnitY, exit.Position);
        Near.Equal(Vector3.UnitZ, exit.Forward);
    }

    [Fact]
    public void APieceWithoutALineSamplesThePoseItIsGiven()
    {
        Line3DRoadPiece road = new SceneObject("piece").Add<Line3DRoadPiece>();
        var pose = new Pose(new Vector3(1, 2, 3), Rotations.Euler(0, 45, 0));

        Assert.Equal(pose, road.SampleFromPose(0.5f, pose, 0, 1));
    }
}
