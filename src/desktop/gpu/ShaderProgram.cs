using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>A linked GPU program.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;

    /// <exception cref="InvalidOperationException">The sources do not compile or link.</exception>
    public ShaderProgram(GL gl, params ReadOnlySpan<(ShaderType Stage, string Source)> stages)
    {
        _gl = gl;
        Handle = gl.CreateProgram();
        foreach ((ShaderType stage, string source) in stages)
        {
            Attach(stage, source);
        }

        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw Failure($"A shader does not link: {gl.GetProgramInfoLog(Handle)}");
        }
    }

    public uint Handle { get; }

    /// <summary>
    /// Builds an embedded shader file that holds both stages, which it tells apart by the symbols VERTEX and FRAGMENT.
    /// </summary>
    public static ShaderProgram Load(GL gl, string file, params string[] symbols)
    {
        (string vertex, string fragment) = Sources(file, symbols);
        return new ShaderProgram(gl, (ShaderType.VertexShader, vertex), (ShaderType.FragmentShader, fragment));
    }

    /// <summary>The two stages of an embedded shader file, as <see cref="Load"/> compiles them.</summary>
    public static (string Vertex, string Fragment) Sources(string file, params string[] symbols)
    {
        using Stream stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("No such shader is embedded.", file);
        string body = new StreamReader(stream).ReadToEnd();
        string header = "#version 330 core\n" + string.Concat(symbols.Select(symbol => $"#define {symbol}\n"));
        return ($"{header}#define VERTEX\n#line 1\n{body}", $"{header}#define FRAGMENT\n#line 1\n{body}");
    }

    /// <summary>A uniform's location; -1, which OpenGL ignores, when the program does not use it.</summary>
    public int Locate(string uniform) => _gl.GetUniformLocation(Handle, uniform);

    public void Dispose() => _gl.DeleteProgram(Handle);

    private void Attach(ShaderType stage, string source)
    {
        uint shader = _gl.CreateShader(stage);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(Handle, shader);

        // Only marks the shader: it goes when the program does.
        _gl.DeleteShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw Failure($"A {stage} does not compile: {_gl.GetShaderInfoLog(shader)}");
        }
    }

    private InvalidOperationException Failure(string message)
    {
        Dispose();
        return new InvalidOperationException(message);
    }
}
