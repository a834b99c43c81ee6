using Dravo.HyperCasualSetup;

namespace Dravo.Content.Kit;

/// <summary>
/// The game's sounds, each made on first use. The tuneful ones are all in C major, so that they sit well together.
/// </summary>
public static class Sounds
{
    /// <summary>The mixer's parameter for everything but music.</summary>
    public const string EffectsBus = "FX";

    /// <summary>The mixer that every sound plays through, and that the volume settings must therefore control.</summary>
    public static SoundMixer Mixer => Shared.Once(() => DataAsset.Create<SoundMixer>("mixer"));

    /// <summary>
    /// The player's volumes, kept with the progress and applied to <see cref="Mixer"/>: its master mutes every sound.
    /// </summary>
    public static AudioMixerControl Volumes => Shared.Once(() =>
    {
        AudioMixerControl volumes = DataAsset.Create<AudioMixerControl>("volumes");
        volumes.mixers.Add(Mixer);
        return volumes;
    });

    /// <summary>A button.</summary>
    public static SoundClip Click => Shared.Once(() => new Synth("click")
        .Glide(0f, 0.06f, 1100f, 750f, Timbre.Wood)
        .Burst(0f, 0.015f, 4000f, 0.4f)
        .Build(0.3f));

    /// <summary>One step of a gauge or a payment; soft enough to repeat.</summary>
    public static SoundClip Tick =>
        Shared.Once(() => new Synth("tick").Note(0f, 0.05f, Synth.Pitch(19), Timbre.Wood).Build(0.18f));

    /// <summary>Something appears, or is picked up.</summary>
    public static SoundClip Pop => Shared.Once(() => new Synth("pop").Glide(0f, 0.12f, 300f, 1300f).Build(0.45f));

    public static SoundClip Boing => Shared.Once(() => new Synth("boing").Glide(0f, 0.25f, 190f, 720f, Timbre.Reed).Build(0.35f));

    public static SoundClip Coin => Shared.Once(() => new Synth("coin")
        .Note(0f, 0.12f, Synth.Pitch(23), Timbre.Bell, 0.8f)
        .Note(0.07f, 0.4f, Synth.Pitch(28), Timbre.Bell)
        .Build(0.32f));

    /// <summary>A pile of money is collected, or a purchase goes through.</summary>
    public static SoundClip Cash => Shared.Once(() => new Synth("cash")
        .Burst(0f, 0.06f, 5000f)
        .Tune(0.03f, 0.045f, 0.35f, Timbre.Bell, 19, 24, 28, 31)
        .Build(0.4f));

    public static SoundClip Whoosh => Shared.Once(() => new Synth("whoosh").Rush(0f, 0.32f, 350f, 2600f).Build(0.3f));

    /// <summary>Something heavy is set down.</summary>
    public static SoundClip Thud => Shared.Once(() => new Synth("thud")
        .Glide(0f, 0.22f, 170f, 60f)
        .Note(0f, 0.08f, 240f, Timbre.Wood, 0.4f)
        .Burst(0f, 0.07f, 700f, 0.7f)
        .Build(0.6f));

    /// <summary>Tape tears and a box springs open.</summary>
    public static SoundClip Unbox => Shared.Once(() => new Synth("unbox")
        .Rush(0f, 0.16f, 1500f, 5000f, 0.6f)
        .Glide(0.14f, 0.14f, 280f, 1100f)
        .Build(0.45f));

    /// <summary>A job well done.</summary>
    public static SoundClip Chime =>
        Shared.Once(() => new Synth("chime").Tune(0f, 0.08f, 0.7f, Timbre.Bell, 12, 16, 19).Build(0.4f));

    /// <summary>Something precious.</summary>
    public static SoundClip Sparkle => Shared.Once(() => new Synth("sparkle")
        .Tune(0f, 0.05f, 0.4f, Timbre.Pure, 24, 28, 26, 31, 28, 33, 36)
        .Build(0.28f));

    public static SoundClip Upgrade => Shared.Once(() => new Synth("upgrade")
        .Tune(0f, 0.06f, 0.25f, Timbre.Wood, 7, 12, 16, 19)
        .Note(0.24f, 0.6f, Synth.Pitch(24), Timbre.Bell)
        .Build(0.42f));

    /// <summary>A room or a house is won.</summary>
    public static SoundClip Fanfare => Shared.Once(() => new Synth("fanfare")
        .Tune(0f, 0.12f, 0.26f, Timbre.Brass, 7, 12, 16)
        .Note(0.36f, 0.4f, Synth.Pitch(19), Timbre.Brass)
        .Note(0.6f, 0.2f, Synth.Pitch(16), Timbre.Brass)
        .Tune(0.72f, 0.01f, 1.2f, Timbre.Brass, 0, 12, 16, 19)
        .Note(0.72f, 1.2f, Synth.Pitch(24), Timbre.Bell, 0.7f)
        .Build(0.55f));

    /// <summary>A gentle no.</summary>
    public static SoundClip Refusal =>
        Shared.Once(() => new Synth("refusal").Tune(0f, 0.13f, 0.22f, Timbre.Reed, -3, -7).Build(0.35f));

    /// <summary>Adds a source that plays through <see cref="Mixer"/>.</summary>
    public static SoundSource AddSoundSource(this SceneObject owner, SoundClip? clip = null, float volume = 1f) =>
        owner.Add(new SoundSource { Clip = clip, Volume = volume, Mixer = Mixer, Bus = EffectsBus });
}
