namespace Dravo.Content.Kit;

/// <summary>Adds ready-wired pooled effects to an object, which is usually a template or a child of its own.</summary>
public static class PooledEffects
{
    extension(SceneObject owner)
    {
        /// <summary>Plays one of the clips, picked at random.</summary>
        public AudioEffect AddSoundEffect(params SoundClip[] clips) =>
            owner.Add(new AudioEffect { audioSource = owner.AddSoundSource(), startClips = clips });

        public ParticleEffect AddParticleEffect(params ParticleStyle[] styles) => owner.Add(new ParticleEffect
        {
            effects = [.. styles.Select(style => owner.AddChild(style.Name).Add(new ParticleEmitter { Style = style }))],
        });

        /// <summary>Particles and a sound that play as one.</summary>
        public ReusableGroup AddBurstEffect(SoundClip sound, params ParticleStyle[] styles) => owner.Add(new ReusableGroup
        {
            items = [owner.AddChild("sound").AddSoundEffect(sound), owner.AddChild("particles").AddParticleEffect(styles)],
        });
    }
}
