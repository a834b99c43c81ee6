using Dravo.Core.Components;

namespace Dravo.Content.Kit;

/// <summary>Ready-made records for what most levels show.</summary>
public static class LevelProps
{
    private static TextMeshVisual Lettering => Shared.Once(() =>
    {
        SceneObject lettering = Template.Create("lettering");
        WorldText face = lettering.AddText("", Vector3.Zero, size: 1);
        return lettering.Add(new TextMeshVisual { Texts = [new(face, updateColor: true)] });
    });

    /// <summary>Outlined text, to be read looking along z.</summary>
    public static TextMeshComponent.Data Text(string text, float size = 0.5f, Color? color = null) =>
        new() { textMeshRes = Lettering, text = text, scale = new Vector3(size), color = color ?? Palette.White };

    /// <summary>A pooled particle effect that waits to be played.</summary>
    public static EffectComponent.Data Effect(ParticleStyle style) =>
        new() { effect = new(Shared.Once(() => Template.Create(style.Name).AddParticleEffect(style), style)) };

    /// <summary>A player of clips on the effects bus.</summary>
    public static AudioClipPlayerComponent.Data Sound(params SoundClip[] clips) =>
        new() { clips = clips, AudioSourceRes = Shared.Once(() => Template.Create("sound").AddSoundSource()) };
}
