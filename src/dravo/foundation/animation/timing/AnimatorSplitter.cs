namespace Dravo;

/// <summary>
/// Plays one animator state in timed divisions, as <see cref="AnimationSpliter"/> does, through a float speed parameter.
/// Without a state it leaves the animator alone and only keeps the time.
/// </summary>
[Serializable]
public struct AnimatorSplitter
{
    private const float FadeSeconds = 0.07f;

    [AnimatorState]
    public int animation;

    [AnimatorFloatParameter]
    public int animationSpeed;

    public int layer;
    public Division[] divisions;

    public readonly bool HasAnimation => animation != 0;

    public readonly float TotalTime
    {
        get
        {
            float total = 0f;
            foreach (Division division in divisions ?? [])
            {
                total += division.duration;
            }

            return total;
        }
    }

    public readonly void Start(Animator animator, ref Updater updater)
    {
        updater = new Updater { stateStartTime = Clock.FixedTime, animationDuration = 1f };
        if (HasAnimation)
        {
            animator.FadeOverSeconds(animation, FadeSeconds, layer, from: 0f);
            animator.Advance(0f);
            updater.animationDuration = animator.GetActiveStateInfo(layer).Length;
            ApplyDivision(animator, ref updater);
        }
    }

    /// <summary>False once the last division is over.</summary>
    /// <param name="indexChanged">Whether a division ended in this call.</param>
    public readonly bool Update(Animator animator, ref Updater updater, out bool indexChanged)
    {
        indexChanged = updater.LastStatesTime >= updater.GetLastStatesDuration(this);
        if (!indexChanged)
        {
            return true;
        }

        if (++updater.currentIndex >= divisions.Length)
        {
            return false;
        }

        updater.stateStartTime = Clock.FixedTime;
        if (HasAnimation)
        {
            ApplyDivision(animator, ref updater);
        }

        return true;
    }

    private readonly void ApplyDivision(Animator animator, ref Updater updater)
    {
        Division division = divisions[updater.currentIndex];
        float target = division.animationProgress * updater.animationDuration;
        animator.SetFloat(animationSpeed, (target - updater.lastAnimStartTime) / division.duration);
        updater.lastAnimStartTime = target;
    }

    [Serializable]
    public struct Division
    {
        /// <summary>Seconds.</summary>
        public float duration;

        /// <summary>Where the division ends, as a fraction of the clip.</summary>
        public float animationProgress;
    }

    /// <summary>One run through a splitter.</summary>
    public struct Updater
    {
        public int currentIndex;
        public float stateStartTime;
        public float lastAnimStartTime;
        public float animationDuration;

        /// <summary>Seconds since the current division began.</summary>
        public readonly float LastStatesTime => Clock.FixedTime - stateStartTime;

        public readonly float GetLastStatesDuration(in AnimatorSplitter splitter) => splitter.divisions[currentIndex].duration;

        /// <summary>Makes the next update end the current division.</summary>
        public void FinishCurrentState() => stateStartTime = float.NegativeInfinity;
    }
}
