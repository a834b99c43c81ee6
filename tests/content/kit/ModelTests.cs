/*
 * Checks model shapes by the geometry of their meshes: closed surfaces, outward facing, volume,
 * and placement that moves only the latest piece. The table pairs each shape with its ideal
 * volume, and its keys become the cases of the theory.
 */
using Dravo.Content.Kit;

namespace Dravo.Tests.Kit;

public sealed class ModelTests : WorldTest
{
    private static readonly Color s_any = Color.White;
    private static readonly (float, float)[] s_clockwiseL = [(0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)];

    /// <summary>
    /// Volumes follow from the arguments: the rod from (0, 3, 0) to (4, 0, 0) is 5 long, so 5 pi;
    /// the capsule is a cylinder of pi between two half spheres that make 4/3 pi.
    /// </summary>
    private static readonly Dictionary<string, (Func<Model, Model> Shape, float Volume)> s_solids = new()
    {
        ["block"] = (model => model.Block(s_any, 1, 2, 3), 6),
        ["box"] = (model => model.Box(s_any, 1, 2, 3), 6),
        ["cushion"] = (model => model.Cushion(s_any, 1, 2, 3), 6),
        ["cylinder"] = (model => model.Cylinder(s_any, 1, 2, bevel: 0.05f, sides: 48), MathF.Tau),
        ["cone"] = (model => model.Cone(s_any, 1, 3, sides: 48), MathF.PI),
        ["sphere"] = (model => model.Sphere(s_any, 1, sides: 48).Faceted(), MathF.PI * 4 / 3),
        ["capsule"] = (model => model.Capsule(s_any, 1, 3, sides: 48), MathF.PI * 7 / 3),
        ["rod"] = (model => model.Rod(s_any, new(0, 3, 0), new(4, 0, 0), 1, sides: 48), MathF.PI * 5),
        ["concave slab"] = (model => model.Slab(s_any, s_clockwiseL, 1, bevel: 0.02f), 3),
        ["mirrored"] = (model => model.Gable(s_any, 1, 2, 1).At(2, 0, 2).MirrorX().MirrorZ(), 4),
        ["repeated group"] = (model => model.Add(new Model().Block(s_any, 1, 1, 1).Repeat(3, y: 2)).At(4, 0, 0).Around(2), 6),
    };

    public static TheoryData<string> Solids => [.. s_solids.Keys];

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidsAreClosedAndFaceOutward(string name)
    {
        Mesh mesh = s_solids[name].Shape(new Model()).Build();
        Vector3 area = Vector3.Zero;
        float volume = 0;
        foreach (int[] triangle in mesh.Indices.ToArray().Chunk(3))
        {
            Vector3 corner = mesh.Positions[triangle[0]];
            // Its length is twice the triangle's area. Over a closed surface these vectors cancel
            // out, and a sixth of each one's dot product with a corner is a signed tetrahedron
            // volume; together they make the solid's.
            Vector3 facing = Vector3.Cross(mesh.Positions[triangle[1]] - corner, mesh.Positions[triangle[2]] - corner);
            area += facing;
            volume += Vector3.Dot(corner, facing) / 6;
            Assert.All(triangle, vertex => Assert.True(Vector3.Dot(mesh.Normals[vertex], facing) > 0));
        }

        Near.Equal(Vector3.Zero, area);
        // The slack covers bevels and round shapes cut into flat sides.
        Near.Equal(1, volume / s_solids[name].Volume, 0.02f);
    }

    [Fact]
    public void PlacingMovesOnlyTheLatestPieceInTheOrderWritten()
    {
        // The second block turns to lie along z from 0 to 4, half a unit either side of the floor,
        // then rises by 3 to a top of 3.5.
        Mesh mesh = new Model().Block(s_any, 2, 1, 2).Block(s_any, 1, 4, 1).Turn(x: 90).At(0, 3, 0).Build();

        Near.Equal(new Vector3(-1, 0, -1), mesh.Bounds.Min);
        Near.Equal(new Vector3(1, 3.5f, 4), mesh.Bounds.Max);
    }
}
