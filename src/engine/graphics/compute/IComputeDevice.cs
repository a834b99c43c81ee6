namespace Dravo.Engine;

/// <summary>
/// What runs compute kernels: the window's graphics context. Work is done in the order in which it is asked for.
/// </summary>
public interface IComputeDevice
{
    /// <summary>Makes room for the buffer's elements. Their contents are undefined until written.</summary>
    void Create(ComputeBuffer buffer);

    void Write(ComputeBuffer buffer, int byteOffset, ReadOnlySpan<byte> bytes);

    /// <summary>Waits for every dispatch before it.</summary>
    void Read(ComputeBuffer buffer, int byteOffset, Span<byte> bytes);

    void Release(ComputeBuffer buffer);

    /// <summary>Runs a kernel with the shader's values and the kernel's bindings as they stand now.</summary>
    void Dispatch(ComputeShader shader, int kernel, Int3 groups);
}
