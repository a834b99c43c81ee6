/*
 * Keeps one texture on the GPU, and for cameras that draw into it, the framebuffers they need.
 * Upload sends premultiplied pixels and then sets the sampling. SceneBuffer and Framebuffer are
 * made on first use: FrameRenderer draws a view into the multisampled first and resolves it into
 * the second, which writes to the texture itself.
 */
using System.Buffers;
using Silk.NET.OpenGL;
using PixelFormat = Dravo.Engine.PixelFormat;
using Texture = Dravo.Engine.Texture;

namespace Dravo.Desktop;

/// <summary>
/// A texture's pixels. Authored ones are premultiplied by their alpha on the way, so that filtering leaves no dark fringes.
/// </summary>
internal sealed unsafe class GpuTexture(GL gl, Texture texture) : GpuCopy(texture)
{
    /// <summary>
    /// Stays 0 until first needed; OpenGL ignores the deletion of framebuffer 0.
    /// </summary>
    private uint _framebuffer;
    private SceneBuffer? _sceneBuffer;

    public uint Handle { get; } = gl.GenTexture();

    /// <summary>The framebuffer that writes to this texture.</summary>
    public uint Framebuffer => _framebuffer != 0 ? _framebuffer : _framebuffer = CreateFramebuffer();

    /// <summary>Where a camera draws the picture that ends up in this texture.</summary>
    public SceneBuffer SceneBuffer => _sceneBuffer ??= new SceneBuffer(gl, new Int2(texture.Width, texture.Height), Format);

    /// <summary>
    /// The texture and its scene buffer share this format, since a multisampled colour blit needs
    /// matching formats on both sides.
    /// </summary>
    private InternalFormat Format =>
        texture is RenderTexture { Format: PixelFormat.RgbaFloat } ? InternalFormat.Rgba32f : InternalFormat.Rgba8;

    public override void Dispose()
    {
        _sceneBuffer?.Dispose();
        gl.DeleteFramebuffer(_framebuffer);
        gl.DeleteTexture(Handle);
    }

    protected override void Upload(bool isFirst)
    {
        // A render texture has no pixels to send, and starts out transparent.
        Color32[] rented = ArrayPool<Color32>.Shared.Rent(texture.Width * texture.Height);
        // A rented array can hold old data, and Premultiply writes only as many pixels as the
        // source has.
        Array.Clear(rented);
        Premultiply(texture.Pixels, rented);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        fixed (Color32* pixels = rented)
        {
            (uint width, uint height) = ((uint)texture.Width, (uint)texture.Height);
            gl.TexImage2D(TextureTarget.Texture2D, 0, Format, width, height, 0, GLEnum.Rgba, PixelType.UnsignedByte, pixels);
        }

        ArrayPool<Color32>.Shared.Return(rented);
        ApplyFilter();
    }

    private static void Premultiply(ReadOnlySpan<Color32> source, Span<Color32> target)
    {
        for (int i = 0; i < source.Length; i++)
        {
            (byte r, byte g, byte b, byte a) = source[i];
            // Integer division rounds down: red 200 at alpha 128 becomes 25600 / 255 = 100. Alpha
            // itself is unchanged.
            target[i] = new Color32((byte)(r * a / 255), (byte)(g * a / 255), (byte)(b * a / 255), a);
        }
    }

    private void ApplyFilter()
    {
        // Drawing into a render texture changes only level 0, so smaller levels would go stale.
        bool hasMipmaps = texture is { Filter: TextureFilter.Mipmapped } and not RenderTexture;
        GLEnum filter = texture.Filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        GLEnum wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.SetSampling(hasMipmaps ? GLEnum.LinearMipmapLinear : filter, filter, wrap);
        if (hasMipmaps)
        {
            // Builds the smaller levels from the level 0 just sent, so it must follow TexImage2D
            // at every upload.
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }

    private uint CreateFramebuffer()
    {
        uint framebuffer = gl.GenFramebuffer();
        // This replaces the caller's framebuffer binding, so a caller must bind its own target
        // after first reading Framebuffer, as CopyPixels does.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Handle, 0);
        return framebuffer;
    }
}
