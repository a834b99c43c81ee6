namespace Dravo.UI;

/// <summary>
/// A canvas that opens and closes, at once or with an animation on unscaled time. It is authored active and closes itself when
/// it is created, so the behaviours below it wake only when it first opens, which is after its first <see cref="Prepare"/>.
/// </summary>
public partial class BaseMenu : Behaviour
{
    public Canvas canvas = null!;

    /// <summary>Enabled exactly while the menu is open and interactable.</summary>
    public CanvasRaycaster? raycaster;

    public Animator? animator;

    /// <summary>The hash of the animator state that opens the menu; 0 for none.</summary>
    public int enterAnim;

    /// <summary>The hash of the animator state that closes the menu; 0 for none.</summary>
    public int exitAnim;

    private State _state;
    private RoutineManager.Routine _lastAnim;
    private RoutineManager.RoutineFinish? _onFinish;
    private bool _interactable = true;

    /// <summary>
    /// Raised when the menu has opened, and also at the end of a frame in which it was closed without animation.
    /// </summary>
    public event Action<BaseMenu>? onOpen;

    /// <summary>Raised when the exit animation starts.</summary>
    public event Action<BaseMenu>? onClose;

    public event Action<bool>? onFocusChange;

    public enum State
    {
        Closed,
        Opening,
        Open,
        Closing,
    }

    /// <summary>The stack that drives the menu; set when the menu is pushed or registered.</summary>
    public MenuManager MenuManager { get; set; } = null!;

    /// <summary>Advanced by the unscaled frame time while the menu shows.</summary>
    public RoutineManager ActionManager { get; } = new();

    public State CurrentState
    {
        get => _state;
        set
        {
            if (_state != value)
            {
                Enter(value);
            }
        }
    }

    public bool Active { get => SceneObject.IsActive; set => SceneObject.IsActive = value; }

    /// <summary>Whether the menu takes input once it is open. The stack clears it on a menu that another one covers.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            UpdateRaycaster();
        }
    }

    /// <summary>Opens or closes the menu at once. Either way <see cref="OnOpen"/> follows at the end of the frame.</summary>
    public void SetEnabled(bool enabled)
    {
        CurrentState = enabled ? State.Open : State.Closed;
        if (enabled && enterAnim != 0)
        {
            animator?.Play(enterAnim, layer: 0, from: 1f);
        }

        MenuManager.StartSequence(AnnounceAtEndOfFrame());
    }

    /// <summary>Opens a closed menu or closes an open one; false in any other state.</summary>
    /// <param name="onFinish">Told whether the menu still exists and, as a boxed bool, whether the transition happened.</param>
    public bool SetEnabledWithAnimation(bool enabled, RoutineManager.RoutineFinish? onFinish)
    {
        if (_state != (enabled ? State.Closed : State.Open))
        {
            onFinish?.Invoke(this.Exists(), false);
            return false;
        }

        int animation = enabled ? enterAnim : exitAnim;
        if (animation == 0 || animator is null)
        {
            SetEnabled(enabled);
            onFinish?.Invoke(this.Exists(), true);
            return true;
        }

        _lastAnim.Stop();
        _onFinish = onFinish;
        CurrentState = enabled ? State.Opening : State.Closing;
        animator.Play(animation, layer: 0, from: 0f);
        animator.Advance(0f);
        _lastAnim = ActionManager.DoAction(enabled ? EnableAnimEnd : DisableAnimEnd, animator.CurrentState().Length);
        Enabled = true;
        return true;
    }

    public virtual void OnOpen()
    {
        onOpen?.Invoke(this);
        OnFocusChange(true);
    }

    public virtual void OnClose()
    {
        onClose?.Invoke(this);
        OnFocusChange(false);
    }

    public virtual void OnFocusChange(bool isFocused) => onFocusChange?.Invoke(isFocused);

    protected override void OnCreate()
    {
        Enter(State.Closed);
        canvas.Camera = Camera.Main;
    }

    protected override void OnFrame() => ActionManager.Update(Clock.UnscaledDeltaTime);

    private void Enter(State state)
    {
        _state = state;
        if (state == State.Closing)
        {
            OnClose();
        }

        Active = state != State.Closed;
        UpdateRaycaster();
    }

    private void UpdateRaycaster() => raycaster?.Enabled = _interactable && _state == State.Open;

    private IEnumerator<Wait> AnnounceAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (this.Exists())
        {
            OnOpen();
        }
    }

    private void EnableAnimEnd(bool completed, object? data)
    {
        EndAnimation(completed, State.Open);
        OnOpen();
    }

    private void DisableAnimEnd(bool completed, object? data) => EndAnimation(completed, State.Closed);

    private void EndAnimation(bool completed, State reached)
    {
        if (completed)
        {
            CurrentState = reached;
        }

        RoutineManager.RoutineFinish? onFinish = _onFinish;
        _onFinish = null;
        onFinish?.Invoke(this.Exists(), completed);
    }
}
