namespace Dravo.Engine;

/// <summary>Drawing that belongs to no renderer, and the window's way in.</summary>
public static class Graphics
{
    /// <summary>Draws a sub-mesh for every camera, in this frame only. It throws no shadow.</summary>
    public static void DrawOnce(
        Mesh mesh, in Matrix4x4 matrix, Material? material, PropertyBlock properties = default, int subMesh = 0, int layer = 0)
    {
        (int start, int count) = mesh.RangeOf(subMesh);
        Surface surface = properties.ApplyTo(material?.Surface ?? new Surface());
        var item = new DrawItem(mesh, start, count, matrix, surface, mesh.Bounds.TransformedBy(matrix));
        RenderScene.Current.SingleDraws.Add((item, layer));
    }

    /// <summary>
    /// Has a source draw itself in every frame until it is removed. Among equal sort orders, later ones lie on top.
    /// </summary>
    public static void Add(IDrawListSource source) => RenderScene.Current.Sources.Add(source);

    public static void Remove(IDrawListSource source) => RenderScene.Current.Sources.Remove(source);

    /// <summary>
    /// Culls, sorts and turns everything into meshes. The window calls it once a frame, when it is time to draw.
    /// </summary>
    public static RenderFrame BuildFrame() => RenderScene.Current.BuildFrame();
}
