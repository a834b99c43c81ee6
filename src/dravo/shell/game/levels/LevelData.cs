namespace Dravo.HyperCasualSetup;

/// <summary>The simple catalogue: a list of worlds, each a list of levels, walked in that order.</summary>
public sealed class LevelData : ALevelSet
{
    public List<World> worlds = [];

    public override int WorldCount => worlds.Count;

    /// <exception cref="ArgumentOutOfRangeException">The id names no level of the lists.</exception>
    public override AddressableLevel this[ID id] =>
        Contains(id)
            ? worlds[id.World].levels[id.Level]
            : throw new ArgumentOutOfRangeException(nameof(id), $"There is no level {id}.");

    public override int GetLevelCount(int world) => worlds[world].levels.Count;

    public override bool TryIncreaseLevel(ref ID id)
    {
        if (id.Level + 1 < GetLevelCount(id.World))
        {
            id.Level++;
            return true;
        }

        if (id.World + 1 < WorldCount)
        {
            id = id with { World = id.World + 1, Level = 0 };
            return true;
        }

        return false;
    }

    /// <summary>The level before: the one before in its world, else the last of the nearest earlier world that has any.</summary>
    public override bool TryDecreaseLevel(ref ID id)
    {
        if (!Contains(id))
        {
            return false;
        }

        if (id.Level > 0)
        {
            id.Level--;
            return true;
        }

        for (int world = id.World - 1; world >= 0; world--)
        {
            if (GetLevelCount(world) > 0)
            {
                id = ID.New(world, GetLevelCount(world) - 1);
                return true;
            }
        }

        return false;
    }

    public override IEnumerable<ID> GetDependencies(ID target)
    {
        if (target.Level != 0)
        {
            yield return ID.New(target.World, target.Level - 1);
        }
        else if (target.World > 0)
        {
            yield return ID.New(target.World - 1, GetLevelCount(target.World - 1) - 1);
        }
    }

    /// <summary>
    /// The id itself when it names a level of the lists, else the first level. A saved id may name a level past the end of
    /// the lists, as one of another catalogue does.
    /// </summary>
    public override ID ToNearestLevelId(ID id) => Contains(id) ? id : ID.New(0, 0);

    public override bool TryGetLinearIndex(ID id, out int index)
    {
        index = Contains(id) ? worlds[id.World].LinearIdStart + id.Level : -1;
        return index >= 0;
    }

    private bool Contains(ID id) =>
        id.World >= 0 && id.World < worlds.Count && id.Level >= 0 && id.Level < worlds[id.World].levels.Count;

    protected override void OnEnable()
    {
        int levelsBefore = 0;
        foreach (World world in worlds)
        {
            world.LinearIdStart = levelsBefore;
            levelsBefore += world.levels.Count;
        }
    }

    [Serializable]
    public sealed class World
    {
        public string name = "";
        public List<AddressableLevel> levels = [];
        public bool completed;

        /// <summary>The running number of the world's first level.</summary>
        public int LinearIdStart { get; internal set; }

        public override string ToString() => string.IsNullOrEmpty(name) ? "Please enter a name for this world" : name;
    }
}
