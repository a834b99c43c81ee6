namespace Dravo.Engine;

/// <summary>Advances the emitters that are playing.</summary>
internal sealed class ParticleSimulation
{
    private readonly List<ParticleEmitter> _emitters = [];

    public ParticleSimulation() => World.Current.Schedule(FramePhase.Particles, Advance);

    public static ParticleSimulation Current => World.Local<ParticleSimulation>();

    /// <summary>Apart from the shared generator, so that decoration never changes how a seeded game plays out.</summary>
    public Rng Rng { get; } = new(1);

    public void Add(ParticleEmitter emitter)
    {
        if (!_emitters.Contains(emitter))
        {
            _emitters.Add(emitter);
        }
    }

    private void Advance()
    {
        foreach (ParticleEmitter emitter in _emitters)
        {
            emitter.Advance(Clock.DeltaTime);
        }

        _emitters.RemoveAll(static emitter => !emitter.IsPlaying);
    }
}
