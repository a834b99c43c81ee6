/*
 * Keeps an OpenGL buffer for each ComputeBuffer and a compiled program for each kernel, and runs
 * kernels with them. A buffer must go through Create before it is written, read or bound, while
 * programs are made when first dispatched. Dispatch selects the program, sets the shader's values,
 * binds its buffers and textures, and then starts the groups. The calls act on the current OpenGL
 * context, so they belong on the thread that holds it.
 */
using Silk.NET.OpenGL;
using PixelFormat = Dravo.Engine.PixelFormat;

namespace Dravo.Desktop;

/// <summary>Runs compute kernels in the window's context, which needs OpenGL 4.3. Each dispatch runs at once.</summary>
internal sealed unsafe class GlCompute(GL gl, GpuAssets assets) : IComputeDevice, IDisposable
{
    /// <summary>
    /// Keys are compared by reference, so two buffers with equal contents keep separate handles.
    /// </summary>
    private readonly Dictionary<ComputeBuffer, uint> _buffers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ComputeKernel, ComputeProgram> _programs = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// 4.2 gives false; 4.3 and 5.0 give true.
    /// </summary>
    public static bool Supports(GL gl)
    {
        int major = gl.GetInteger(GetPName.MajorVersion);
        int minor = gl.GetInteger(GetPName.MinorVersion);
        return major > 4 || (major == 4 && minor >= 3);
    }

    public void Create(ComputeBuffer buffer)
    {
        uint handle = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ShaderStorageBuffer, handle);
        // Widening to long before multiplying avoids int overflow: 50,000,000 items of 64 bytes
        // make 3,200,000,000. The contents are undefined until written.
        gl.BufferData(BufferTargetARB.ShaderStorageBuffer, (nuint)((long)buffer.Count * buffer.Stride), null,
            BufferUsageARB.DynamicCopy);
        _buffers[buffer] = handle;
    }

    public void Write(ComputeBuffer buffer, int byteOffset, ReadOnlySpan<byte> bytes)
    {
        // A buffer that was not created, or was already released, makes this lookup throw.
        gl.BindBuffer(BufferTargetARB.ShaderStorageBuffer, _buffers[buffer]);
        gl.BufferSubData(BufferTargetARB.ShaderStorageBuffer, byteOffset, bytes);
    }

    public void Read(ComputeBuffer buffer, int byteOffset, Span<byte> bytes)
    {
        gl.BindBuffer(BufferTargetARB.ShaderStorageBuffer, _buffers[buffer]);
        // The span must stay pinned while OpenGL copies into its address.
        fixed (byte* into = bytes)
        {
            gl.GetBufferSubData(BufferTargetARB.ShaderStorageBuffer, byteOffset, (nuint)bytes.Length, into);
        }
    }

    public void Release(ComputeBuffer buffer)
    {
        // Removing the entry first makes a second release do nothing.
        if (_buffers.Remove(buffer, out uint handle))
        {
            gl.DeleteBuffer(handle);
        }
    }

    public void Dispatch(ComputeShader shader, int kernel, Int3 groups)
    {
        ComputeProgram program = ProgramOf(shader, shader.Kernels[kernel]);
        // Must come before the values are set, since Uniform calls write to the program in use.
        gl.UseProgram(program.Handle);
        foreach (ref readonly ComputeValue value in shader.Values)
        {
            SetUniform(program.Uniform(value.Name), value);
        }

        foreach (ref readonly ComputeBinding binding in shader.BindingsOf(kernel))
        {
            Bind(program, binding);
        }

        gl.DispatchCompute((uint)groups.X, (uint)groups.Y, (uint)groups.Z);

        // Later kernels, read-backs and drawing all see what this one wrote.
        gl.MemoryBarrier(MemoryBarrierMask.AllBarrierBits);
        gl.UseProgram(0);
    }

    public void Dispose()
    {
        foreach (uint handle in _buffers.Values)
        {
            gl.DeleteBuffer(handle);
        }

        foreach (ComputeProgram program in _programs.Values)
        {
            program.Dispose();
        }

        _buffers.Clear();
        _programs.Clear();
    }

    private ComputeProgram ProgramOf(ComputeShader shader, ComputeKernel kernel)
    {
        if (!_programs.TryGetValue(kernel, out ComputeProgram? program))
        {
            // The first dispatch of a kernel pays for compiling it. If that throws, nothing is
            // stored, and the next dispatch tries again.
            _programs[kernel] = program = new ComputeProgram(gl, shader, kernel);
        }

        return program;
    }

    private void SetUniform(int location, in ComputeValue value)
    {
        switch (value.Kind)
        {
            case ComputeValueKind.Float:
                gl.Uniform1(location, value.Float);
                break;
            case ComputeValueKind.Int:
                gl.Uniform1(location, value.Int);
                break;
            case ComputeValueKind.Vector:
                gl.Uniform4(location, value.Vector.X, value.Vector.Y, value.Vector.Z, value.Vector.W);
                break;
            case ComputeValueKind.Matrix:
                gl.Uniform(location, value.Matrix);
                break;
        }
    }

    private void Bind(ComputeProgram program, in ComputeBinding binding)
    {
        // A negative point means that the kernel does not use the name, and then nothing is bound
        // for the buffer.
        if (binding.Buffer is ComputeBuffer buffer && program.Block(binding.Name) is int point and >= 0)
        {
            gl.BindBufferBase(BufferTargetARB.ShaderStorageBuffer, (uint)point, _buffers[buffer]);
        }
        else if (binding.Texture is RenderTexture texture && program.Image(binding.Name) is int unit and >= 0)
        {
            // Only RgbaFloat is bound as 32-bit floats; any other format is bound as 8 bits a
            // channel.
            InternalFormat format = texture.Format == PixelFormat.RgbaFloat ? InternalFormat.Rgba32f : InternalFormat.Rgba8;
            uint handle = assets.CopyOf(texture).Handle;
            gl.BindImageTexture((uint)unit, handle, 0, false, 0, BufferAccessARB.ReadWrite, format);
        }
    }
}
