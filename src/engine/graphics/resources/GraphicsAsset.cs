namespace Dravo.Engine;

/// <summary>An asset of which the window keeps a copy in GPU memory.</summary>
public abstract class GraphicsAsset : Asset
{
    /// <summary>Grows with every change to the contents.</summary>
    public int Version { get; private set; }

    private protected void MarkChanged() => Version++;

    protected override void OnDestroy() => RenderScene.Current.Release(this);
}
