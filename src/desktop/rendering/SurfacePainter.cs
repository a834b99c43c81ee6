/*
 * Picks a shader variant for each item from its surface, its bounds and the current view, then
 * sets the item's state and draws its mesh. SetView must come before Draw, because the view both
 * feeds the shaders' uniform block and decides which features an item needs. Variants are compiled
 * when first needed and kept until Dispose.
 */
using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>Draws items into the bound framebuffer, each with the cheapest shader that gives its look.</summary>
internal sealed class SurfacePainter(GL gl, GpuAssets assets, RasterState raster) : IDisposable
{
    private readonly Dictionary<ShaderFeatures, SurfaceShader> _shaders = [];
    private readonly uint _viewBuffer = gl.GenBuffer();
    private ViewUniforms _view;

    public void SetView(in ViewUniforms view)
    {
        _view = view;
        // This also binds the buffer to the general uniform target, which is where the upload
        // below goes.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, SurfaceShader.ViewBinding, _viewBuffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<ViewUniforms>(in view), BufferUsageARB.StreamDraw);
    }

    public void Draw(ReadOnlySpan<DrawItem> items)
    {
        // Starting from null makes the first item select its program, whatever was in use before
        // the call.
        SurfaceShader? current = null;
        foreach (ref readonly DrawItem item in items)
        {
            Surface surface = item.Surface;
            SurfaceShader shader = ShaderWith(FeaturesOf(surface, item.Bounds, _view));
            if (shader != current)
            {
                current = shader;
                shader.Use();
            }

            if (surface.Texture.Exists())
            {
                gl.BindTexture(TextureTarget.Texture2D, assets.CopyOf(surface.Texture).Handle);
            }

            shader.Describe(item);
            raster.Set(surface.Blend, testsDepth: !surface.IgnoresDepth);
            // A negative determinant, as from a scale of (-1, 1, 1), turns the winding of the
            // triangles round, so front and back faces swap.
            raster.SetFaces(surface.IsDoubleSided, isMirrored: item.Matrix.GetDeterminant() < 0);
            assets.CopyOf(item.Mesh).Draw(item.IndexStart, item.IndexCount);
        }
    }

    public void Dispose()
    {
        gl.DeleteBuffer(_viewBuffer);
        foreach (SurfaceShader shader in _shaders.Values)
        {
            shader.Dispose();
        }
    }

    private static ShaderFeatures If(bool condition, ShaderFeatures features) => condition ? features : ShaderFeatures.None;

    /// <summary>The variant of the surface shader that draws a surface in a view.</summary>
    internal static ShaderFeatures FeaturesOf(in Surface surface, in Bounds bounds, in ViewUniforms view)
    {
        bool isBlended = surface.Blend != Blend.Opaque;
        ShaderFeatures features = If(isBlended, ShaderFeatures.Blended);
        // Without a texture, a distance field surface gets no DistanceField feature either.
        if (surface.Texture.Exists())
        {
            features |= ShaderFeatures.Textured
                | If(surface.Shading == Shading.DistanceField, ShaderFeatures.DistanceField)
                | If(isBlended && surface.Texture is RenderTexture, ShaderFeatures.StraightAlpha);
        }

        if (surface.Shading == Shading.Lit)
        {
            // ShadowTexel is 0 in a view built without a shadow map, which drops Shadowed. A matt
            // surface is lit per pixel only if a lamp reaches its bounds.
            features |= ShaderFeatures.Lit
                | If(surface.ReceivesShadows && view.ShadowTexel > 0, ShaderFeatures.Shadowed)
                | If(surface.Gloss > 0 || view.AnyLampReaches(bounds), ShaderFeatures.PerPixel)
                | If(surface.IsDoubleSided, ShaderFeatures.DoubleSided);
        }

        return features;
    }

    /// <summary>
    /// Creating a shader puts its program in use, so Draw selects the shader only after this
    /// returns.
    /// </summary>
    private SurfaceShader ShaderWith(ShaderFeatures features) =>
        _shaders.TryGetValue(features, out SurfaceShader? shader) ? shader : _shaders[features] = new SurfaceShader(gl, features);
}
