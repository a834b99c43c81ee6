namespace Dravo.Engine;

/// <summary>One draw call: a run of a mesh's indices, where it stands and how it looks.</summary>
/// <param name="Matrix">Into the world, or into screen pixels for the overlay. Mirroring reverses the winding.</param>
/// <param name="Bounds">In the world; not set for the overlay.</param>
public readonly record struct DrawItem(
    Mesh Mesh, int IndexStart, int IndexCount, Matrix4x4 Matrix, Surface Surface, Bounds Bounds);
