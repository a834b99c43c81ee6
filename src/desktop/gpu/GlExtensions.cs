using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>OpenGL calls in the engine's own types.</summary>
internal static unsafe class GlExtensions
{
    extension(GL gl)
    {
        /// <summary>Sets a matrix untransposed, which turns its row-vector convention into the shaders' column vectors.</summary>
        public void Uniform(int location, Matrix4x4 matrix) => gl.UniformMatrix4(location, 1, transpose: false, (float*)&matrix);

        public void Uniform(int location, Color color) => gl.Uniform4(location, color.R, color.G, color.B, color.A);

        public void Switch(EnableCap capability, bool on)
        {
            if (on)
            {
                gl.Enable(capability);
            }
            else
            {
                gl.Disable(capability);
            }
        }

        /// <summary>Directs drawing to the whole of a framebuffer; 0 is the window.</summary>
        public void DrawInto(uint framebuffer, Int2 size)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        }

        /// <summary>Copies the pixels from <paramref name="min"/> up to <paramref name="max"/> to the same place.</summary>
        public void CopyPixels(uint from, uint to, Int2 min, Int2 max, ClearBufferMask what)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
            gl.BlitFramebuffer(min.X, min.Y, max.X, max.Y, min.X, min.Y, max.X, max.Y, what, BlitFramebufferFilter.Nearest);
        }

        /// <summary>Sets how the bound texture is read.</summary>
        public void SetSampling(GLEnum whenSmall, GLEnum whenLarge, GLEnum wrap)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)whenSmall);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)whenLarge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        }
    }
}
