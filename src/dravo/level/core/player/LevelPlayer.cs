namespace Dravo.Core;

/// <summary>
/// Loads and runs one level, once. It owns everything of that run: the started records, the schedulers on which all their timed
/// work runs, and the per-level singletons ("extras").
/// </summary>
public partial class LevelPlayer : Behaviour
{
    /// <summary>The level being played. One that is assigned before the player is created loads and starts by itself.</summary>
    public Level? level;

    private Transform? _decorationRoot;

    /// <summary>Raised once every record has started.</summary>
    public event Action<LevelPlayer>? OnGameStart;

    /// <summary>Advanced every frame by the scaled frame time.</summary>
    public ActionManager ActionManager { get; set; } = new();

    /// <summary>Advanced every frame, after <see cref="ActionManager"/>.</summary>
    public RoutineManager RoutineManager { get; set; } = new();

    /// <summary>Advanced at every physics step.</summary>
    public ActionManager FixedActionManager { get; set; } = new();

    /// <summary>Advanced at every physics step, after <see cref="FixedActionManager"/>.</summary>
    public RoutineManager FixedRoutineManager { get; set; } = new();

    public bool IsLevelStarted { get; private set; }

    /// <summary>
    /// Runs work that needs the objects of other records: called as a record starts, at the level's first physics step,
    /// once every record has started; called later, at the next step. Nothing runs if the level ends first.
    /// </summary>
    public RoutineManager.Routine AtFirstPhysicsStep(Action work) => FixedRoutineManager.DoWhenDone(work);

    /// <summary>None before the start.</summary>
    public LevelStateManager? StateManager { get; private set; }

    /// <summary>Carries the static 2D body that the level's fixed colliders share. None before the start.</summary>
    public Transform? PhysicsRoot { get; private set; }

    public Transform DecorationRoot => _decorationRoot = _decorationRoot.OrNull() ?? SceneObject.AddChild("decoration").Transform;

    /// <summary>Starts every record. A record that fails to start is logged, and its exception is passed on.</summary>
    public virtual void StartGame()
    {
        IsLevelStarted = true;
        StateManager = new LevelStateManager();
        CreatePhysicsRoot();
        _decorationRoot.OrNull()?.SceneObject.Destroy();
        _decorationRoot = SceneObject.AddChild("decoration").Transform;
        InitComponents();
        OnGameStart?.Invoke(this);
    }

    /// <summary>Ends the started records, releases their resources and destroys the player's object.</summary>
    public virtual void DestroyLevel()
    {
        if (IsLevelStarted)
        {
            IsLevelStarted = false;
            for (int i = 0; i < _components.Count; i++)
            {
                End(_components[i]);
            }
        }

        SceneObject.Destroy();
    }

    /// <summary>Destroys every object under the player.</summary>
    public void ResetData()
    {
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.Destroy();
        }
    }

    protected override void OnCreate()
    {
        ResetData();
        if (level is not null && _loadingModule is null)
        {
            LoadLevel(level, args: null, startGame: true, onLoad: null);
        }
    }

    protected override void OnFrame()
    {
        ActionManager.Update(Clock.DeltaTime);
        RoutineManager.Update(Clock.DeltaTime);
    }

    protected override void OnPhysicsStep()
    {
        FixedActionManager.Update(Clock.FixedDeltaTime);
        FixedRoutineManager.Update(Clock.FixedDeltaTime);
    }

    private static void End(BaseComponent record)
    {
        record.End();
        if (record is IResourceOwner owner)
        {
            for (int i = 0; i < owner.ResourceCount; i++)
            {
                owner.GetResource(i).Release();
            }
        }
    }

    private void CreatePhysicsRoot()
    {
        if (PhysicsRoot.Exists())
        {
            throw new InvalidOperationException("Physics root cannot be created multiple times.");
        }

        PhysicsRoot = SceneObject.AddChild("physics").Add(new Body2D { Type = BodyType2D.Static }).Transform;
    }

    /// <summary>What all the players of a process share.</summary>
    private sealed class Shared
    {
        public BasicPool<ExposedList<bool>> StartedFlags { get; } = new();

        public uint NextSession { get; set; } = 1;
    }
}
