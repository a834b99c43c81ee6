/*
 * Records play and queue calls so that a test can compare them as one text. SetAnimation and
 * AddAnimation wrap each call in a Request, Note stores it in call order and hands it back as the
 * AnimationState, and Notes joins the stored requests. The other overridden methods throw, so a
 * test that reaches one of them fails at once.
 */
namespace Dravo.Tests.Levels;

/// <summary>An animation player that notes what it is asked to play. Animation n lasts n seconds.</summary>
public sealed class NotingAnimation : AAnimation
{
    private readonly List<Request> _requests = [];

    /// <summary>
    /// The text is built at each read, so a Loop changed on a returned state after the call shows
    /// up here too.
    /// </summary>
    public string Notes => string.Join(", ", _requests);

    public override string?[] AnimationList => [];

    public override Color Color { get; set; }

    /// <summary>
    /// The track and the cross-fade time are left out of the note, so Notes can't tell two calls
    /// apart by them.
    /// </summary>
    public override AnimationState SetAnimation(int track, int animationId, bool loop, float crossFadeTime) =>
        Note(new Request("play", animationId) { Loop = loop });

    public override AnimationState AddAnimation(int track, int animationId, bool loop) =>
        Note(new Request("queue", animationId) { Loop = loop });

    public override Animation GetAnimation(int index) => throw new NotSupportedException();

    public override void QueueStop(int track) => throw new NotSupportedException();

    public override void StopAnimation(int track) => throw new NotSupportedException();

    public override bool IsPlaying(int track, int animationId) => throw new NotSupportedException();

    public override bool IsPlaying(AnimationState state) => throw new NotSupportedException();

    public override AnimationState? GetCurrent(int track) => throw new NotSupportedException();

    public override void ForceUpdate() => throw new NotSupportedException();

    public override bool PrepareForEditor() => throw new NotSupportedException();

    private Request Note(Request request)
    {
        _requests.Add(request);
        return request;
    }

    private sealed class Request(string verb, int animation) : AnimationState
    {
        public override float Speed { get; set; } = 1f;

        public override float Duration => animation;

        public override float Time { get; set; }

        public override object? RealState { get; set; }

        public override bool Loop { get; set; }

        public override string ToString() => $"{verb} {animation}{(Loop ? " looped" : "")}";
    }
}
