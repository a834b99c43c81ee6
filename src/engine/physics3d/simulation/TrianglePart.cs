using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dravo.Engine;

/// <summary>One triangle of a mesh collider that is not convex. It is solid from the front only.</summary>
internal sealed class TrianglePart(Fixture fixture, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IFixturePart
{
    public Fixture Fixture => fixture;

    /// <summary>A part for each triangle that has an area after the transformation.</summary>
    public static IEnumerable<TrianglePart> Bake(Fixture fixture, TriangleSoup soup, in Matrix4x4 matrix)
    {
        List<Vector3> corners = [];
        soup.GetTriangles(matrix, corners);
        var mesh = new TriangleMesh(corners.Chunk(3).Select(three => new JTriangle(three[0], three[1], three[2])), true);
        return Enumerable.Range(0, mesh.Indices.Length).Select(index => new TrianglePart(fixture, mesh, index));
    }
}
