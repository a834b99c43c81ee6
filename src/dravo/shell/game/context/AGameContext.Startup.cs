using Dravo.HyperCasualSetup.UI;

namespace Dravo.HyperCasualSetup;

public abstract partial class AGameContext
{
    private Action<MenuManager>? _menuListener;

    /// <summary>Shows the progress of the start-up loads.</summary>
    public interface ILoadingHandler
    {
        void HandleLoading(AsyncOperationGroup operationGroup);
    }

    /// <summary>The menu flow; null for the first frames, until the start-up loads have ended.</summary>
    public MenuManager? MenuManager { get; private set; }

    /// <summary>Calls back with the menu flow: at once if it exists, or else as soon as it has started.</summary>
    public void GetMenuManagerSafe(Action<MenuManager> menuListener)
    {
        if (MenuManager is { } flow)
        {
            menuListener(flow);
        }
        else
        {
            _menuListener += menuListener;
        }
    }

    /// <summary>Instantiates the menu flow and the extensions, and starts the flow when all of them are there.</summary>
    protected void StartGame()
    {
        var group = AsyncOperationGroup.New();
        group.Add(menuManagerRes.InstantiateAsync());
        foreach (AssetReference extension in instantiateOnAwake)
        {
            AssetOperation handle = extension.InstantiateAsync();
            group.Add(handle);
            handle.WhenDone(ExtensionLoaded);
        }

        (initialLoadingHandler as ILoadingHandler)?.HandleLoading(group);
        group.OnCompleted += OnMenuLoaded;
        group.Start();
    }

    private void ExtensionLoaded(AssetOperation handle)
    {
        if (handle.Result is SceneObject instance)
        {
            instance.Get<IGameContextExtension>()?.Init(this);
        }
        else
        {
            Log.Warning($"A start-up extension was skipped: {handle.Error?.Message}");
        }
    }

    private void OnMenuLoaded(AsyncOperationGroup group)
    {
        AssetOperation handle = group.GetOperation(0);
        menuManagerRes.Release();
        if ((handle.Result as SceneObject)?.Get<MenuManager>() is not { } flow)
        {
            Log.Error($"The game cannot start without a menu flow at '{menuManagerRes}'. {handle.Error?.Message}");
            return;
        }

        MenuManager = flow;
        flow.StartGame(this, out bool testMode);
        TestMode = testMode;
        _menuListener?.Invoke(flow);
        _menuListener = null;
    }
}
