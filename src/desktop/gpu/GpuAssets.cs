using Silk.NET.OpenGL;
using Texture = Dravo.Engine.Texture;

namespace Dravo.Desktop;

/// <summary>The GPU's copies of meshes and textures: made on first use, and freed when destroyed or long unused.</summary>
internal sealed class GpuAssets(GL gl) : IDisposable
{
    private const int IdleFramesAllowed = 1800;

    private readonly Dictionary<GraphicsAsset, GpuCopy> _copies = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    public int Count => _copies.Count;

    public GpuMesh CopyOf(Mesh mesh) => (GpuMesh)Refreshed(mesh);

    /// <summary>May change which texture is bound.</summary>
    public GpuTexture CopyOf(Texture texture) => (GpuTexture)Refreshed(texture);

    public void BeginFrame(ReadOnlySpan<GraphicsAsset> released)
    {
        foreach (GraphicsAsset asset in released)
        {
            Free(asset);
        }

        if (++_frame % IdleFramesAllowed == 0)
        {
            FreeIdle();
        }
    }

    public void Dispose()
    {
        foreach (GraphicsAsset asset in _copies.Keys)
        {
            Free(asset);
        }
    }

    private GpuCopy Refreshed(GraphicsAsset asset)
    {
        if (!_copies.TryGetValue(asset, out GpuCopy? copy))
        {
            _copies[asset] = copy = asset is Mesh mesh ? new GpuMesh(gl, mesh) : new GpuTexture(gl, (Texture)asset);
        }

        copy.Refresh(_frame);
        return copy;
    }

    // Catches what was dropped without being destroyed. A render texture stays: its picture exists nowhere else.
    private void FreeIdle()
    {
        foreach ((GraphicsAsset asset, GpuCopy copy) in _copies)
        {
            if (_frame - copy.LastUsedFrame > IdleFramesAllowed && (asset is not RenderTexture || !asset.Exists()))
            {
                Free(asset);
            }
        }
    }

    private void Free(GraphicsAsset asset)
    {
        if (_copies.Remove(asset, out GpuCopy? copy))
        {
            copy.Dispose();
        }
    }
}
