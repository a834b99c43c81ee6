using Dravo.Serialization;

namespace Dravo.HyperCasualSetup;

/// <summary>
/// A catalogue of levels in the order of their ids. It can go on without end after its last authored level, with random ids that
/// replay authored levels. To author one, fill <see cref="Levels"/> and then pass the set to <c>DataAsset.Create</c>.
/// </summary>
public sealed partial class LevelSet : ALevelSet, IStorageHooks
{
    public RandomConfiguration randomConfiguration = new();

    [Persist]
    private BinaryObjectData _data;

    public Map Levels { get; private set; } = new();

    public override int WorldCount => Levels.Count == 0 ? 0 : IdAt(Levels.Count - 1).World + 1;

    /// <summary>The number of authored levels that can be played; -1 when there are none.</summary>
    public int LevelCount => PlayableBefore(Levels.Count) is >= 0 and int last ? LevelAt(last).LinearId + 1 : -1;

    public int LevelCountBeforeRandom => LevelAt(LastBeforeRandom).LinearId + 1;

    public ID FirstRandomID
    {
        get
        {
            ID last = IdAt(LastBeforeRandom);
            return last with { Level = last.Level + 1, SubLevel = 0 };
        }
    }

    // The position of the last entry that lies in the random configuration's start world or before it.
    private int LastBeforeRandom =>
        PositionFor(ID.New(randomConfiguration.startWorld + 1)) is > 0 and int next
            ? next - 1
            : throw new InvalidOperationException("There is no suitable level as the last level before random levels.");

    public override AddressableLevel this[ID id] => PlaysRandomly(id) ? randomConfiguration.GetLevel(this, id) : Levels[id];

    /// <summary>Whether the id lies beyond the last level before random, in the same world.</summary>
    public bool IsRandomID(ID id)
    {
        ID last = IdAt(LastBeforeRandom);
        return id.World == last.World && id.Value > last.Value;
    }

    /// <summary>The id of the authored level that an id plays.</summary>
    public ID ConvertToBaseId(ID id) => PlaysRandomly(id) ? randomConfiguration.GetOriginalID(this, id) : id;

    /// <summary>The entries that are not placeholders, in order.</summary>
    public Enumerator GetAllLevels() => new(this);

    public override int GetLevelCount(int world)
    {
        int last = PositionFor(ID.New(world + 1)) - 1;
        return last >= 0 && IdAt(last).World == world ? IdAt(last).Level + 1 : 0;
    }

    public override bool TryIncreaseLevel(ref ID id)
    {
        if (PlaysRandomly(id))
        {
            id = id.SubLevel + 1 == randomConfiguration.subLevelPerLevel
                ? id with { Level = id.Level + 1, SubLevel = 0 }
                : id with { SubLevel = id.SubLevel + 1 };
            return true;
        }

        int position = Levels.GetIndex(id);
        if (position < 0 || IsCutOffByRandom(id))
        {
            return false;
        }

        int next = PlayableFrom(position + 1);
        if (randomConfiguration.enabled && next > LastBeforeRandom)
        {
            id = FirstRandomID;
            return true;
        }

        return TryMoveTo(next, ref id);
    }

    public override bool TryDecreaseLevel(ref ID id)
    {
        int position = Levels.GetIndex(id);
        if (position >= 0)
        {
            return TryMoveTo(PlayableBefore(position), ref id);
        }

        if (!PlaysRandomly(id))
        {
            return false;
        }

        id = id == FirstRandomID ? IdAt(LastBeforeRandom)
            : id.SubLevel > 0 ? id with { SubLevel = id.SubLevel - 1 }
            : id with { Level = id.Level - 1, SubLevel = randomConfiguration.subLevelPerLevel - 1 };
        return true;
    }

    public override IEnumerable<ID> GetDependencies(ID target)
    {
        if (TryDecreaseLevel(ref target))
        {
            yield return target;
        }
    }

    /// <summary>The first playable level at or after the id, or failing that the last one.</summary>
    public override ID ToNearestLevelId(ID id)
    {
        if (!PlaysRandomly(id) && !TryMoveTo(PlayableFrom(PositionFor(id)), ref id))
        {
            TryMoveTo(PlayableBefore(Levels.Count), ref id);
        }

        return id;
    }

    public override bool TryGetLinearIndex(ID id, out int index)
    {
        index = -1;
        if (Levels.TryGetValue(id, out AddressableLevel? level))
        {
            index = IsCutOffByRandom(id) ? -1 : level.LinearId;
        }
        else if (PlaysRandomly(id))
        {
            int wholeLevels = id.Level - FirstRandomID.Level;
            index = LevelCountBeforeRandom + wholeLevels * randomConfiguration.subLevelPerLevel + id.SubLevel;
        }

        return index >= 0;
    }

    void IStorageHooks.OnBeforeSave()
    {
        Levels.Trim();
        _data = new BinaryObjectData(Levels.array);
    }

    void IStorageHooks.OnAfterLoad()
    {
        Levels = _data.data is { Length: > 0 } && _data.GetObject<Map.Pair[]>() is { } pairs ? new Map(pairs) : new Map();
        int linearId = 0;
        foreach (LevelReference entry in GetAllLevels())
        {
            entry.level.LinearId = linearId++;
        }
    }

    protected override void OnEnable() => randomConfiguration.Initialize(deep: false);

    private bool PlaysRandomly(ID id) => randomConfiguration.enabled && IsRandomID(id);

    // The random continuation never ends, so the worlds after it cannot be reached.
    private bool IsCutOffByRandom(ID id) => randomConfiguration.enabled && id.World > randomConfiguration.startWorld;

    private ID IdAt(int position) => IdFromValue(Levels.array[position].key);

    private AddressableLevel LevelAt(int position) => Levels.array[position].value;

    // Where the id stands in the map, or would stand.
    private int PositionFor(ID id)
    {
        int position = Levels.GetIndex(id);
        return position >= 0 ? position : ~position;
    }

    // The first playable position at or after this one, or else the count.
    private int PlayableFrom(int position)
    {
        while (position < Levels.Count && !LevelAt(position).RuntimeKeyIsValid)
        {
            position++;
        }

        return position;
    }

    // The last playable position before this one, or else -1.
    private int PlayableBefore(int position)
    {
        do
        {
            position--;
        }
        while (position >= 0 && !LevelAt(position).RuntimeKeyIsValid);

        return position;
    }

    private bool TryMoveTo(int position, ref ID id)
    {
        bool exists = position >= 0 && position < Levels.Count;
        id = exists ? IdAt(position) : id;
        return exists;
    }

    /// <summary>Level references by packed id.</summary>
    public sealed class Map : ExposedSortedList<AddressableLevel>
    {
        public Map()
        {
        }

        public Map(Pair[] sortedArray)
            : base(sortedArray)
        {
        }
    }

    public struct LevelReference
    {
        public ID id;
        public AddressableLevel level;
    }

    public struct Enumerator(LevelSet set)
    {
        private int _position = -1;

        public readonly LevelReference Current => new() { id = set.IdAt(_position), level = set.LevelAt(_position) };

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            _position = set.PlayableFrom(_position + 1);
            return _position < set.Levels.Count;
        }
    }
}
