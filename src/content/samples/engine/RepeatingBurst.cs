namespace Dravo.Content.Samples;

/// <summary>Plays an emitter again and again.</summary>
public sealed class RepeatingBurst : Behaviour
{
    public ParticleEmitter emitter = null!;

    /// <summary>Seconds before each play.</summary>
    public float interval = 1.6f;

    private float _waited;

    protected override void OnFrame()
    {
        _waited += Clock.DeltaTime;
        if (_waited >= interval)
        {
            _waited = 0;
            emitter.Play();
        }
    }
}
