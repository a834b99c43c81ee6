namespace Dravo.Tests.Physics;

/// <summary>Builds the small scenes that the 3D physics tests share.</summary>
public abstract class Physics3DTest : WorldTest
{
    protected static SceneObject At(string name, Vector3 position, SceneObject? parent = null) =>
        new(name, parent?.Transform) { Transform = { Position = position } };

    /// <summary>A wide static slab whose top is at height 0.</summary>
    protected static BoxCollider3D Floor() => Block("floor", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));

    protected static BoxCollider3D Block(string name, Vector3 position, Vector3 size) =>
        At(name, position).Add(new BoxCollider3D { Size = size });

    /// <summary>A dynamic cube of size 1 and mass 1.</summary>
    protected static Body3D Crate(Vector3 position, string name = "crate", SceneObject? parent = null)
    {
        SceneObject crate = At(name, position, parent);
        crate.Add<BoxCollider3D>();
        return crate.Add<Body3D>();
    }

    private protected static Listener3D Zone(Vector3 position, float radius) =>
        At("zone", position).Add(new SphereCollider3D { IsTrigger = true, Radius = radius }).SceneObject.Add<Listener3D>();

    protected static Collider3D ColliderOf(Behaviour behaviour) => behaviour.SceneObject.Require<Collider3D>();

    /// <summary>A level square of two triangles that face up.</summary>
    protected static Mesh Square(float half) => new()
    {
        Positions = [new(-half, 0, -half), new(-half, 0, half), new(half, 0, half), new(half, 0, -half)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    protected static Mesh Tetrahedron() => new()
    {
        Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ],
        Indices = [0, 2, 1, 0, 1, 3, 0, 3, 2, 1, 2, 3],
    };
}
