namespace Dravo.HyperCasualSetup;

public sealed partial class ChallengeData
{
    /// <summary>One challenge: the level it plays, when it is open, and what its scores earn.</summary>
    [Serializable]
    public struct Level()
    {
        public string name = "";

        /// <summary>Sorted by start, and not overlapping.</summary>
        public Interval[] intervals = [];

        public ALevelSet.ID level;

        public Sprite? banner;

        public string scoreKey = "";

        /// <summary>Ascending.</summary>
        public Score[] scores = [];

        /// <summary>
        /// Seconds from a week time to the end of the window that started last at or before it, negative once that has
        /// ended; the smallest int before the first window.
        /// </summary>
        public readonly int GetLeftTime(int timeOffset, out int intervalIndex)
        {
            int found = Array.BinarySearch(intervals, new Interval { start = timeOffset }, s_intervalComparer);
            intervalIndex = found >= 0 ? found : ~found - 1;
            return intervalIndex < 0 ? int.MinValue : intervals[intervalIndex].End - timeOffset;
        }
    }

    /// <summary>A window of the week: from <see cref="start"/>, for <see cref="duration"/> seconds.</summary>
    [Serializable]
    public struct Interval
    {
        public int start;
        public int duration;

        public readonly int End => start + duration;
    }

    [Serializable]
    public record struct EndPoint
    {
        /// <summary>The index of the challenge in <see cref="levels"/>.</summary>
        public int level;
        public bool isStart;
        public int time;

        /// <summary>The set of open challenges from this time on; -1 until the schedule is built.</summary>
        public int combinationIndex;
    }

    /// <summary>A threshold of the challenge score and its prize.</summary>
    [Serializable]
    public struct Score()
    {
        public Sprite? icon;
        public float value;
        public PrizeData prize = new();
    }
}
