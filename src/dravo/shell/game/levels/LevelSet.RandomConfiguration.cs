namespace Dravo.HyperCasualSetup;

public sealed partial class LevelSet
{
    /// <summary>
    /// How random ids map onto a pool of authored levels. A saved random id must keep playing the same level, so neither the hash
    /// nor the seed table may change between versions.
    /// </summary>
    [Serializable]
    public struct RandomConfiguration()
    {
        private const int SeedCount = 10000;
        private const uint HashMask = 0x3B849A3B;

        public bool enabled;

        /// <summary>Mixes the seed table into the hash.</summary>
        public bool seedBasedShufflerEnabled;

        /// <summary>Plays whole groups of levels in their authored order, and shuffles only the groups.</summary>
        public bool groupBasedRandomnessEnabled;

        /// <summary>The sub-levels of each random level; 0 counts as 1.</summary>
        public int subLevelPerLevel;

        /// <summary>The levels in a group; 0 counts as 1.</summary>
        public int levelGroupCount;

        public int seed = 912639833;

        [NonSerialized]
        public uint[] seeds = [];

        /// <summary>
        /// With the next two, the id at which the pool starts. An id without a sub-level lies before sub-level 0.
        /// </summary>
        public int ignoreUntilWorld;

        public int ignoreUntilLevel;
        public int ignoreUntilSubLevel;

        /// <summary>The last world of authored levels. Random levels follow its last level.</summary>
        public int startWorld;

        private List<LevelReference>? _levels;

        /// <summary>Mends the counts and builds the seed table.</summary>
        /// <param name="deep">Whether to forget the pool too, so that it is built again.</param>
        public void Initialize(bool deep)
        {
            subLevelPerLevel = Math.Max(subLevelPerLevel, 1);
            levelGroupCount = Math.Max(levelGroupCount, 1);

            var rng = new Rng(seed);
            seeds = new uint[SeedCount];
            foreach (ref uint entry in seeds.AsSpan())
            {
                entry = (uint)rng.Range(0, int.MaxValue);
            }

            if (deep)
            {
                _levels = null;
            }
        }

        public AddressableLevel GetLevel(LevelSet set, ID id) => EnsureLevels(set)[GetIndex(set, id)].level;

        public ID GetOriginalID(LevelSet set, ID id) => EnsureLevels(set)[GetIndex(set, id)].id;

        /// <summary>The position in the pool that a random id plays.</summary>
        public int GetIndex(LevelSet set, ID id)
        {
            int poolSize = EnsureLevels(set).Count;
            if (poolSize == 0)
            {
                throw new ArgumentOutOfRangeException(nameof(id), "The pool of random levels is empty.");
            }

            return groupBasedRandomnessEnabled ? GroupModeIndex(set, id, poolSize) : PlainModeIndex(id, poolSize);
        }

        private List<LevelReference> EnsureLevels(LevelSet set)
        {
            _levels ??= [];
            if (_levels.Count == 0)
            {
                uint first = (uint)ID.New(ignoreUntilWorld, ignoreUntilLevel, ignoreUntilSubLevel).Value;
                foreach (LevelReference entry in set.GetAllLevels())
                {
                    if ((uint)entry.id.Value >= first && entry.id.World <= startWorld)
                    {
                        _levels.Add(entry);
                    }
                }
            }

            return _levels;
        }

        private readonly int GroupModeIndex(LevelSet set, ID id, int poolSize)
        {
            set.TryGetLinearIndex(id, out int linearIndex);

            // Negative at first when world 0 has placeholders, which count as levels but have no running number.
            int played = linearIndex - set.GetLevelCount(0);
            int groupCount = (poolSize + levelGroupCount - 1) / levelGroupCount;
            int group = (int)(Hash(played / levelGroupCount) % (uint)groupCount);
            return Math.Clamp(group * levelGroupCount + played % levelGroupCount, 0, poolSize - 1);
        }

        private readonly int PlainModeIndex(ID id, int poolSize)
        {
            int number = id.Level * subLevelPerLevel + id.SubLevel;
            int groupStart = (int)(Hash(number) % (uint)poolSize) / levelGroupCount * levelGroupCount;
            return groupStart + number % Math.Min(levelGroupCount, poolSize - groupStart);
        }

        private readonly uint Hash(int x) => ((uint)x + (seedBasedShufflerEnabled ? seeds[(uint)x % SeedCount] : 0)) ^ HashMask;
    }
}
