namespace Dravo.IdleGame;

/// <summary>
/// A character that walks the navigation mesh by working through a queue of small actions, and keeps its animator in step
/// with how fast it goes. Actions are pooled per type: a trip queued once the pools are warm allocates nothing.
/// </summary>
public partial class BaseNavigationCharacter : Behaviour, IAnimatorOwner
{
    public NavMeshMoveModule moveModule = null!;

    public AnimationModule animationModule = new();

    private ActionCache _actionCache;
    private StateManager _stateManager;

    /// <summary>Whether the movement module's agent is enabled.</summary>
    public bool NavigationEnabled { get => moveModule.NavigationEnabled; set => moveModule.NavigationEnabled = value; }

    /// <summary>The scaled game time.</summary>
    public float Time => Clock.Time;

    public float DeltaTime => Clock.DeltaTime;

    /// <summary>Queues an idle action of a type, or a new one; the caller fills it in before the next frame.</summary>
    public T AddAction<T>()
        where T : class, IAction, new()
    {
        T action = _actionCache.New<T>();
        _stateManager.AddState(this, action);
        return action;
    }

    /// <summary>Drops every queued action, the running one included, back into the pools.</summary>
    public void ClearActions() => _stateManager.Clear(ref _actionCache);

    public State GetAnimationState(int animationState) => animationModule.GetState(animationState);

    public Animator? GetAnimator() => animationModule?.animator;

    protected override void OnCreate()
    {
        _actionCache.Init();
        _stateManager.Init();
    }

    protected override void OnEnable() => animationModule.Init();

    protected override void OnFrame()
    {
        _stateManager.Update(this, ref _actionCache);
        animationModule.Update(this);
    }

    /// <summary>
    /// One step of what a character does. It stays at the head of the queue while <see cref="Update"/> says so.
    /// </summary>
    public interface IAction
    {
        /// <summary>Called once, when the action reaches the head of the queue.</summary>
        void Activated(BaseNavigationCharacter character);

        /// <summary>Called every frame from the activation on; false when the action has finished.</summary>
        bool Update(BaseNavigationCharacter character);
    }

    /// <summary>Idle actions by concrete type.</summary>
    private struct ActionCache
    {
        private Dictionary<Type, List<IAction>> _cache;

        public void Init() => _cache ??= [];

        public readonly T New<T>()
            where T : class, IAction, new()
        {
            if (_cache.TryGetValue(typeof(T), out List<IAction>? idle) && idle.Count > 0)
            {
                var action = (T)idle[^1];
                idle.RemoveAt(idle.Count - 1);
                return action;
            }

            return new T();
        }

        /// <summary>Keeps the action's fields as they are, until its next <c>Init</c>.</summary>
        public readonly void Recycle(IAction action)
        {
            if (!_cache.TryGetValue(action.GetType(), out List<IAction>? idle))
            {
                _cache[action.GetType()] = idle = [];
            }

            idle.Add(action);
        }
    }
}
