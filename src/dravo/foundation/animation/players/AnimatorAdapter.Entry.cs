namespace Dravo;

public sealed partial class AnimatorAdapter
{
    /// <summary>One animation of an adapter. The animator's state for it must carry the clip's name.</summary>
    [Serializable]
    public sealed class AnimationDefinition : Animation
    {
        public AnimationClip? clip;

        /// <summary>Worked out by <see cref="Initialize"/>.</summary>
        public int stateHash;

        /// <summary>
        /// The float parameter that scales the state's speed. With 0, the whole animator's speed is set instead.
        /// </summary>
        [AnimatorFloatParameter]
        public int speedKey;

        public override float Duration => clip?.Length ?? 0f;

        public void Initialize() => stateHash = clip is null ? 0 : Animator.Hash(clip.Name);
    }

    /// <summary>An animation that plays on a track, or waits behind the one that does.</summary>
    public sealed class Entry : AnimationState
    {
        internal Entry? next;
        internal AnimatorAdapter? adapter;
        internal AnimationDefinition definition = null!;
        internal float speed;
        internal bool isPlaying;
        internal float time;

        public override float Speed
        {
            get => speed;
            set
            {
                speed = value;
                if (isPlaying)
                {
                    adapter?.ApplySpeed(this);
                }
            }
        }

        public override float Duration => definition.Duration;

        public override float Time
        {
            get => time;
            set
            {
                time = value;
                adapter?.animator.Play(definition.stateHash, Track, value / Duration);
                adapter?.animator.Advance(0f);
            }
        }

        /// <summary>Always the entry itself.</summary>
        public override object? RealState
        {
            get => this;
            set { }
        }

        /// <summary>Always false: looping is the clip's own matter.</summary>
        public override bool Loop
        {
            get => false;
            set { }
        }
    }
}
