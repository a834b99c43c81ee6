namespace Dravo.HyperCasualSetup;

/// <summary>The simple catalogue: a list of worlds, each a list of levels. It can only be walked forward.</summary>
public sealed class LevelData : ALevelSet
{
    public List<World> worlds = [];

    public override int WorldCount => worlds.Count;

    public override AddressableLevel this[ID id] => worlds[id.World].levels[id.Level];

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

    public override bool TryDecreaseLevel(ref ID id) =>
        throw new NotImplementedException($"{nameof(LevelData)} cannot step back; use a {nameof(LevelSet)}.");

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

    public override ID ToNearestLevelId(ID id) => id.World >= 0 ? id : ID.New(0, 0);

    public override bool TryGetLinearIndex(ID id, out int index)
    {
        index = worlds[id.World].LinearIdStart + id.Level;
        return true;
    }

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
