namespace Dravo.Core.Components;

/// <summary>Places an animation player and plays sequences on it. Input n, unless it is a named slot, plays sequence n.</summary>
public sealed class AnimationComponent : ComponentDefinition<AnimationComponent.Data>
{
    /// <summary>The inputs that play answer the length in seconds of the first animation.</summary>
    public static class In
    {
        /// <summary>Plays the sequence whose key is the float sent.</summary>
        public const int PlaySequence = Data.id_playSequence;

        /// <summary>Plays, once, the animation whose id is the float sent.</summary>
        public const int PlayAnimation = Data.id_playAnimation;
        public const int GetSelf = Data.id_this;
    }

    public enum PlayMode
    {
        LoopLast = 0,
        PlayStraight = 2,
    }

    /// <summary>Animations that play one after the other on one track.</summary>
    [Serializable]
    public struct Sequence()
    {
        public int track;
        public string name = "";
        public int[] animations = [];

        /// <summary>Stored, but without effect.</summary>
        public float firstAnimationTime;

        /// <summary>How long the first animation takes to fade in, in the player's own unit.</summary>
        public float crossFadeTime;
        public PlayMode mode;
    }

    [Serializable]
    public sealed class SequenceMap : AutoIndexedMap<Sequence>;

    [Serializable]
    public sealed class Data : BaseComponent, IChild, IRotationOwner
    {
        public const int id_playSequence = 1 << 30;
        public const int id_playAnimation = id_playSequence + 1;
        public const int id_this = id_playSequence + 2;

        /// <summary>The template.</summary>
        public AAnimation animation = null!;
        public SequenceMap sequences = new();

        /// <summary>Looped from the start; -1 for none.</summary>
        public int defaultAnimation = -1;
        public Quaternion rotation = Quaternion.Identity;
        public Vector3 scale = Vector3.One;

        [Persist]
        private ElementReference _parent = ElementReference.None;

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public Quaternion Rotation { get => rotation; set => rotation = value; }

        /// <summary>The copy that was made at the start.</summary>
        public AAnimation Instance { get; private set; } = null!;

        public override void Start(InitArgs initData)
        {
            Instance = animation.Instantiate(initData.parentTr);
            Instance.Transform.LocalPose = new Pose(position, rotation);
            Instance.Transform.LocalScale = scale;
            if (defaultAnimation >= 0)
            {
                Instance.PlayAnimation(defaultAnimation, loop: true);
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) => index switch
        {
            In.GetSelf => this,
            In.PlayAnimation => Instance.PlayAnimation(SlotValue.AsIndex(input), loop: false).PlayDuration,
            In.PlaySequence => Play(sequences[SlotValue.AsIndex(input)]),
            _ => Play(sequences[index]),
        };

        private float Play(Sequence sequence)
        {
            int[] ids = sequence.animations;
            AnimationState first = Instance.PlayAnimation(sequence.track, ids[0], loop: false, sequence.crossFadeTime);
            AnimationState last = first;
            foreach (int id in ids.AsSpan(1))
            {
                last = Instance.QueueAnimation(sequence.track, id, loop: false);
            }

            if (sequence.mode != PlayMode.PlayStraight)
            {
                last.Loop = true;
            }

            return first.PlayDuration;
        }
    }
}
