/*
 * Checks how a MeshBuilder's lists of vertices, indices and other streams become a Mesh, and how
 * vertices and submeshes are copied between builders and meshes. Tests fill _builder, mostly pass
 * it to BuildMesh and read _mesh back. xUnit creates the class anew for each test, so neither
 * object carries anything over.
 */
namespace Dravo.Tests.Geometry;

public sealed class MeshBuilderTests : WorldTest
{
    private readonly MeshBuilder _builder = new();
    private readonly Mesh _mesh = new();

    [Fact]
    public void OnlyCompleteStreamsReachTheMesh()
    {
        AddTriangle();
        _builder.normals.AddRange(Vector3.UnitZ, Vector3.UnitZ);
        _builder.uvs.AddRange(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);
        _builder.bindposes.Add(Matrix4x4.Identity);

        _builder.BuildMesh(_mesh);

        // A per-vertex stream is kept only with one entry per vertex: two normals for three
        // vertices are dropped whole, three uvs stay. Bind poses are not measured against the
        // vertices, so a single one survives.
        Assert.Equal((3, 0, 3, 1), (_mesh.VertexCount, _mesh.Normals.Length, _mesh.Uvs.Length, _mesh.BindPoses.Length));
        Assert.Equal(_mesh.Bounds, _builder.CalculateBounds());
    }

    [Fact]
    public void ABuilderWithoutVerticesLeavesTheMeshEmpty()
    {
        AddTriangle();
        _builder.bindposes.Add(Matrix4x4.Identity);
        _builder.BuildMesh(_mesh);
        // Only the vertices go. The builder still holds three indices and a bind pose, which must
        // not reach the mesh without vertices to refer to.
        _builder.vertices.Clear();

        _builder.BuildMesh(_mesh);

        Assert.Equal((0, 0, 0), (_mesh.VertexCount, _mesh.Indices.Length, _mesh.BindPoses.Length));
    }

    [Fact]
    public void VertexCopiesTouchOnlyTheStreamsInUse()
    {
        var source = new MeshBuilder();
        source.vertices.AddRange(Vector3.UnitX, Vector3.UnitY);
        source.colors.AddRange(Color.Red, Color.Blue);
        _builder.vertices.Add(Vector3.Zero);
        _builder.normals.Add(Vector3.UnitZ);
        var plain = new MeshBuilder();
        plain.vertices.Add(Vector3.Zero);

        // AddFrom goes by the source's streams, so a colour arrives although _builder had none,
        // while the normals stay at one. SetFrom also needs the stream in the target, so plain
        // gets no colour.
        _builder.AddFrom(source, 1);
        plain.SetFrom(source, 0, 0);

        Assert.Equal([Vector3.Zero, Vector3.UnitY], _builder.vertices);
        Assert.Equal([Vector3.UnitZ], _builder.normals);
        Assert.Equal([Color.Blue], _builder.colors);
        Assert.Equal([Vector3.UnitX], plain.vertices);
        Assert.Empty(plain.colors);
        Assert.Throws<ArgumentOutOfRangeException>(() => _builder.AddFrom(source, 2));
    }

    [Fact]
    public void SubMeshesSurviveCopyingThroughAMeshAndABuilder()
    {
        _builder.MoveToSpecificSubMesh(3);
        AddTriangle();
        _builder.MoveToSpecificSubMesh(1);
        AddTriangle();
        _builder.BuildMesh(_mesh);
        (MeshBuilder fromMesh, MeshBuilder fromBuilder) = (new(), new());

        fromMesh.FillValues(_mesh);
        fromBuilder.FillValues(fromMesh);

        // Indices run on across submeshes: the first triangle took vertices 0 to 2 into submesh 3,
        // the second 3 to 5 into submesh 1.
        Assert.Equal([[], [3, 4, 5], [], [0, 1, 2]], fromBuilder.subTriangles.ToArray());
        Assert.Equal(_builder.vertices, fromBuilder.vertices);
        Assert.Same(fromMesh.subTriangles.Last, fromMesh.triangles);
        Assert.Same(fromBuilder.subTriangles.First, fromBuilder.triangles);
    }

    [Fact]
    public void RebuildLeavesNothingOfTheLastBuildAndAllocatesNothing()
    {
        long bytes = BytesAllocatedBy(() =>
        {
            // The builds shrink from three submeshes to one, so anything left from a larger one
            // would raise the final counts.
            for (int subMeshes = 3; subMeshes > 0; subMeshes--)
            {
                _builder.Clear();
                _builder.MoveToSpecificSubMesh(subMeshes - 1);
                AddTriangle();
                _builder.BuildMesh(_mesh);
            }
        });

        Assert.Equal((0, 1, 3), (bytes, _mesh.SubMeshCount, _mesh.Indices.Length));
    }

    private void AddTriangle() => _builder.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX);
}
