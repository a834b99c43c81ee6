using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>One kernel of a compute shader, compiled, with the places of the names that it uses.</summary>
internal sealed class ComputeProgram : IDisposable
{
    private const uint Missing = uint.MaxValue;

    private readonly GL _gl;
    private readonly ShaderProgram _program;
    private readonly Dictionary<string, int> _uniforms = [];
    private readonly Dictionary<string, int> _blocks = [];
    private readonly Dictionary<string, int> _images = [];

    /// <exception cref="InvalidOperationException">The kernel does not compile.</exception>
    public ComputeProgram(GL gl, ComputeShader shader, ComputeKernel kernel)
    {
        _gl = gl;
        (int x, int y, int z) = kernel.GroupSize;
        string source = $"""
            #version 430 core
            layout(local_size_x = {x}, local_size_y = {y}, local_size_z = {z}) in;
            #line 1
            {shader.Source}
            void main()
            {"{"}
                {kernel.Name}();
            {"}"}
            """;
        _program = new ShaderProgram(gl, (ShaderType.ComputeShader, source));
    }

    public uint Handle => _program.Handle;

    /// <summary>A uniform's location; -1, which OpenGL ignores, when the kernel does not use it.</summary>
    public int Uniform(string name)
    {
        if (!_uniforms.TryGetValue(name, out int location))
        {
            _uniforms[name] = location = _program.Locate(name);
        }

        return location;
    }

    /// <summary>The binding point of a storage block, each its own; -1 when the kernel does not use it.</summary>
    public int Block(string name)
    {
        if (!_blocks.TryGetValue(name, out int binding))
        {
            uint index = _gl.GetProgramResourceIndex(Handle, ProgramInterface.ShaderStorageBlock, name);
            binding = index == Missing ? -1 : _blocks.Count;
            if (binding >= 0)
            {
                _gl.ShaderStorageBlockBinding(Handle, index, (uint)binding);
            }

            _blocks[name] = binding;
        }

        return binding;
    }

    /// <summary>The image unit of an image uniform, each its own; -1 when the kernel does not use it.</summary>
    public int Image(string name)
    {
        if (!_images.TryGetValue(name, out int unit))
        {
            int location = _program.Locate(name);
            unit = location < 0 ? -1 : _images.Count;
            if (unit >= 0)
            {
                _gl.ProgramUniform1(Handle, location, unit);
            }

            _images[name] = unit;
        }

        return unit;
    }

    public void Dispose() => _program.Dispose();
}
