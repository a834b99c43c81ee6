namespace Dravo.Desktop;

/// <summary>What the GPU holds of a <see cref="GraphicsAsset"/>.</summary>
internal abstract class GpuCopy(GraphicsAsset asset) : IDisposable
{
    private int? _version;

    public int LastUsedFrame { get; private set; }

    /// <summary>Sends the asset's contents if they have changed since they were last sent.</summary>
    public void Refresh(int frame)
    {
        LastUsedFrame = frame;
        if (_version != asset.Version)
        {
            Upload(isFirst: _version is null);
            _version = asset.Version;
        }
    }

    public abstract void Dispose();

    protected abstract void Upload(bool isFirst);
}
