/*
 * Allocates a 16-bit depth texture and a framebuffer that has only this texture attached. Drawing
 * through Framebuffer fills the depths, which shaders then test through Handle. Both belong to
 * this object until Dispose deletes them.
 */
using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>A square of depths that can be drawn into, and that shaders compare against.</summary>
internal sealed unsafe class DepthTexture : IDisposable
{
    private const InternalFormat Format = InternalFormat.DepthComponent16;

    private readonly GL _gl;

    public DepthTexture(GL gl, int side)
    {
        _gl = gl;
        Handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        // The null pointer reserves storage without filling it, so clear or draw before sampling.
        gl.TexImage2D(GLEnum.Texture2D, 0, Format, (uint)side, (uint)side, 0, GLEnum.DepthComponent, PixelType.Float, null);
        gl.SetSampling(GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
        // Lookups return the result of a comparison, not the depth.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);

        Framebuffer = gl.GenFramebuffer();
        // This framebuffer is still bound when the constructor returns.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Handle, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public uint Handle { get; }

    public uint Framebuffer { get; }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteTexture(Handle);
    }
}
