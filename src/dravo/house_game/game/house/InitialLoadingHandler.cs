using Dravo.HyperCasualSetup;

namespace Dravo.Brackton;

/// <summary>The game's loading screen, shown while the game's menus and start-up extensions load.</summary>
public sealed class InitialLoadingHandler : Behaviour, AGameContext.ILoadingHandler
{
    private AsyncOperationGroup? _group;

    public AsyncOperationGroup? Group => _group;
    private Action<AsyncOperationGroup>? _completed;

    public void HandleLoading(AsyncOperationGroup group)
    {
        _group = group;
        group.OnCompleted += _completed ??= Completed;
        SceneObject.IsActive = true;
    }

    public void Completed(AsyncOperationGroup group) => SceneObject.IsActive = false;
}
