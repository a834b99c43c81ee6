/*
 * Drives its emitters together and counts as active while at least one plays, so an empty array is
 * never active.
 */
namespace Dravo;

/// <summary>An effect made of particle emitters. When stopped, it stays active until its last particle has died.</summary>
public sealed class ParticleEffect : AReusableItem
{
    public ParticleEmitter[] effects = [];

    public override bool IsActive => Array.Exists(effects, static emitter => emitter.IsPlaying);

    public override void Stop()
    {
        foreach (ParticleEmitter emitter in effects)
        {
            // Nothing is cleared here, so particles already emitted can live out their time.
            emitter.Stop(withChildren: false);
            emitter.EmissionEnabled = false;
        }
    }

    public override void StopImmediately()
    {
        foreach (ParticleEmitter emitter in effects)
        {
            emitter.Stop();
            emitter.Clear();
            emitter.EmissionEnabled = false;
        }
    }

    protected override void OnPlay()
    {
        foreach (ParticleEmitter emitter in effects)
        {
            emitter.Play(withChildren: false);
            // Both ways of stopping switch emission off, so a new play must switch it on again.
            emitter.EmissionEnabled = true;
        }
    }
}
