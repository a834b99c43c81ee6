namespace Dravo.Core;

public partial class LevelPlayer
{
    private LoadingModule? _loadingModule;

    /// <summary>Tells this load from every other one of the process; 0 before it has begun.</summary>
    public uint Session { get; private set; }

    /// <summary>The restored records of the level's own piece, by key.</summary>
    public Dictionary<int, BaseComponent> RootComponents { get; set; } = [];

    /// <summary>Begins the one load of this player. A second call gives false and leaves the player as it is.</summary>
    /// <param name="args">Filed as extras before any record is loaded.</param>
    /// <param name="startGame">Starts the level after <paramref name="onLoad"/>, if the load has succeeded.</param>
    /// <param name="onLoad">Called on a later frame, with the player or, if the load has failed, with none.</param>
    public bool LoadLevel(Level level, Dictionary<object, object>? args, bool startGame, Action<LevelPlayer?>? onLoad)
    {
        uint session = World.Local<Shared>().NextSession++;
        // A second load would replace the level and records under a run that is still going; it is refused instead.
        if (_loadingModule is not null)
        {
            return false;
        }

        this.level = level;
        Session = session;
        ResetExtras(args);
        _loadingModule = new LoadingModule(this, startGame, onLoad);
        _loadingModule.StartLoading(level);
        return true;
    }

    /// <summary>
    /// Restores and loads the records of a piece, and adds their resources to the group. No piece has no records.
    /// </summary>
    public Dictionary<int, BaseComponent> LoadComponents(AsyncOperationGroup group, Piece? root)
    {
        Dictionary<int, BaseComponent> records = [];
        if (root is null)
        {
            return records;
        }

        foreach ((int key, LevelComponentData stored) in root.Components.GetPairEnumerator())
        {
            BaseComponent record = stored.GetObject<BaseComponent>()
                ?? throw new InvalidDataException($"Record {key} of {root.Name} is empty.");
            records.Add(key, record);
            record.Load(new LoadArgs(this, group));
            if (record is IResourceOwner owner)
            {
                for (int i = 0; i < owner.ResourceCount; i++)
                {
                    group.Add(owner.GetResource(i).LoadAsync<EngineObject>());
                }
            }
        }

        return records;
    }

    /// <summary>What a record is given when it is loaded.</summary>
    public readonly struct LoadArgs(LevelPlayer levelPlayer, AsyncOperationGroup operationGroup)
    {
        public readonly LevelPlayer levelPlayer = levelPlayer;

        /// <summary>The loads that must finish before the level starts. A record may add its own.</summary>
        public readonly AsyncOperationGroup operationGroup = operationGroup;
    }

    private sealed class LoadingModule(LevelPlayer player, bool startGame, Action<LevelPlayer?>? onLoad)
    {
        private readonly AsyncOperationGroup _loadingOperation = AsyncOperationGroup.New();

        public void StartLoading(Level level)
        {
            level.LoadReferences(_loadingOperation);
            player.RootComponents = player.LoadComponents(_loadingOperation, level);

            // An empty group completes at once; going through the scheduler keeps the callback out of the caller's stack.
            _loadingOperation.OnCompleted += _ => player.RoutineManager.DoAction(Loaded);
            _loadingOperation.Start();
        }

        private void Loaded(bool complete, object? data)
        {
            if (!complete)
            {
                return;
            }

            bool succeeded = _loadingOperation.Status == OperationStatus.Succeeded;
            onLoad?.Invoke(succeeded ? player : null);
            if (succeeded && startGame)
            {
                player.StartGame();
            }
        }
    }
}
