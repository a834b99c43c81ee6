/*
 * Checks raycasts and triangle output straight after colliders are created or changed, without
 * running a step. The ray tests share one ray from the origin along x, so a hit depends only on
 * where the blocks stand and on the filters passed in.
 */
namespace Dravo.Tests.Physics;

public sealed class Query3DTests : Physics3DTest
{
    private static readonly Ray s_alongX = new(Vector3.Zero, Vector3.UnitX);

    [Theory]
    [InlineData(100f, -1, false, 8, "near far")]
    [InlineData(100f, -1, true, 8, "near zone far")]
    [InlineData(100f, -1, true, 2, "near zone")]
    [InlineData(8.4f, -1, false, 8, "near")]
    [InlineData(100f, 1 << 4, true, 8, "far")]
    public void RayFillsTheBufferNearestFirst(float reach, int mask, bool includeTriggers, int room, string expected)
    {
        // The farthest block is made first, so the expected order must come from distance. Near
        // faces lie at 2.5, 5.5 and 8.5, which puts "far" just out of a reach of 8.4. The block
        // around the origin is not hit from inside.
        Block("far", new Vector3(9, 0, 0), Vector3.One).SceneObject.Layer = 4;
        Block("zone", new Vector3(6, 0, 0), Vector3.One).IsTrigger = true;
        Block("around", Vector3.Zero, Vector3.One);
        Block("behind", new Vector3(-3, 0, 0), Vector3.One);
        Crate(new Vector3(3, 0, 0), "near");
        // With room for two, the nearest two must remain, whatever order the colliders are found
        // in.
        var hits = new RayHit3D[room];

        int count = Physics3D.Raycast(s_alongX, reach, mask, hits, includeTriggers);

        Assert.Equal(expected, string.Join(' ', hits[..count].Select(hit => hit.Collider.Name)));
    }

    [Fact]
    public void RaySeesChangesWithoutWaitingForAStep()
    {
        MeshCollider3D wall = At("wall", new Vector3(5, 0, 0)).Add(new MeshCollider3D { Mesh = Square(1) });
        wall.Transform.Rotation = Rotations.FromTo(Vector3.UnitY, -Vector3.UnitX);
        // The ray meets the diagonal that both triangles share, and still gives one hit for the
        // collider.
        Assert.Equal(1, Physics3D.Raycast(s_alongX, 10, LayerMask.All, new RayHit3D[4]));

        wall.Transform.Position = new Vector3(7, 3, 0);
        Assert.False(Physics3D.Raycast(s_alongX, 10, LayerMask.All, out _));

        // At height 3 a half size of 1 spans 2 to 4 and misses the ray; a half size of 4 spans -1
        // to 7 and is hit.
        wall.Mesh = Square(4);
        Assert.True(Physics3D.Raycast(s_alongX, 10, LayerMask.All, out RayHit3D hit));
        Near.Equal(new Vector3(7, 0, 0), hit.Point);
        Near.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void TrianglesEncloseTheShapeAndFaceOutward()
    {
        (Collider3D Collider, Vector3 Size, float Volume)[] cases =
        [
            (new BoxCollider3D { Center = Vector3.One, Size = new Vector3(1, 2, 3) }, new Vector3(6, 4, 2), 48f),
            (new SphereCollider3D(), new Vector3(2), 4.19f),
            (new CapsuleCollider3D(), new Vector3(2, 4, 2), 10.47f),
            (new MeshCollider3D { Mesh = Tetrahedron() }, new Vector3(2), 1.33f),
            (new MeshCollider3D { Mesh = Tetrahedron(), IsConvex = true }, new Vector3(2), 1.33f),
        ];
        foreach ((Collider3D collider, Vector3 size, float volume) in cases)
        {
            // The quarter turn swaps x and z, so the box of 1, 2, 3 doubles to 6, 4, 2. The
            // negative scale tests that triangles are turned to face outward again.
            Transform transform = At("shape", new Vector3(5, 6, 7)).Add(collider).Transform;
            (transform.Rotation, transform.LocalScale) = (Rotations.About(Vector3.UnitY, 90), new Vector3(-2, 2, 2));
            List<Vector3> corners = [];

            collider.GetTriangles(corners);

            Near.Equal(size, collider.Bounds.Size, 0.01f);
            Near.Equal(collider.Bounds.Center, Bounds.Around([.. corners]).Center, 0.05f);
            // Each triangle adds the signed volume of a tetrahedron to the origin, so inward faces
            // would make the sum negative. The tolerance allows for round shapes built from flat
            // triangles.
            Near.Equal(volume, corners.Chunk(3).Sum(c => Vector3.Dot(c[0], Vector3.Cross(c[1], c[2]))) / 6f, volume * 0.06f);
        }
    }
}
