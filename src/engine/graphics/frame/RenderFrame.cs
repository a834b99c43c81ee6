/*
 * Turns the scene into sorted draw items: a view for each camera, the shadow casters and the
 * overlay. Build first chooses the sun, which the casters and the views depend on. Flat shapes
 * from the views and the overlay all go into _shapes, whose draw items hold index ranges into a
 * single mesh, so it is cleared before the first view and committed after the overlay. Renderers
 * must have their visibility updated before Build, which only reads it.
 */
using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>
/// All that a window needs to draw the world as it stands. It is reused, so it is valid only until the next one.
/// </summary>
public sealed class RenderFrame
{
    private readonly List<CameraView> _views = [];
    private readonly List<GraphicsAsset> _released = [];
    private readonly DrawQueue _overlay = new();
    private readonly DrawList _shapes = new();

    internal RenderFrame()
    {
    }

    /// <summary>In drawing order; those that draw into a texture come first.</summary>
    public ReadOnlySpan<CameraView> Views => CollectionsMarshal.AsSpan(_views);

    /// <summary>Drawn last, in order, in pixels from the screen's lower left corner.</summary>
    public ReadOnlySpan<DrawItem> Overlay => _overlay.Items;

    /// <summary>The brightest directional light.</summary>
    public Light? Sun { get; private set; }

    /// <summary>Empty unless the sun throws shadows.</summary>
    public ShadowCasters Casters { get; } = new();

    /// <summary>The meshes and textures destroyed since the previous frame, whose GPU copies can go.</summary>
    public ReadOnlySpan<GraphicsAsset> Released => CollectionsMarshal.AsSpan(_released);

    internal void Build(RenderScene scene)
    {
        _released.Clear();
        _released.AddRange(scene.Released);
        scene.Released.Clear();

        Sun = FindSun(scene.Lights);
        // Gather runs even with nothing to cast, so that the previous frame's lists are emptied.
        Casters.Gather(Sun is { Shadows: not LightShadows.None } ? scene.Renderers : []);
        _shapes.Clear();
        _views.Clear();
        int textureViews = 0;
        foreach (Camera camera in scene.Cameras)
        {
            // Texture views fill the front and the others go to the end, each group keeping its
            // order: cameras screen A, texture B, screen C, texture D give B, D, A, C.
            _views.Insert(camera.Target is null ? _views.Count : textureViews++, BuildView(scene, camera));
        }

        BuildOverlay(scene);
        _shapes.Commit();
    }

    private static Light? FindSun(List<Light> lights)
    {
        Light? sun = null;
        foreach (Light light in lights)
        {
            // The strict comparison keeps the first of equally bright lights.
            if (light.Type == LightType.Directional && (sun is null || light.Intensity > sun.Intensity))
            {
                sun = light;
            }
        }

        return sun;
    }

    private CameraView BuildView(RenderScene scene, Camera camera)
    {
        CameraView view = camera.FrameView;
        DrawQueue queue = view.Queue;
        view.Reset(scene.Lights, Sun);
        foreach (Renderer renderer in scene.Renderers)
        {
            // IsVisible says only that some camera sees the renderer, so this camera has to be
            // asked too.
            if (renderer.IsVisible && renderer.ShownAlpha > 0f && renderer.Bounds is var bounds
                && camera.Sees(renderer.SceneObject.Layer, bounds))
            {
                (queue.Order, queue.Depth) = (renderer.SortOrder, camera.DepthOf(bounds.Center));
                renderer.Draw(queue, _shapes, camera);
            }
        }

        foreach ((DrawItem item, int layer) in scene.SingleDraws)
        {
            if (camera.Sees(layer, item.Bounds))
            {
                (queue.Order, queue.Depth) = (0, camera.DepthOf(item.Bounds.Center));
                queue.Add(item);
            }
        }

        foreach (IDrawListSource source in scene.Sources)
        {
            DrawListPlacement placement = source.Placement;
            // A placement that names no camera passes the last test for each of them, and its
            // source is then filled anew for each view that shows it.
            if (!placement.IsOverlay && camera.Layers.Contains(placement.Layer) && (placement.Camera ?? camera) == camera)
            {
                queue.Depth = camera.DepthOf(placement.Matrix.Translation);
                Fill(queue, source, placement);
            }
        }

        queue.Sort();
        return view;
    }

    private void BuildOverlay(RenderScene scene)
    {
        _overlay.Clear();
        foreach (IDrawListSource source in scene.Sources)
        {
            if (source.Placement is { IsOverlay: true } placement)
            {
                // Ignoring depth puts the overlay's items in one pass, so SortOrder decides first
                // and then the order of adding, as Depth stays 0 here.
                Fill(_overlay, source, placement with { IgnoresDepth = true });
            }
        }

        _overlay.Sort();
    }

    private void Fill(DrawQueue queue, IDrawListSource source, in DrawListPlacement placement)
    {
        queue.Order = placement.SortOrder;
        var bounds = new Bounds(placement.Matrix.Translation, Vector3.Zero);
        _shapes.Begin(queue, placement.Matrix, Surface.Flat with { IgnoresDepth = placement.IgnoresDepth }, bounds);
        source.Fill(_shapes);
        _shapes.End();
    }
}
