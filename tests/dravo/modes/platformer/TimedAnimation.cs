/*
 * Replaces real animation playback with a clock: each track holds one Play, which works out from
 * its start time whether it is still running. Setting an animation replaces the one on that track,
 * and nothing has to be updated in between.
 */
namespace Dravo.Tests.Platformer;

/// <summary>
/// An animation player whose animations last their id in seconds at speed 1, id 0 a second, on the physics clock. It keeps
/// what it played, so that tests can ask.
/// </summary>
public sealed class TimedAnimation : AAnimation
{
    private readonly Dictionary<int, Play> _tracks = [];

    public List<int> Played { get; } = [];

    public override string?[] AnimationList => [];

    public override Color Color { get; set; }

    public override AnimationState SetAnimation(int track, int animationId, bool loop, float crossFadeTime)
    {
        // The id is given twice: the constructor derives the duration from it, and AnimationId
        // serves the lookups.
        Played.Add(animationId);
        return _tracks[track] = new Play(animationId) { Track = track, AnimationId = animationId, Loop = loop };
    }

    /// <summary>
    /// Starts at once and replaces what is on the track; nothing is queued.
    /// </summary>
    public override AnimationState AddAnimation(int track, int animationId, bool loop) =>
        SetAnimation(track, animationId, loop, 0f);

    public override Animation GetAnimation(int index) => throw new NotSupportedException();

    public override void QueueStop(int track)
    {
    }

    public override void StopAnimation(int track) => _tracks.Remove(track);

    public override bool IsPlaying(int track, int animationId) =>
        _tracks.TryGetValue(track, out Play? play) && play.AnimationId == animationId && play.IsRunning;

    public override bool IsPlaying(AnimationState state) =>
        _tracks.TryGetValue(state.Track, out Play? play) && play == state && play.IsRunning;

    /// <summary>
    /// A play that has run out stays on its track, so it is still returned here while IsPlaying is
    /// false.
    /// </summary>
    public override AnimationState? GetCurrent(int track) => _tracks.GetValueOrDefault(track);

    public override void ForceUpdate()
    {
    }

    public override bool PrepareForEditor() => true;

    private sealed class Play(int animation) : AnimationState
    {
        private readonly float _start = Clock.FixedTime;

        /// <summary>
        /// At speed 2, id 3 ends after 1.5 seconds. Loops and a speed of 0 do not end, and a new
        /// speed counts for the whole time since the start.
        /// </summary>
        public bool IsRunning => Loop || Speed == 0f || (Clock.FixedTime - _start) * Speed < Duration;

        public override float Speed { get; set; } = 1f;

        public override float Duration => animation == 0 ? 1f : animation;

        public override float Time { get; set; }

        public override object? RealState { get; set; }

        public override bool Loop { get; set; }
    }
}
