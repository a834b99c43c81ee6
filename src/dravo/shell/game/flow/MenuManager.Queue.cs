using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

public partial class MenuManager
{
    private readonly Queue<Action> _queue = new();
    private bool _isBusy;
    private System.Action? _onAvailable;

    /// <summary>True from the first action of a change of screen until its last has ended.</summary>
    public bool IsBusy => _isBusy;

    /// <summary>
    /// Whether the flow is idle and the menu is open on top of the stack; for null, whether the stack is empty.
    /// </summary>
    public bool IsTopAndReady(BaseMenu? m) => !_isBusy && m == TopMenu && m is null or { CurrentState: BaseMenu.State.Open };

    /// <summary>Calls back once: now if the flow is idle, or else when the queue next runs empty.</summary>
    public void NotifyWhenAvailable(System.Action callback)
    {
        if (_isBusy)
        {
            _onAvailable += callback;
        }
        else
        {
            callback();
        }
    }

    /// <summary>Starts a change of screen; false, queueing nothing, while another is under way.</summary>
    protected bool TryRun(params ReadOnlySpan<Action> actions)
    {
        if (_isBusy)
        {
            return false;
        }

        foreach (Action action in actions)
        {
            _queue.Enqueue(action);
        }

        ConsumeQueue();
        return true;
    }

    /// <summary>Goes on to the next action. Each action calls this once, when it has finished.</summary>
    protected void ConsumeQueue()
    {
        _isBusy = _queue.TryDequeue(out Action action);
        if (_isBusy)
        {
            Execute(action);
            return;
        }

        System.Action? waiting = _onAvailable;
        _onAvailable = null;
        waiting?.Invoke();
    }

    private void Execute(Action action)
    {
        try
        {
            if (TryExecute(action))
            {
                return;
            }

            Log.Error($"action is not handled: {action}");
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }

        AbandonQueue();
    }

    private bool TryExecute(Action action)
    {
        bool opens = action.operation == Operation.open;
        switch (action.type)
        {
            case ActionType.Level when opens:
                OpenLevel(action.data);
                return true;
            case ActionType.Level:
                CloseLevel();
                return true;
            case ActionType.TimeScale:
                Clock.TimeScale = opens ? 1f : 0f;
                ConsumeQueue();
                return true;
            case ActionType.Loading:
                ShowLoadingScreen(opens);
                return true;
            case ActionType.Delay:
                StartSequence(After(Wait.RealSeconds(action.param1), ConsumeQueue));
                return true;
            case ActionType.CustomAction:
                action.customAction?.Invoke(action);
                return action.customAction is not null;
            default:
                return TryChangeStack(action);
        }
    }

    private bool TryChangeStack(Action action)
    {
        if (IsInTransition)
        {
            // Popups are pushed and popped past the queue, so one may be animating whenever an action comes up.
            ExecuteAfterTransition(action);
            return true;
        }

        BaseMenu? menu = PrepareMenu(action);
        if (action is { type: ActionType.Null, operation: Operation.popUntil } && TopMenu is null)
        {
            ConsumeQueue();
            return true;
        }

        bool animation = !action.immediate;
        return (action.operation, menu) switch
        {
            (Operation.open, not null) => PushMenu(menu, TransitionEnded, animation),
            (Operation.close, not null) => PopMenuControlled(menu, TransitionEnded, animation),
            (Operation.popUntil, _) when menu is not null || action.type == ActionType.Null =>
                PopUntil(menu, TransitionEnded, animation),
            _ => false,
        };
    }

    private BaseMenu? PrepareMenu(Action action) => action.type switch
    {
        ActionType.MainMenu => PrepareMainMenu(),
        ActionType.LevelSelect => PrepareLevelSelectMenu(),
        ActionType.Hud when CurrentPlayer is { } player => CurrentHud = PrepareGameHud(player),
        ActionType.Market => PrepareMarket(),
        ActionType.Pause when CurrentPlayer is { } player && CurrentPauseMenu is { } menu => PreparePauseMenu(player, menu),
        ActionType.GameOver => PrepareGameOver(CurrentGameOverMenu),
        ActionType.CustomMenu => action.data as BaseMenu,
        _ => null,
    };

    private void ExecuteAfterTransition(Action action) =>
        StartSequence(After(Wait.Until(() => !IsInTransition), () => Execute(action)));

    private void TransitionEnded(Dravo.UI.MenuManager stack) => ConsumeQueue();

    private void ShowLoadingScreen(bool shown)
    {
        if (loadingMenu.Instance is { } screen)
        {
            screen.SetEnabledWithAnimation(shown, (_, _) => ConsumeQueue());
        }
        else
        {
            ConsumeQueue();
        }
    }

    /// <summary>Gives up a change of screen that cannot go on, so that the flow is free for the next.</summary>
    private void AbandonQueue()
    {
        _queue.Clear();
        _isBusy = true;
        ShowLoadingScreen(false);
    }

    private static IEnumerator<Wait> After(Wait wait, System.Action next)
    {
        yield return wait;
        next();
    }
}
