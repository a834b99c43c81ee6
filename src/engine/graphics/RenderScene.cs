using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>A world's cameras, lights and renderers, and the pass that finds what the cameras see.</summary>
internal sealed class RenderScene
{
    private readonly List<Renderer> _renderers = [];
    private RenderFrame? _frame;
    private bool _hasStoppedRenderers;

    public RenderScene()
    {
        World.Current.Schedule(FramePhase.Visibility, UpdateVisibility);
        World.Current.Schedule(FramePhase.Cleanup, SingleDraws.Clear);
    }

    public static RenderScene Current => World.Local<RenderScene>();

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<IDrawListSource> Sources { get; } = [];

    public List<(DrawItem Item, int Layer)> SingleDraws { get; } = [];

    public List<GraphicsAsset> Released { get; } = [];

    /// <summary>May include some that have stopped since the last visibility pass.</summary>
    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(_renderers);

    public Camera? MainCamera => Cameras.Find(static camera => camera.Target is null);

    public void Add(Renderer renderer)
    {
        if (!renderer.IsListed)
        {
            renderer.IsListed = true;
            _renderers.Add(renderer);
        }
    }

    /// <summary>Stopped renderers are dropped together, so that unloading a level does not shift the list for each.</summary>
    public void NoteStoppedRenderer() => _hasStoppedRenderers = true;

    public void Release(GraphicsAsset asset)
    {
        // Without a window nobody would ever collect them.
        if (_frame is not null)
        {
            Released.Add(asset);
        }
    }

    public RenderFrame BuildFrame()
    {
        _frame ??= new RenderFrame();
        _frame.Build(this);
        return _frame;
    }

    private void UpdateVisibility()
    {
        DropStoppedRenderers();
        foreach (Camera camera in Cameras)
        {
            camera.UpdateFrustum();
        }

        // By index, because the handlers may enable renderers and cameras.
        for (int i = 0; i < _renderers.Count; i++)
        {
            if (_renderers[i].IsRunning)
            {
                _renderers[i].UpdateVisibility(Cameras);
            }
        }
    }

    private void DropStoppedRenderers()
    {
        if (_hasStoppedRenderers)
        {
            _hasStoppedRenderers = false;
            _renderers.RemoveAll(static renderer => !(renderer.IsListed = renderer.IsRunning));
        }
    }
}
