namespace Dravo.Engine;

/// <summary>The state behind <see cref="Input"/>: the frame being read, and the feed that collects the next one.</summary>
internal sealed class InputState
{
    public InputState() => World.Current.Schedule(FramePhase.Input, () => Current = Feed.Exchange(Current));

    public InputFeed Feed { get; } = new();

    public InputFrame Current { get; private set; } = new();
}
