namespace Dravo.HyperCasualSetup;

/// <summary>
/// The weekly schedule of challenges: each challenge level is open in windows counted in seconds from Sunday 00:00 local time,
/// and carries score thresholds with prizes. The open sets are worked out whenever the asset is enabled.
/// </summary>
public sealed partial class ChallengeData : DataAsset
{
    /// <summary>The seconds in a week; week times stay below it.</summary>
    public const int WeekSeconds = 7 * 86400;

    public const string c_savePrefix = "chlng:";

    private static readonly EndPointComparer s_endpointComparer = new();
    private static readonly IntervalComparer s_intervalComparer = new();
    private static readonly Dictionary<OpenSet, int> s_combinationIndices = [];
    private static readonly int[] s_emptySet = [];

    public Level[] levels = [];

    /// <summary>Every window's start and end, sorted by time.</summary>
    public List<EndPoint> endpoints = [];

    private int[][] _combinations = [];

    public static IComparer<EndPoint> EndPointOrder => s_endpointComparer;

    public static IComparer<Interval> IntervalOrder => s_intervalComparer;

    /// <summary>Works out the open sets from the windows.</summary>
    /// <exception cref="InvalidOperationException">Two windows of one challenge overlap.</exception>
    public void UpdateInternalStructure()
    {
        endpoints.Clear();
        s_combinationIndices.Clear();
        if (levels is null)
        {
            return;
        }

        CollectEndPoints();
        List<int[]> combinations = [];
        SortedSet<int> open = [];
        int recordedUpTo = 0;
        for (int i = 0; i < endpoints.Count; i++)
        {
            EndPoint point = endpoints[i];
            if (point.isStart ? !open.Add(point.level) : !open.Remove(point.level))
            {
                throw new InvalidOperationException("Time intervals are not arranged correctly.");
            }

            if (i + 1 < endpoints.Count && endpoints[i + 1].time == point.time)
            {
                continue;
            }

            var key = new OpenSet([.. open]);
            if (!s_combinationIndices.TryGetValue(key, out int index))
            {
                index = combinations.Count;
                s_combinationIndices.Add(key, index);
                combinations.Add(key.Levels);
            }

            for (; recordedUpTo <= i; recordedUpTo++)
            {
                endpoints[recordedUpTo] = endpoints[recordedUpTo] with { combinationIndex = index };
            }
        }

        _combinations = [.. combinations];
        s_combinationIndices.Clear();
    }

    /// <summary>The challenges open at a week time: from a window's start, inclusive, to its end, exclusive.</summary>
    public IReadOnlyList<int> GetActiveLevels(int time)
    {
        int at = LastAtOrBefore(time);
        return at < 0 || endpoints[at].combinationIndex < 0 ? s_emptySet : _combinations[endpoints[at].combinationIndex];
    }

    /// <summary>The first challenge that plays a level.</summary>
    public bool TryGetLevel(ALevelSet.ID id, out Level level)
    {
        foreach (Level candidate in levels ?? [])
        {
            if (candidate.level == id)
            {
                level = candidate;
                return true;
            }
        }

        level = default;
        return false;
    }

    protected override void OnEnable() => UpdateInternalStructure();

    // Ends come before starts at one time, so that a window may begin where the same challenge's last one ended; a window of
    // no length opens nothing and is left out.
    private void CollectEndPoints()
    {
        for (int i = 0; i < levels.Length; i++)
        {
            foreach (Interval interval in levels[i].intervals ?? [])
            {
                if (interval.duration <= 0)
                {
                    continue;
                }

                endpoints.Add(new EndPoint { level = i, isStart = true, time = interval.start, combinationIndex = -1 });
                endpoints.Add(new EndPoint { level = i, isStart = false, time = interval.End, combinationIndex = -1 });
            }
        }

        endpoints.Sort(s_endpointComparer);
    }

    // The endpoints of one time share the set of the last of them, so the search is by time alone.
    private int LastAtOrBefore(int time)
    {
        int low = 0, high = endpoints.Count;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (endpoints[middle].time <= time)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low - 1;
    }

    /// <summary>A set of open challenges as a key: equal when the same challenges are open.</summary>
    private readonly record struct OpenSet(int[] Levels)
    {
        public bool Equals(OpenSet other) => Levels.AsSpan().SequenceEqual(other.Levels);

        public override int GetHashCode()
        {
            var hash = new HashCode();
            foreach (int level in Levels)
            {
                hash.Add(level);
            }

            return hash.ToHashCode();
        }
    }

    /// <summary>By time, and at one time ends before starts.</summary>
    private sealed class EndPointComparer : IComparer<EndPoint>
    {
        public int Compare(EndPoint x, EndPoint y) =>
            x.time != y.time ? x.time.CompareTo(y.time) : x.isStart.CompareTo(y.isStart);
    }

    private sealed class IntervalComparer : IComparer<Interval>
    {
        public int Compare(Interval x, Interval y) => x.start.CompareTo(y.start);
    }
}
