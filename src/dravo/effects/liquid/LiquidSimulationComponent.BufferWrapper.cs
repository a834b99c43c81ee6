namespace Dravo.Fx;

public sealed partial class LiquidSimulationComponent
{
    /// <summary>A GPU buffer with a copy of its records on the CPU.</summary>
    public sealed class BufferWrapper<T> : IDisposable
        where T : unmanaged
    {
        public ComputeBuffer? buffer;
        public ExposedList<T> list = new();

        public int Count => buffer?.Count ?? 0;

        /// <summary>A new buffer of <paramref name="count"/> zeroed records, and a list as long.</summary>
        public void Initialize(int count)
        {
            list = new ExposedList<T>(count);
            list.SetCount(count);
            Replace(ComputeBuffer.Of<T>(count));
            ListToBuffer();
        }

        /// <summary>A new buffer whose contents are undefined; the list stays as it was.</summary>
        public void InitializeGarbage(int count) => Replace(ComputeBuffer.Of<T>(count));

        /// <summary>Adopts the list and uploads it into a new buffer of its length.</summary>
        public void Initialize(ExposedList<T> records)
        {
            list = records;
            Replace(ComputeBuffer.Of<T>(records.Count));
            ListToBuffer();
        }

        public void ListToBuffer() => ListToBuffer(0, list.Count);

        public void ListToBuffer(int start, int count) => Buffer.Write<T>(list.array.AsSpan(start, count), start);

        public void BufferToList() => BufferToList(0, Count);

        public void BufferToList(int start, int count)
        {
            if (list.Count < start + count)
            {
                list.SetCount(start + count);
            }

            Buffer.Read(list.array.AsSpan(start, count), start);
        }

        /// <summary>Frees the GPU buffer; the list stays.</summary>
        public void Dispose()
        {
            buffer?.Dispose();
            buffer = null;
        }

        private ComputeBuffer Buffer => buffer ?? throw new InvalidOperationException("The buffer has not been made.");

        // The buffer that it replaces would hold GPU memory until the process ends.
        private void Replace(ComputeBuffer next)
        {
            buffer?.Dispose();
            buffer = next;
        }
    }
}
