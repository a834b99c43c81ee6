/*
 * Checks that Line3D bends copies of a mesh along a path, and that the level component and the
 * repeater built on such paths behave. The mesh tests go through Bent, which creates a line,
 * assigns the mesh and rebuilds at once, and then inspect the triangles that result. Paths come
 * from Straight, which takes the estimated length rather than the real span; Along converts
 * between the two. Other tests cover when a line rebuilds, how lines of a level share a body, and
 * where the repeater places its poses.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Tests.Geometry;

public sealed class Line3DTests : WorldTest
{
    /// <summary>
    /// At length 3 the third copy would end exactly on the path's end, and it is cut just as at
    /// 2.5.
    /// </summary>
    [Theory]
    [InlineData(2.5f)]
    [InlineData(3f)]
    public void ACubeLaysWholeCopiesAndTheFirstFaceOfACutOne(float length)
    {
        Mesh mesh = Bent(Cube(), Straight(length));

        // Two cubes of twelve triangles, and the two of the third's -x face.
        Assert.Equal(26, mesh.Indices.Length / 3);
        Assert.All(UsedVertices(mesh), vertex => Assert.InRange(vertex.X, -0.01f, Along(2) + 0.01f));
        // The cut copy comes last, so the final six indices are its -x face, standing where the
        // second copy ends: 2 / 1.5, about 1.33.
        Assert.All(UsedVertices(mesh)[^6..], vertex => Near.Equal(Along(2), vertex.X));
    }

    [Fact]
    public void ACopyWhoseLastVertexFindsNoPathIsDropped()
    {
        // Its last vertex, at the highest x, alone reaches beyond the path's end.
        Mesh wedge = MeshOf([new(-0.5f, 0, 0), new(-0.5f, 1, 0), new(0.5f, 0, 0)], [0, 1, 2]);
        Mesh mesh = Bent(wedge, Straight(2.5f));

        // One triangle for each of two whole copies. The third would run from 2 to 3 on a path of
        // 2.5.
        Assert.Equal(2, mesh.Indices.Length / 3);
        Assert.All(UsedVertices(mesh), vertex => Assert.InRange(vertex.X, -0.01f, Along(2) + 0.01f));
    }

    [Fact]
    public void ACurvedPathCarriesNormalsAndSidesIntoItsFrame()
    {
        var path = new BezierPath3D();
        path.Points.Add(new BezierPath3D.Point { position = Vector3.Zero, rightControl = new(0, 0, 2) });
        path.Points.Add(new BezierPath3D.Point { position = new(2, 0, 4), leftControl = new(2, 0, 2) });
        Mesh mesh = Bent(Cube(), path);

        // The path starts along +z, so the cube's +y side stays up and its x runs along z.
        Near.Equal(new Vector3(0, 0.5f, 0), mesh.Positions[UsedVertices(mesh).FindIndex(v => v.Y > 0)] with { X = 0, Z = 0 });
        Assert.All(mesh.Normals.ToArray(), normal => Near.Equal(1f, normal.Length()));
    }

    [Theory]
    [InlineData(Line3D.Direction.Y, 0, 1, 0)]
    [InlineData(Line3D.Direction.Z, 0, 0, 1)]
    public void AnotherDirectionTurnsThatAxisBackAlongThePath(Line3D.Direction direction, float x, float y, float z)
    {
        // The three points end up at x -1, 0 and -0.1. The vertices of a copy follow that order
        // along x, which is why the origin, second here, is looked up at index 2 below.
        Mesh stick = MeshOf([new(x, y, z), Vector3.Zero, new(0.1f, 0.1f, 0.1f)], [0, 1, 2]);
        var line = new SceneObject("line").Add(new Line3D { path = Straight(4) });
        line.TileDirection = direction;
        line.Mesh = stick;
        line.ReconstructImmediate();

        // The turned point is at x -1, the start of the copy, so it lands on the path's start; the origin ends the copy.
        Near.Equal(Vector3.Zero, line.Renderer.Mesh!.Positions[0]);
        Near.Equal(new Vector3(Along(1), 0, 0), line.Renderer.Mesh.Positions[2]);
    }

    [Fact]
    public void OnlyAChangedSettingMarksTheLineForARebuild()
    {
        Mesh cube = Cube();
        var line = new SceneObject("line").Add(new Line3D { path = Straight(3) });
        line.Mesh = cube;
        line.ReconstructImmediate();

        line.Mesh = cube;
        // Components of the scale are raised to at least 0.01, so 0 and -1 both become 0.01 while
        // 2 stays.
        line.MeshScale = new Vector3(0, 2, -1);

        Assert.Equal(new Vector3(0.01f, 2, 0.01f), line.MeshScale);
        // Enabled serves as the mark for pending work: a changed setting turns it on, and the
        // rebuild in the next frame turns it off. Assigning the scale it already has leaves it
        // off.
        Assert.True(line.Enabled);
        RunFrames(1);
        Assert.False(line.Enabled);
        line.MeshScale = new Vector3(0.01f, 2, 0.01f);
        Assert.False(line.Enabled);
    }

    [Fact]
    public void APathOfOnePointHidesTheLine()
    {
        var line = new SceneObject("line").Add(new Line3D { path = Straight(3) });
        line.Mesh = Cube();
        line.ReconstructImmediate();
        line.path!.Points.RemoveLast();

        // Editing the points directly passes through no setter of the line, so it has to be marked
        // by hand before rebuilding.
        line.SetDirty();
        line.ReconstructImmediate();

        Assert.False(line.Renderer.Enabled);
    }

    [Fact]
    public void LinesOfALevelShareOneBodyAndAskForNoInput()
    {
        var level = new LevelBuilder("lines");
        level.Add(0, new Line3DComponent.Data { path = Straight(3), referenceMesh = Cube(), hasCollider = true }).At(1, 0);
        level.Add(1, new Line3DComponent.Data { path = Straight(2), referenceMesh = Cube() });
        LevelPlayer player = level.Build().PlayLevel();
        RunSteps(3);

        // Both lines hang under one body, while only the line that asked for a collider has one.
        // That collider uses the very mesh being rendered, with the 26 triangles of a cube on a
        // path of length 3.
        Body3D body = Assert.Single(Scenes.FindAll<Body3D>());
        Assert.Equal(("line rb", 2), (body.Name, body.Transform.Children.Length));
        MeshCollider3D collider = Assert.Single(Scenes.FindAll<MeshCollider3D>());
        Assert.Same(collider.SceneObject.Get<MeshRenderer>()!.Mesh, collider.Mesh);
        Assert.Equal(26, collider.Mesh!.Indices.Length / 3);
        // Returning the component itself for arbitrary input means that it stays as it is.
        Assert.Same(player.RootComponents[0], player.RootComponents[0].HandleInput(null, 7, "anything"));

        LevelPlayer second = level.Build().PlayLevel();
        RunSteps(3);
        // Sharing stops at the level being played: a second player brings its own body.
        Assert.Equal(2, Scenes.FindAll<Body3D>().Count);
        Assert.NotSame(player, second);
    }

    [Fact]
    public void TheRepeaterStepsAlongThePathAndStopsBeforePassingItsEnd()
    {
        // A sample every quarter of the path and a spawn every second sample put the posts half a
        // path apart, which leaves room for two.
        var repeater = new BezierRepeaterComponent.Repeater
        {
            path = Straight(4),
            stepPerSpawn = 2,
            sampleStep = new(BezierRepeaterComponent.StepType.Percentage, 0.25f),
            prefabReferences = [new SceneObject("post").Transform],
        };
        var record = new BezierRepeaterComponent.Data { repeater = repeater, position = new(0, 1, 0) };

        BezierRepeaterComponent.PoseEnumerator poses = record.GetEnumerator();
        var places = new List<Vector3>();
        while (poses.Advance())
        {
            places.Add(poses.WorldSpaceCurrent.Position);
        }

        Assert.Equal(2, places.Count);
        // The path lies at y 0, so the height of 1 comes from the record's own position.
        Assert.All(places, place => Assert.Equal(1f, place.Y, 4));
        Assert.True(places[0].X < places[1].X);
        Near.Equal(Vector3.UnitX, Rotations.Look(Vector3.UnitX) * Vector3.UnitZ);
        Assert.True(repeater.IsValid());
        // The copies differ from the valid repeater in a single setting, so each refusal is due to
        // that setting: a step too close to zero, or a missing prefab.
        Assert.False((repeater with { sampleStep = new(default, 0.000005f) }).IsValid());
        Assert.False((repeater with { prefabReferences = [null] }).IsValid());
    }

    /// <summary>Where a distance along a straight path lies.</summary>
    private static float Along(float distance) => distance / 1.5f;

    private static Mesh Bent(Mesh reference, BezierPath3D path)
    {
        var line = new SceneObject("line").Add(new Line3D { path = path });
        line.Mesh = reference;
        line.ReconstructImmediate();
        return line.Renderer.Mesh!;
    }

    /// <summary>
    /// Follows the indices, so vertices without a triangle are left out and shared ones repeat. The
    /// result keeps triangle order, which lets a test pick the last triangles from its end.
    /// </summary>
    private static List<Vector3> UsedVertices(Mesh mesh)
    {
        Vector3[] positions = mesh.Positions.ToArray();
        return [.. mesh.Indices.ToArray().Select(index => positions[index])];
    }

    /// <summary>
    /// A straight path along +x whose estimated length is the given one. It measures one and a half times what it spans,
    /// so a copy one unit long covers two thirds of a unit of it.
    /// </summary>
    private static BezierPath3D Straight(float estimatedLength)
    {
        float length = estimatedLength / 1.5f;
        var path = new BezierPath3D();
        // With controls at the thirds, progress along the segment is proportional to distance. An
        // estimated length of 3 gives a span of 2 and controls at 2/3 and 4/3.
        path.Points.Add(new BezierPath3D.Point { rightControl = new(length / 3, 0, 0) });
        path.Points.Add(new BezierPath3D.Point { position = new(length, 0, 0), leftControl = new(2 * length / 3, 0, 0) });
        return path;
    }

    private static Mesh MeshOf(Vector3[] positions, int[] indices)
    {
        var builder = new MeshBuilder();
        builder.vertices.AddRange(positions);
        builder.triangles.AddRange(indices);
        var mesh = new Mesh();
        builder.BuildMesh(mesh);
        return mesh;
    }

    /// <summary>A unit cube about the origin with a face of four vertices for each side, and their normals.</summary>
    private static Mesh Cube()
    {
        var builder = new MeshBuilder();
        foreach (Vector3 normal in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ,
            -Vector3.UnitZ])
        {
            // Rotating the components of an axis vector gives another axis, so u is perpendicular
            // to the normal and v completes the face. For +x, u is +z and v is -y.
            Vector3 u = new(normal.Y, normal.Z, normal.X);
            Vector3 v = Vector3.Cross(normal, u);
            int first = builder.vertices.Count;
            foreach ((float a, float b) in ((float, float)[])[(-1, -1), (-1, 1), (1, 1), (1, -1)])
            {
                // Each of the three parts adds 1 or -1 on its own axis, so halving puts every
                // corner at 0.5 or -0.5.
                builder.vertices.Add((normal + (u * a) + (v * b)) / 2);
                builder.normals.Add(normal);
            }

            // The corner order makes the cross product of the triangle's first two edges point
            // against the normal; swapping two indices would turn the face over.
            builder.AddTriangle(first, first + 1, first + 2);
            builder.AddTriangle(first, first + 2, first + 3);
        }

        var mesh = new Mesh();
        builder.BuildMesh(mesh);
        return mesh;
    }
}
