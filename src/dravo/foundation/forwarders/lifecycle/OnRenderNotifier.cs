namespace Dravo;

/// <summary>Tells a listener, when it has one, that a camera is about to draw its object.</summary>
public sealed class OnRenderNotifier : Behaviour, IRenderHandler
{
    [NonSerialized] public Listener? listener;

    /// <summary>Hears what an <see cref="OnRenderNotifier"/> passes on.</summary>
    public interface Listener
    {
        void OnWillRenderObject(Camera camera);
    }

    void IRenderHandler.OnWillRender(Camera camera) => listener?.OnWillRenderObject(camera);
}
