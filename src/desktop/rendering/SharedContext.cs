using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Dravo.Engine.Texture;

namespace Dravo.Desktop;

/// <summary>
/// The window's OpenGL context, opened to code that draws a camera's view in it by other means, so that the two ways can be
/// compared: the renderer draws the view, and the other code gets what it needs to draw the same surfaces alike.
/// </summary>
public sealed class SharedContext(GameWindow window) : IDisposable
{
    /// <summary>The uniform block binding from which the surface shader reads the view.</summary>
    public const uint ViewBinding = SurfaceShader.ViewBinding;

    private readonly FrameRenderer _renderer = window.Renderer;
    private SceneBuffer? _scene;

    public GL Gl => _renderer.Gl;

    private static Int2 Size => new(Screen.Width, Screen.Height);

    /// <summary>What the window does first with every frame: frees released assets and draws into textures.</summary>
    public void DrawOffScreen(RenderFrame frame) => _renderer.DrawOffScreen(frame);

    /// <summary>Draws the main camera's view into the window, without the overlay.</summary>
    public void DrawMainView(RenderFrame frame) => _renderer.DrawMainView(frame, Size);

    /// <summary>The window's pixels, in rows from the bottom up.</summary>
    public Color32[] ReadScreen() => _renderer.ReadScreen(Size);

    /// <summary>Hands the context back to the renderer after other code has drawn in it.</summary>
    public void TakeBack() => _renderer.ForgetState();

    /// <summary>The bytes of the view block for <paramref name="view"/>, lit by <paramref name="sun"/> without shadows.</summary>
    public byte[] ViewBlock(CameraView view, Light? sun)
    {
        ViewUniforms uniforms = ViewUniforms.For(view, sun, shadows: null);
        return MemoryMarshal.AsBytes(new ReadOnlySpan<ViewUniforms>(in uniforms)).ToArray();
    }

    /// <summary>The sources of the surface shader as the renderer would compile it for the item in that view.</summary>
    public (string Vertex, string Fragment) SurfaceShaderOf(in DrawItem item, CameraView view, Light? sun)
    {
        ShaderFeatures features = SurfacePainter.FeaturesOf(item.Surface, item.Bounds, ViewUniforms.For(view, sun, null));
        return ShaderProgram.Sources(SurfaceShader.File, SurfaceShader.SymbolsOf(features));
    }

    /// <summary>The handle of the renderer's copy of a texture, made now if there is none.</summary>
    public uint TextureOf(Texture texture) => _renderer.Assets.CopyOf(texture).Handle;

    /// <summary>Draws from now on into a multisampled buffer of the window's size, as the renderer's view does.</summary>
    public void BeginScene()
    {
        if (_scene is null || _scene.Size != Size)
        {
            _scene?.Dispose();
            _scene = new SceneBuffer(Gl, Size, InternalFormat.Rgba8);
        }

        _scene.Bind();
    }

    /// <summary>Resolves what was drawn since <see cref="BeginScene"/> into the window.</summary>
    public void ResolveScene() =>
        (_scene ?? throw new InvalidOperationException("No scene has begun.")).ResolveInto(0);

    public void Dispose() => _scene?.Dispose();
}
