using Dravo.Fx;

namespace Dravo.Content.Samples;

/// <summary>Gives a bare strip a width and sways its bones in a wave, the higher ones further.</summary>
internal sealed class StripSway : Behaviour
{
    public float width = 0.45f;
    public float amplitude = 0.5f;

    private SkinnedProcedural? _strip;

    protected override void OnFrame()
    {
        if (_strip is null && SceneObject.Get<SkinnedProcedural>() is SkinnedProcedural strip)
        {
            _strip = strip;
            _strip.Width = width;
        }

        Transform?[] bones = _strip?.ControlTransforms ?? [];
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i] is Transform bone)
            {
                float x = amplitude * i / bones.Length * MathF.Sin((Clock.Time * 2.2f) - (i * 0.5f));
                bone.LocalPosition = bone.LocalPosition with { X = x };
            }
        }
    }
}
