namespace Dravo.Platformer;

/// <summary>A character's modules, animation splitters and attachments, under the hashes of a mapping scheme's names.</summary>
public sealed class CharacterMappings : Behaviour
{
    public CharacterMappingScheme? scheme;
    public State[] modules = [];
    public AimationSplit[] animations = [];
    public AnimationAttachment[] animationAttachments = [];

    /// <summary>-1 when no module has the hash.</summary>
    public int GetModuleIndex(int hash)
    {
        for (int i = 0; i < modules.Length; i++)
        {
            if (modules[i].hash == hash)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The splitter named by the durations, timed by them for this owner; null and track -1 when there is none.
    /// </summary>
    public AnimationSpliter? GetAnimation(object owner, AnimationSplitDurations durations, out int track)
    {
        for (int i = 0; i < animations.Length; i++)
        {
            if (animations[i].hash == durations.splitterId)
            {
                animations[i].SetDurations(owner, durations.durations);
                track = animations[i].track;
                return animations[i].spliter;
            }
        }

        track = -1;
        return null;
    }

    /// <summary>The animation id under the hash, or -1 and track -1.</summary>
    public int GetAnimation(object owner, int hash, out int track)
    {
        foreach (AimationSplit split in animations)
        {
            if (split.hash == hash)
            {
                track = split.track;
                return split.spliter?.animation ?? -1;
            }
        }

        track = -1;
        return -1;
    }

    [Serializable]
    public struct State
    {
        public int hash;
        public EngineObject? module;
    }

    /// <summary>A splitter under a name. One that several owners share is re-timed only when a different owner asks.</summary>
    [Serializable]
    public struct AimationSplit
    {
        public int hash;
        public AnimationSpliter? spliter;
        public int track;

        private object? _lastOwner;

        public void SetDurations(object owner, float[]? durations)
        {
            if (owner == _lastOwner || spliter is null)
            {
                return;
            }

            _lastOwner = owner;
            for (int i = 0; i < spliter.divisions.Length && i < (durations?.Length ?? 0); i++)
            {
                spliter.divisions[i].duration = durations![i];
            }
        }
    }

    [Serializable]
    public struct AnimationAttachment
    {
        public int hash;
        public string boneName;
        public string visualName;
    }
}
