using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>Draws the engine's frames with OpenGL 3.3. Raylib draws nothing, so the context's state is ours alone.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private const uint WindowFramebuffer = 0;

    private readonly GL _gl;
    private readonly RasterState _raster;
    private readonly SurfacePainter _surfaces;
    private readonly SkyPainter _sky;
    private readonly ShadowMap _shadows;
    private SceneBuffer? _scene;

    public FrameRenderer(GL gl)
    {
        _gl = gl;
        Assets = new GpuAssets(gl);
        _raster = new RasterState(gl);
        _surfaces = new SurfacePainter(gl, Assets, _raster);
        _sky = new SkyPainter(gl, _raster);
        _shadows = new ShadowMap(gl, Assets, _raster);
        gl.DepthFunc(DepthFunction.Lequal);
        GpuMesh.SetStreamDefaults(gl);
    }

    public GpuAssets Assets { get; }

    /// <summary>The window's context, for code that draws in it beside the renderer.</summary>
    internal GL Gl => _gl;

    /// <summary>Does what must be done for every frame, shown or not: frees destroyed assets and draws into textures.</summary>
    public void DrawOffScreen(RenderFrame frame)
    {
        Assets.BeginFrame(frame.Released);
        foreach (CameraView view in frame.Views)
        {
            if (view.Camera.Target.Exists())
            {
                GpuTexture target = Assets.CopyOf(view.Camera.Target);
                DrawView(view, ViewUniforms.For(view, frame.Sun, shadows: null), target.SceneBuffer);
                target.SceneBuffer.ResolveInto(target.Framebuffer);
            }
        }
    }

    /// <summary>Draws the main camera's view and the overlay into the window's back buffer.</summary>
    public void DrawScreen(RenderFrame frame, Int2 size)
    {
        DrawMainView(frame, size);
        _surfaces.SetView(ViewUniforms.ForPixels(size));
        _surfaces.Draw(frame.Overlay);
    }

    /// <summary>
    /// Draws the main camera's view into the window's back buffer, or clears it when no camera is the main one.
    /// </summary>
    internal void DrawMainView(RenderFrame frame, Int2 size)
    {
        if (MainView(frame) is CameraView view)
        {
            bool hasShadows = frame.Sun is Light sun && _shadows.Update(view, sun, frame.Casters);
            SceneBuffer scene = SceneBufferOf(size);
            DrawView(view, ViewUniforms.For(view, frame.Sun, hasShadows ? _shadows : null), scene);
            scene.ResolveInto(WindowFramebuffer);
            _gl.DrawInto(WindowFramebuffer, size);
        }
        else
        {
            _gl.DrawInto(WindowFramebuffer, size);
            Clear(Color.Black);
        }
    }

    /// <summary>Takes over a context in which other code has drawn, whatever state that code left behind.</summary>
    internal void ForgetState()
    {
        _raster.Forget();
        _gl.DepthFunc(DepthFunction.Lequal);
        GpuMesh.SetStreamDefaults(_gl);
    }

    /// <summary>The back buffer's pixels, in rows from the bottom up.</summary>
    public Color32[] ReadScreen(Int2 size)
    {
        var pixels = new Color32[size.X * size.Y];
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, WindowFramebuffer);
        _gl.ReadPixels(0, 0, (uint)size.X, (uint)size.Y, GLEnum.Rgba, GLEnum.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Dispose()
    {
        _scene?.Dispose();
        _shadows.Dispose();
        _sky.Dispose();
        _surfaces.Dispose();
        Assets.Dispose();
    }

    private static CameraView? MainView(RenderFrame frame)
    {
        foreach (CameraView view in frame.Views)
        {
            if (view.Camera == Camera.Main)
            {
                return view;
            }
        }

        return null;
    }

    private static int CountSolid(ReadOnlySpan<DrawItem> items)
    {
        int count = 0;
        while (count < items.Length && items[count].Surface is { Blend: Blend.Opaque, IgnoresDepth: false })
        {
            count++;
        }

        return count;
    }

    private SceneBuffer SceneBufferOf(Int2 size)
    {
        if (_scene is null || _scene.Size != size)
        {
            _scene?.Dispose();
            _scene = new SceneBuffer(_gl, size, InternalFormat.Rgba8);
        }

        return _scene;
    }

    private void DrawView(CameraView view, in ViewUniforms uniforms, SceneBuffer buffer)
    {
        int solid = CountSolid(view.Items);
        buffer.Bind();
        Clear(view.Camera.Background);
        _surfaces.SetView(uniforms);
        _surfaces.Draw(view.Items[..solid]);
        if (view.Camera.ShowsSky)
        {
            _sky.Draw(Sky.Current);
        }

        _surfaces.Draw(view.Items[solid..]);
    }

    private void Clear(Color color)
    {
        _raster.Set(Blend.Opaque, testsDepth: true);
        _gl.ClearColor(color.R, color.G, color.B, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }
}
