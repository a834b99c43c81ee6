namespace Dravo;

/// <summary>Plays a list of animations one after another. All progress is kept in the caller's <see cref="Updater"/>.</summary>
[Serializable]
public struct AnimationSequence
{
    public OperationMode operationMode;
    public WeightedAnimation[]? animations;

    public enum OperationMode
    {
        /// <summary>In order, and then the last one over and over.</summary>
        LoopLast = 0,

        /// <summary>In order, once.</summary>
        PlayStraight = 1,

        /// <summary>At random, without end. The first pick is even, the later ones go by weight.</summary>
        WeightedLoop = 2,

        /// <summary>A single one, picked evenly.</summary>
        WeightedOnce = 3,
    }

    private readonly ReadOnlySpan<WeightedAnimation> Entries => animations;

    public readonly void Start(int track, AAnimation animation, ref Updater updater)
    {
        updater = new Updater { animation = animation, track = track, isPlaying = true };
        if (!Entries.IsEmpty)
        {
            bool isRandom = operationMode is OperationMode.WeightedLoop or OperationMode.WeightedOnce;
            Play(isRandom ? Rng.Shared.Range(0, Entries.Length) : 0, ref updater);
        }
    }

    /// <summary>Starts the next animation when the last has ended. True once the sequence is over.</summary>
    public readonly bool Update(ref Updater updater)
    {
        if (!updater.isPlaying || Entries.IsEmpty)
        {
            return true;
        }

        if (updater.animation.IsPlaying(updater.track, Entries[updater.currentIndex].animation))
        {
            return false;
        }

        if (IndexAfter(updater.currentIndex) is { } next)
        {
            Play(next, ref updater);
            return false;
        }

        updater.isPlaying = false;
        return true;
    }

    public readonly void Stop(ref Updater updater)
    {
        updater.isPlaying = false;
        updater.animation.StopAnimation(updater.track);
    }

    private readonly void Play(int index, ref Updater updater)
    {
        updater.currentIndex = index;
        updater.animation.SetAnimation(updater.track, Entries[index].animation, false, 0f);
    }

    private readonly int? IndexAfter(int index) => operationMode switch
    {
        OperationMode.LoopLast => Math.Min(index + 1, Entries.Length - 1),
        OperationMode.PlayStraight when index + 1 < Entries.Length => index + 1,
        OperationMode.WeightedLoop => PickByWeight(),
        _ => null,
    };

    private readonly int PickByWeight()
    {
        float total = 0f;
        foreach (WeightedAnimation entry in Entries)
        {
            total += entry.weight;
        }

        float draw = Rng.Shared.Range(0f, total);
        float sum = 0f;
        for (int i = 0; i < Entries.Length; i++)
        {
            sum += Entries[i].weight;
            if (Entries[i].weight > 0f && draw <= sum)
            {
                return i;
            }
        }

        return 0;
    }

    [Serializable]
    public struct WeightedAnimation
    {
        [Animation]
        public int animation;

        public float weight;

        /// <summary>Stored, but not read.</summary>
        public float cumulativeWeight;
    }

    /// <summary>One run through a sequence.</summary>
    public struct Updater
    {
        public AAnimation animation;
        public int track;
        public int currentIndex;
        public bool isPlaying;
    }

    /// <summary>The same progress, for a caller that drives an animator by itself.</summary>
    public struct AnimatorUpdater
    {
        public Animator animation;
        public int track;
        public int currentIndex;
        public bool isPlaying;
    }
}
