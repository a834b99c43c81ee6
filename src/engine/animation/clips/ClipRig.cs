namespace Dravo.Engine;

/// <summary>
/// Ties the tracks of a set of clips to the objects of one tree. A pose holds one value for each property they drive.
/// </summary>
internal sealed class ClipRig
{
    private const int Unbound = -1;

    private readonly List<ClipBinding> _bindings = [];
    private readonly Dictionary<AnimationClip, int[]> _slotsByClip = [];

    public ClipRig(Transform root, IEnumerable<AnimationClip> clips)
    {
        foreach (AnimationClip clip in clips.Distinct())
        {
            _slotsByClip[clip] = [.. clip.Tracks.Select(track => Bind(root, clip, track))];
        }
    }

    public Vector4[] NewPose()
    {
        var pose = new Vector4[_bindings.Count];
        Rest(pose);
        return pose;
    }

    public void Rest(Span<Vector4> pose)
    {
        for (int i = 0; i < pose.Length; i++)
        {
            pose[i] = _bindings[i].Rest;
        }
    }

    /// <summary>Overwrites the values that the clip drives and leaves the others.</summary>
    public void Sample(AnimationClip clip, float secondsPlayed, Span<Vector4> pose)
    {
        float time = clip.Wrap(secondsPlayed);
        int[] slots = _slotsByClip[clip];
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] != Unbound)
            {
                pose[slots[i]] = _bindings[slots[i]].Sample(clip.Tracks[i], time);
            }
        }
    }

    /// <summary>Moves a pose toward another: not at all at weight 0, all the way at 1.</summary>
    public void Blend(Span<Vector4> pose, ReadOnlySpan<Vector4> target, float weight)
    {
        for (int i = 0; i < pose.Length; i++)
        {
            pose[i] = weight >= 1f || pose[i] == target[i] ? target[i] : _bindings[i].Blend(pose[i], target[i], weight);
        }
    }

    public void Apply(ReadOnlySpan<Vector4> pose)
    {
        for (int i = 0; i < pose.Length; i++)
        {
            _bindings[i].Apply(pose[i]);
        }
    }

    private int Bind(Transform root, AnimationClip clip, ClipTrack track)
    {
        if ((track.Path.Length == 0 ? root : root.Find(track.Path)) is { } owner)
        {
            int slot = _bindings.FindIndex(binding => binding.Drives(owner, track.Property));
            if (slot >= 0)
            {
                return slot;
            }

            if (ClipBinding.TryCreate(owner, track.Property) is { } created)
            {
                _bindings.Add(created);
                return _bindings.Count - 1;
            }
        }

        Log.Error($"Clip '{clip.Name}' drives {track.Property} at '{track.Path}', which '{root.Name}' does not have.");
        return Unbound;
    }
}
