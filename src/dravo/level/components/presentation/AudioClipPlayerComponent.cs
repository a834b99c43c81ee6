namespace Dravo.Core.Components;

/// <summary>Plays one of its clips at a time. Input n, below <see cref="c_maxClipCount"/>, plays clip n.</summary>
public sealed class AudioClipPlayerComponent : ComponentDefinition<AudioClipPlayerComponent.Data>
{
    public const int c_maxClipCount = 256;

    public static class In
    {
        /// <summary>Plays the first clip; <c>Play + n</c> plays clip n.</summary>
        public const int Play = 0;
        public const int Stop = c_maxClipCount;

        /// <summary>Plays the clip whose index is the float sent.</summary>
        public const int PlayIndex = c_maxClipCount + 1;
        public const int PlayRandom = c_maxClipCount + 2;
    }

    [Serializable]
    public sealed class Data : BaseComponent, IChild
    {
        public SoundClip[] clips = [];

        /// <summary>The clip to play at the start; -1 for none.</summary>
        public int playOnStart = -1;

        [Persist]
        private SoundSource? _audioSourceRes;

        [Persist]
        private ElementReference _parent = ElementReference.None;

        private SoundSource _instance = null!;

        /// <summary>The template of the source. Without one, a plain source is made.</summary>
        public SoundSource? AudioSourceRes { get => _audioSourceRes; set => _audioSourceRes = value; }

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public override void Start(InitArgs initData)
        {
            _instance = _audioSourceRes.OrNull()?.Instantiate(initData.parentTr)
                ?? new SceneObject("audio", initData.parentTr).Add<SoundSource>();
            _instance.Transform.LocalPosition = position;
            if (playOnStart >= 0)
            {
                Play(playOnStart);
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.Stop:
                    _instance.Stop();
                    break;
                case In.PlayIndex:
                    Play(SlotValue.AsIndex(input));
                    break;
                case In.PlayRandom:
                    Play(Rng.Shared.Range(0, clips.Length));
                    break;
                default:
                    Play(index);
                    break;
            }

            return null;
        }

        private void Play(int clip)
        {
            _instance.Clip = clips[clip];
            _instance.Play();
        }
    }
}
