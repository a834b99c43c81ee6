namespace Dravo.Content.Kit;

public sealed partial class Model
{
    /// <summary>Gives an outline in x and y a depth, half to either side of z = 0. The outline may be concave.</summary>
    public Model Extrude(Color color, (float X, float Y)[] outline, float depth, float bevel = 0)
    {
        BeginPiece();
        Vector2[] points = Outlines.Anticlockwise(Outlines.Of(outline));
        Vector2[] face = Outlines.Inset(points, bevel);
        List<(Vector2 Point, Vector2 Normal)> wall = Outlines.Shade(points, isClosed: true);
        float half = depth / 2;

        AddFaceRing(-1);
        AddWallRing(bevel - half);
        AddWallRing(half - bevel);
        AddFaceRing(1);
        AddGrid(_pieceVertex, 4, wall.Count, closesRows: true);
        AddCap(color, face, -half);
        AddCap(color, face, half);
        return this;

        void AddWallRing(float z) => wall.ForEach(stop => AddVertex(stop.Point.ToXY(z), stop.Normal.ToXY(), color));

        void AddFaceRing(float side) =>
            wall.ForEach(stop => AddVertex(face[points.IndexOf(stop.Point)].ToXY(side * half), Vector3.UnitZ * side, color));
    }

    /// <summary>Raises a ground plan in x and z to a height, standing on the origin.</summary>
    public Model Slab(Color color, (float X, float Z)[] plan, float height, float bevel = 0) =>
        Extrude(color, plan, height, bevel).Turn(x: 90).At(0, height / 2, 0);

    /// <summary>A triangular prism with its ridge along z, standing on the origin.</summary>
    public Model Gable(Color color, float width, float height, float depth) =>
        Extrude(color, [(-width / 2, 0), (width / 2, 0), (0, height)], depth);

    private void AddCap(Color color, Vector2[] outline, float z)
    {
        int first = _vertices.Count;
        foreach (Vector2 point in outline)
        {
            AddVertex(point.ToXY(z), Vector3.UnitZ * Maths.Sign(z), color);
        }

        foreach (int[] triangle in Triangulator.Instance.Triangulate(outline).AsSpan().ToArray().Chunk(3))
        {
            AddFace(first + triangle[0], first + triangle[1], first + triangle[2]);
        }
    }
}
