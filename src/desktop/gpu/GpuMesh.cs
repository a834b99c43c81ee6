/*
 * Keeps one mesh in a vertex array object, a vertex buffer and an index buffer. Refresh in the
 * base class calls Upload when the mesh's version has changed, and Upload records the buffers and
 * stream layout in the vertex array. Draw therefore needs to bind only that, but a Refresh must
 * have come first, as it does through GpuAssets.CopyOf.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>A mesh's streams, one after another in one buffer, and its indices.</summary>
internal sealed unsafe class GpuMesh(GL gl, Mesh mesh) : GpuCopy(mesh)
{
    private const uint PositionSlot = 0;
    private const uint NormalSlot = 1;
    private const uint UvSlot = 2;
    private const uint ColorSlot = 3;

    private readonly uint _layout = gl.GenVertexArray();
    private readonly uint _vertices = gl.GenBuffer();
    private readonly uint _indices = gl.GenBuffer();

    /// <summary>Sets what shaders read for a stream that a mesh lacks: facing up, and white.</summary>
    public static void SetStreamDefaults(GL gl)
    {
        // These values belong to the context and not to a vertex array, so one call serves meshes
        // made before or after it. A shader reads them where Append has disabled the slot's array.
        gl.VertexAttrib3(NormalSlot, 0f, 1f, 0f);
        gl.VertexAttrib2(UvSlot, 0f, 0f);
        gl.VertexAttrib4(ColorSlot, 1f, 1f, 1f, 1f);
    }

    public void Draw(int indexStart, int indexCount)
    {
        gl.BindVertexArray(_layout);
        // OpenGL takes the start as a byte offset into the bound index buffer: indexStart 6
        // becomes 24.
        gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, GLEnum.UnsignedInt, (void*)(indexStart * sizeof(int)));
    }

    public override void Dispose()
    {
        gl.DeleteVertexArray(_layout);
        gl.DeleteBuffer(_vertices);
        gl.DeleteBuffer(_indices);
    }

    protected override void Upload(bool isFirst)
    {
        // A mesh that is sent a second time is expected to change again, so its buffers get the
        // streaming hint.
        BufferUsageARB usage = isFirst ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        gl.BindVertexArray(_layout);
        // The vertex array must already be bound, because it remembers this index buffer for Draw.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);

        int size = SizeOf(mesh.Positions) + SizeOf(mesh.Normals) + SizeOf(mesh.Uvs) + SizeOf(mesh.Colors);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // Passing null only reserves the space, which the Append calls then fill in turn.
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, usage);
        int offset = 0;
        Append(PositionSlot, mesh.Positions, ref offset);
        Append(NormalSlot, mesh.Normals, ref offset);
        Append(UvSlot, mesh.Uvs, ref offset);
        Append(ColorSlot, mesh.Colors, ref offset);
    }

    private static int SizeOf<T>(ReadOnlySpan<T> stream)
        where T : unmanaged => MemoryMarshal.AsBytes(stream).Length;

    private void Append<T>(uint slot, ReadOnlySpan<T> stream, ref int offset)
        where T : unmanaged
    {
        // The slot may still be enabled from an earlier upload in which the mesh had this stream.
        if (stream.IsEmpty)
        {
            gl.DisableVertexAttribArray(slot);
            return;
        }

        gl.BufferSubData(BufferTargetARB.ArrayBuffer, offset, stream);
        // The component count comes from the element's size, so 12 bytes give 3 floats. Stride 0
        // means tightly packed, and the pointer refers to the buffer now bound as ArrayBuffer.
        gl.VertexAttribPointer(slot, sizeof(T) / sizeof(float), GLEnum.Float, normalized: false, 0, (void*)offset);
        gl.EnableVertexAttribArray(slot);
        offset += SizeOf(stream);
    }
}
