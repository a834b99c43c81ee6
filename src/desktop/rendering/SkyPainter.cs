/*
 * Paints the sky as one strip of four vertices with a program of its own, taking both colours
 * afresh from the sky given to each draw. It tests depth, so opaque surfaces have to be drawn
 * before it.
 */
using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>Fills with the sky's gradient whatever no opaque surface has covered.</summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly GL _gl;
    private readonly RasterState _raster;
    private readonly ShaderProgram _program;
    private readonly uint _noVertices;
    private readonly int _horizon;
    private readonly int _zenith;

    public SkyPainter(GL gl, RasterState raster)
    {
        _gl = gl;
        _raster = raster;
        _program = ShaderProgram.Load(gl, "sky.glsl");
        // Holds no attributes, so the shader must place the corners itself; a core OpenGL context
        // still needs an array bound to draw.
        _noVertices = gl.GenVertexArray();
        _horizon = _program.Locate("horizon");
        _zenith = _program.Locate("zenith");
    }

    public void Draw(Sky sky)
    {
        _raster.Set(Blend.Opaque, testsDepth: true);
        _raster.SetFaces(isDoubleSided: true, isMirrored: false);
        // Uniforms go to the program in use, so this precedes the colours.
        _gl.UseProgram(_program.Handle);
        _gl.Uniform(_horizon, sky.Horizon);
        _gl.Uniform(_zenith, sky.Zenith);
        _gl.BindVertexArray(_noVertices);
        _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_noVertices);
        _program.Dispose();
    }
}
