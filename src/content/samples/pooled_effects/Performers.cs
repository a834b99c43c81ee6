/*
 * Keeps animation players busy in three ways. The queued and split performers start again once the
 * player's GetCurrent gives null, while the sequence performer starts once and turns itself off at
 * the end. The two helpers keep their progress in an updater passed by reference, so Start has to
 * come before Update.
 */
namespace Dravo.Content.Samples;

/// <summary>Plays one animation with another queued behind it, over and over.</summary>
internal sealed class QueuedPerformer : Behaviour
{
    public AAnimation player = null!;
    public int first;
    public int second;

    protected override void OnFrame()
    {
        if (player.GetCurrent() is null)
        {
            // The last animation must not loop, since the pair restarts only when nothing is
            // current.
            player.PlayOrdered(first, second, loopLast: false);
        }
    }
}

/// <summary>Runs through a splitter over and over.</summary>
internal sealed class SplitPerformer : Behaviour
{
    public AAnimation player = null!;
    public AnimationSpliter splitter = null!;

    private AnimationSpliter.Updater _updater;
    private bool _isRunning;

    protected override void OnPhysicsStep()
    {
        if (_isRunning)
        {
            // True here means still running, whereas the sequence's Update below gives true when
            // it is over.
            _isRunning = splitter.Update(player, ref _updater, out _);
        }
        else if (player.GetCurrent() is null)
        {
            splitter.Start(player.defaultTrack, player, ref _updater);
            _isRunning = true;
        }
    }
}

/// <summary>Plays a sequence until it is over.</summary>
internal sealed class SequencePerformer : Behaviour
{
    public AAnimation player = null!;
    public AnimationSequence sequence;

    private AnimationSequence.Updater _updater;

    protected override void OnStart() => sequence.Start(player.defaultTrack, player, ref _updater);

    protected override void OnFrame() => Enabled = !sequence.Update(ref _updater);
}
