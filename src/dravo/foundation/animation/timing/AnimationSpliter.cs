namespace Dravo;

/// <summary>
/// Plays one animation of an <see cref="AAnimation"/> in timed divisions, each at the speed that gets it to its mark on time.
/// It runs on the physics clock. All progress is kept in the caller's <see cref="Updater"/>, so one splitter serves many.
/// </summary>
[Serializable]
public sealed class AnimationSpliter
{
    [Animation]
    public int animation;

    public Division[] divisions = [];

    public float TotalTime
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

    /// <param name="startState">The place in the clip, in seconds, from which the first division is measured.</param>
    public void Start(int track, AAnimation animation, ref Updater updater, int startState = 0)
    {
        updater.state = animation.SetAnimation(track, this.animation, false, 0f);
        updater.currentIndex = 0;
        updater.lastAnimStartTime = startState;
        updater.stateStartTime = Clock.FixedTime;
        updater.animDuration = updater.state.Duration;
        ApplyDivision(ref updater);
    }

    /// <summary>False once the last division is over.</summary>
    /// <param name="indexChanged">Whether a division ended in this call.</param>
    public bool Update(AAnimation animation, ref Updater updater, out bool indexChanged)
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
        ApplyDivision(ref updater);
        return true;
    }

    private void ApplyDivision(ref Updater updater)
    {
        Division division = divisions[updater.currentIndex];
        float target = division.aimationProgress * updater.animDuration;
        updater.state.Speed = (target - updater.lastAnimStartTime) / division.duration;
        updater.lastAnimStartTime = target;
    }

    [Serializable]
    public struct Division
    {
        /// <summary>Seconds.</summary>
        public float duration;

        /// <summary>Where the division ends, as a fraction of the clip. Stored data relies on this spelling.</summary>
        public float aimationProgress;
    }

    /// <summary>One run through a splitter.</summary>
    public struct Updater
    {
        public int currentIndex;
        public AnimationState state;
        public float stateStartTime;
        public float lastAnimStartTime;
        public float animDuration;

        /// <summary>Seconds since the current division began.</summary>
        public readonly float LastStatesTime => Clock.FixedTime - stateStartTime;

        public readonly float GetLastStatesDuration(AnimationSpliter splitter) => splitter.divisions[currentIndex].duration;

        /// <summary>Makes the next update end the current division.</summary>
        public void FinishCurrentState() => stateStartTime = float.NegativeInfinity;
    }
}
