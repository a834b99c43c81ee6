/*
 * Holds at most one playing entry per track in _tracks, and one more waiting in its next field.
 * SetAnimation and AddAnimation take entries from the pool; Begin puts one in its slot and starts
 * the fade. On each frame Follow compares the layer's active state with the entry's hash, and
 * either updates the time or moves on to the waiting entry. Entries return to the pool when they
 * are replaced, stopped or over, or when the adapter is destroyed.
 */
namespace Dravo;

/// <summary>
/// An <see cref="AAnimation"/> over an animator: a track is a layer, and an animation is the state that is named after its clip.
/// The graph alone decides what loops and when an animation is over, by leaving its state.
/// </summary>
public sealed partial class AnimatorAdapter : AAnimation
{
    public Animator animator = null!;

    /// <summary>By animation id.</summary>
    public AnimationDefinition[] animations = [];

    private readonly ExposedList<Entry?> _tracks = new();
    private bool _initialized;

    public override string?[] AnimationList => Array.ConvertAll(animations ?? [], definition => definition.clip?.ToString());

    /// <summary>Always white: an animator has no tint.</summary>
    public override Color Color
    {
        get => Color.White;
        set { }
    }

    private static AnimationStatePool<Entry> EntryPool => World.Local<AnimationStatePool<Entry>>();

    /// <summary>
    /// Hashes the clips once, so a clip that is swapped later keeps its old hash. TakeEntry calls
    /// this too, which lets an animation play before OnCreate has run.
    /// </summary>
    public override bool EnsureInit()
    {
        if (!_initialized)
        {
            animations ??= [];
            foreach (AnimationDefinition definition in animations)
            {
                definition.Initialize();
            }

            _initialized = true;
        }

        return true;
    }

    public override bool PrepareForEditor() => EnsureInit();

    public override Animation GetAnimation(int index) => animations[index];

    /// <param name="crossFadeTime">A fraction of the new animation's length.</param>
    public override AnimationState SetAnimation(int track, int animationId, bool loop, float crossFadeTime)
    {
        // Taken before the old entry is released: the pool is a stack and would otherwise hand the
        // same object straight back. An id out of range also throws here, while the old animation
        // still plays.
        Entry entry = TakeEntry(track, animationId);
        StopAnimation(track);
        Begin(entry, crossFadeTime);
        return entry;
    }

    /// <summary>One animation can wait on a track: a later one takes its place.</summary>
    public override AnimationState AddAnimation(int track, int animationId, bool loop)
    {
        Entry? current = CurrentEntry(track);
        Entry entry = TakeEntry(track, animationId);
        if (current is null)
        {
            Begin(entry, 0f);
        }
        else
        {
            Release(current.next);
            current.next = entry;
        }

        return entry;
    }

    public override void StopAnimation(int track)
    {
        if (CurrentEntry(track) is { } entry)
        {
            // Begin sets the weight to 1 again; an animation that merely ends leaves it as it is.
            animator.SetLayerWeight(track, 0f);
            _tracks.array[track] = null;
            Release(entry);
        }
    }

    /// <summary>
    /// Has no effect: the animation runs on until the graph leaves its state, or until it is
    /// stopped or replaced.
    /// </summary>
    public override void QueueStop(int track)
    {
    }

    public override void ForceUpdate()
    {
    }

    public override bool IsPlaying(int track, int animationId) =>
        CurrentEntry(track) is { } entry && entry.definition == animations[animationId];

    /// <summary>
    /// False for an entry that still waits, since the track's slot alone is compared.
    /// </summary>
    public override bool IsPlaying(AnimationState state) => CurrentEntry(state.Track) == state;

    public override AnimationState? GetCurrent(int track) => CurrentEntry(track);

    protected override void OnCreate() => EnsureInit();

    protected override void OnFrame()
    {
        for (int track = 0; track < _tracks.Count; track++)
        {
            if (_tracks.array[track] is { } entry)
            {
                Follow(entry);
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (Entry? entry in _tracks)
        {
            Release(entry);
        }

        _tracks.Clear();
    }

    /// <summary>Hands an entry back to the pool, and with it the one that waited behind it.</summary>
    private static void Release(Entry? entry)
    {
        if (entry is null)
        {
            return;
        }

        Release(entry.next);
        entry.isPlaying = false;
        entry.next = null;
        entry.adapter = null;
        EntryPool.ReleaseState(entry);
    }

    private Entry? CurrentEntry(int track) => track < _tracks.Count ? _tracks.array[track] : null;

    private Entry TakeEntry(int track, int animationId)
    {
        EnsureInit();
        AnimationDefinition definition = animations[animationId];
        // Passes null because an entry is its own RealState. The fields set below may still hold
        // values of the last use; Release has already reset next and isPlaying.
        Entry entry = EntryPool.NewState(null, track, animationId);
        entry.speed = 1f;
        entry.time = 0f;
        entry.adapter = this;
        entry.definition = definition;
        return entry;
    }

    private void Begin(Entry entry, float crossFade)
    {
        while (_tracks.Count <= entry.Track)
        {
            _tracks.Add(null);
        }

        _tracks.array[entry.Track] = entry;
        // A speed set while the entry waited was only stored, so it reaches the animator here.
        ApplySpeed(entry);
        animator.SetLayerWeight(entry.Track, 1f);
        animator.FadeOverFraction(entry.definition.stateHash, crossFade, entry.Track, from: 0f);
        animator.Advance(0f);
        entry.isPlaying = true;
    }

    private void Follow(Entry entry)
    {
        StateStatus state = animator.GetActiveStateInfo(entry.Track);
        if (state.NameHash == entry.definition.stateHash)
        {
            // A state of 2 seconds at 0.25 gives 0.5 seconds.
            entry.time = state.Length * state.NormalizedTime;
            return;
        }

        Entry? next = entry.next;
        // Unlinked first, or Release would hand the waiting entry back to the pool as well.
        entry.next = null;
        _tracks.array[entry.Track] = null;
        Release(entry);
        if (next is not null)
        {
            Begin(next, 0f);
        }
    }

    private void ApplySpeed(Entry entry)
    {
        if (entry.definition.speedKey != 0)
        {
            animator.SetFloat(entry.definition.speedKey, entry.speed);
        }
        else
        {
            // This speed belongs to the whole animator, so it changes the pace of the other tracks
            // too.
            animator.Speed = entry.speed;
        }
    }
}
