using System.Text.Json;
using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>One variant of the surface shader.</summary>
internal sealed class SurfaceShader : IDisposable
{
    public const uint ViewBinding = 0;

    /// <summary>The embedded source of every variant.</summary>
    public const string File = "surface.glsl";

    private readonly GL _gl;
    private readonly ShaderProgram _program;
    private readonly int _model;
    private readonly int _normalMatrix;
    private readonly int _tint;
    private readonly int _glow;
    private readonly int _edge;

    public SurfaceShader(GL gl, ShaderFeatures features)
    {
        _gl = gl;
        _program = ShaderProgram.Load(gl, File, SymbolsOf(features));
        _model = _program.Locate("model");
        _normalMatrix = _program.Locate("normalMatrix");
        _tint = _program.Locate("tint");
        _glow = _program.Locate("glow");
        _edge = _program.Locate("edge");
        Use();
        gl.UniformBlockBinding(_program.Handle, gl.GetUniformBlockIndex(_program.Handle, "View"), ViewBinding);
        gl.Uniform1(_program.Locate("shadowMap"), ShadowMap.Unit);
    }

    /// <summary>The symbols that the source is compiled with for a variant.</summary>
    public static string[] SymbolsOf(ShaderFeatures features) => [.. Enum.GetValues<ShaderFeatures>()
        .Where(feature => (features & feature) != 0)
        .Select(feature => JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString()))];

    public void Use() => _gl.UseProgram(_program.Handle);

    /// <summary>Sets the placement and the look of the next draw.</summary>
    public void Describe(in DrawItem item)
    {
        Surface surface = item.Surface;
        _gl.Uniform(_model, item.Matrix);
        _gl.Uniform(_tint, surface.Color);
        if (surface.Shading == Shading.Lit)
        {
            _gl.Uniform(_normalMatrix, NormalMatrixOf(item.Matrix));
            _gl.Uniform(_glow, surface.Glow with { A = surface.Gloss });
        }
        else if (surface.Shading == Shading.DistanceField)
        {
            _gl.Uniform1(_edge, surface.Edge);
        }
    }

    public void Dispose() => _program.Dispose();

    // The inverse transpose up to a positive factor. Unlike the inverse, it exists for an object that is squashed flat.
    private static Matrix4x4 NormalMatrixOf(in Matrix4x4 model)
    {
        Vector3 x = model.X.AsVector3(), y = model.Y.AsVector3(), z = model.Z.AsVector3();
        var cofactors = Matrix4x4.Create(
            Vector3.Cross(y, z).AsVector4(), Vector3.Cross(z, x).AsVector4(), Vector3.Cross(x, y).AsVector4(), Vector4.Zero);
        return model.GetDeterminant() < 0 ? -cofactors : cofactors;
    }
}
