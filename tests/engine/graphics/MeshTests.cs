/*
 * Tests the rules a mesh keeps while it is edited: index ranges per submesh, streams that match
 * the vertices, computed normals and tangents, and skinning by bones.
 */
namespace Dravo.Tests.Drawing;

public sealed class MeshTests : GraphicsTest
{
    [Fact]
    public void SubMeshesAreRewrittenIndependentlyAndSurviveACopy()
    {
        Mesh mesh = Triangle();
        mesh.SubMeshCount = 3;
        mesh.SetIndices(2, [2, 1, 0]);
        mesh.SetIndices(0, [1, 2, 0, 1, 2, 0]);

        Mesh copy = mesh.Copy();
        mesh.SubMeshCount = 1;

        Assert.Equal(6, mesh.Indices.Length);
        Assert.Equal([2, 1, 0], copy.GetIndices(2).ToArray());
        // Submesh 1 was never filled, so it is an empty range after the six indices of submesh 0.
        Assert.Equal((6, 0), copy.RangeOf(1));
    }

    [Fact]
    public void NoEditLeavesAnIndexOrAStreamBeyondTheVertices()
    {
        Mesh mesh = Triangle();
        mesh.ComputeNormals();
        // Three vertices allow indices 0 to 2, and a stream needs one entry per vertex.
        Assert.Throws<ArgumentException>(() => mesh.Indices = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Uvs = [Vector2.Zero]);

        mesh.Positions = [Vector3.Zero, Vector3.One * 4];

        // Index 2 has no vertex any more, so the indices are dropped along with the normals.
        Assert.True(mesh.Indices.IsEmpty && mesh.Normals.IsEmpty);
        Assert.Equal(Vector3.One * 4, mesh.Bounds.Size);
    }

    [Fact]
    public void AClockwiseTriangleFacesTheViewer()
    {
        Mesh mesh = Triangle();
        mesh.Uvs = [Vector2.Zero, Vector2.UnitY, Vector2.UnitX];
        mesh.ComputeNormals();
        mesh.ComputeTangents();

        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
        // The tangent follows u along x. The w of -1 turns the cross product of normal and
        // tangent, -y, to the direction of v.
        Assert.Equal(new Vector4(1, 0, 0, -1), mesh.Tangents[0]);
    }

    [Fact]
    public void SkinnedVerticesFollowTheirBonesByWeightWhereverTheRendererStands()
    {
        Mesh mesh = Triangle();
        mesh.BoneWeights = [new(0, 1), new(0, 0.5f, 1, 0.5f), new(1, 1)];
        // The second bind pose takes x 1 to the tip's own origin, where that bone stands at first.
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-1, 0, 0)];
        Transform root = new SceneObject("root").Transform, tip = root.SceneObject.AddChild("tip", Vector3.UnitX).Transform;
        // The renderer stands at x 500, which must not show in the points: the bones alone place
        // them.
        Place(new SkinnedMeshRenderer { Mesh = mesh, Bones = [root, tip] }, x: 500);
        DrawFrame();

        // The tip rises by 2, so the half-weighted vertex rises by 1, from y 1 to 2.
        tip.Position = new Vector3(1, 2, 0);

        Assert.Equal([Vector3.Zero, new(0, 2, 0), new(1, 2, 0)], PointsOf(Assert.Single(DrawItems())));
    }
}
