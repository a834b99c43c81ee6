namespace Dravo.Engine;

/// <summary>A scene on its way: it is built on the next frame, and replaces the running one once that is allowed.</summary>
public sealed class SceneLoad : IAsyncWork
{
    private readonly int _index;
    private readonly Action _advance;
    private List<SceneObject>? _roots;

    internal SceneLoad(int index)
    {
        _index = index;
        _advance = Advance;
        World.Current.Post(_advance);
    }

    /// <summary>While false, the built scene is held back and the old one runs on.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsBuilt => _roots is not null;

    public bool IsDone { get; private set; }

    private void Advance()
    {
        _roots ??= Scenes.Build(_index);
        if (AllowActivation)
        {
            IsDone = true;
            Scenes.Activate(_index, _roots);
        }
        else
        {
            World.Current.Post(_advance);
        }
    }
}
