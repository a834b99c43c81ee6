using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>
/// An array of records in GPU memory, laid out as in C# with no gaps between fields or records; declare its record in the
/// shading language with scalar fields, whose alignment is theirs alone. Disposing it frees the memory.
/// </summary>
public sealed class ComputeBuffer : IDisposable
{
    private readonly IComputeDevice _device;

    /// <exception cref="NotSupportedException">The platform cannot run compute kernels.</exception>
    public ComputeBuffer(int count, int stride)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stride);
        _device = Compute.RequireDevice();
        Count = count;
        Stride = stride;
        _device.Create(this);
    }

    public int Count { get; }

    /// <summary>Bytes per record.</summary>
    public int Stride { get; }

    public bool IsReleased { get; private set; }

    /// <summary>Makes a buffer for <paramref name="count"/> records of type <typeparamref name="T"/>.</summary>
    public static ComputeBuffer Of<T>(int count)
        where T : unmanaged => new(count, Unsafe.SizeOf<T>());

    /// <summary>Writes records from <paramref name="start"/> on; the others keep their contents.</summary>
    public void Write<T>(ReadOnlySpan<T> records, int start = 0)
        where T : unmanaged
    {
        CheckRange<T>(start, records.Length);
        _device.Write(this, start * Stride, MemoryMarshal.AsBytes(records));
    }

    /// <summary>Reads records from <paramref name="start"/> on, once every kernel dispatched so far has run.</summary>
    public void Read<T>(Span<T> records, int start = 0)
        where T : unmanaged
    {
        CheckRange<T>(start, records.Length);
        _device.Read(this, start * Stride, MemoryMarshal.AsBytes(records));
    }

    public void Dispose()
    {
        if (!IsReleased)
        {
            IsReleased = true;
            _device.Release(this);
        }
    }

    private void CheckRange<T>(int start, int length)
        where T : unmanaged
    {
        ObjectDisposedException.ThrowIf(IsReleased, this);
        if (Unsafe.SizeOf<T>() != Stride)
        {
            throw new ArgumentException($"Records of {Stride} bytes cannot be read as {typeof(T).Name}.");
        }

        if (start < 0 || length > Count - start)
        {
            throw new ArgumentOutOfRangeException(nameof(start), $"Records {start} to {start + length} lie outside {Count}.");
        }
    }
}
