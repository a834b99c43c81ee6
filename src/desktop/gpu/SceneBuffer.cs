/*
 * Owns a framebuffer with multisampled colour and depth renderbuffers, which shaders cannot
 * sample. A view is therefore drawn after Bind and then copied out by ResolveInto, which takes the
 * colour only. The size is fixed at construction, so FrameRenderer makes a new buffer when the
 * window's size changes.
 */
using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>Multisampled colour and depth, into which a camera's view is drawn.</summary>
internal sealed class SceneBuffer : IDisposable
{
    /// <summary>
    /// Colour and depth must have the same sample count, or the framebuffer is incomplete.
    /// </summary>
    private const uint Samples = 4;

    private readonly GL _gl;
    private readonly uint _framebuffer;
    private readonly uint _color;
    private readonly uint _depth;

    public SceneBuffer(GL gl, Int2 size, InternalFormat format)
    {
        _gl = gl;
        Size = size;
        _framebuffer = gl.GenFramebuffer();
        // Attach works on the bound framebuffer, so this comes before it, and after the fields
        // that Bind reads.
        Bind();
        _color = Attach(FramebufferAttachment.ColorAttachment0, format);
        _depth = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
    }

    public Int2 Size { get; }

    public void Bind() => _gl.DrawInto(_framebuffer, Size);

    /// <summary>Averages each pixel's samples into a framebuffer of the same size.</summary>
    public void ResolveInto(uint framebuffer) =>
        _gl.CopyPixels(_framebuffer, framebuffer, default, Size, ClearBufferMask.ColorBufferBit);

    public void Dispose()
    {
        // Deleting the framebuffer does not delete the renderbuffers attached to it, so they are
        // deleted separately.
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteRenderbuffer(_color);
        _gl.DeleteRenderbuffer(_depth);
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        uint storage = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, storage);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)Size.X, (uint)Size.Y);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, storage);
        return storage;
    }
}
