namespace Dravo.Engine;

/// <summary>The colour of a <see cref="Gradient"/> at one time; its alpha is not used.</summary>
[Serializable]
public record struct ColorKey(Color Color, float Time)
{
    public Color Color = Color;
    public float Time = Time;
}

/// <summary>The alpha of a <see cref="Gradient"/> at one time.</summary>
[Serializable]
public record struct AlphaKey(float Alpha, float Time)
{
    public float Alpha = Alpha;
    public float Time = Time;
}

/// <summary>How a <see cref="Gradient"/> gets from one key to the next.</summary>
public enum GradientMode
{
    Blend,

    /// <summary>In steps: each key holds from just after the key before it.</summary>
    Fixed,
}

/// <summary>Colour and alpha over the times 0..1, each blended between its own keys. Without keys it is white.</summary>
[Serializable]
public sealed class Gradient
{
    [Persist] private readonly ColorKey[] _colorKeys = [];
    [Persist] private readonly AlphaKey[] _alphaKeys = [];

    public Gradient()
    {
    }

    public Gradient(IEnumerable<ColorKey> colorKeys, IEnumerable<AlphaKey> alphaKeys, GradientMode mode = GradientMode.Blend)
    {
        Mode = mode;
        _colorKeys = [.. colorKeys.OrderBy(key => key.Time)];
        _alphaKeys = [.. alphaKeys.OrderBy(key => key.Time)];
    }

    [field: Persist]
    public GradientMode Mode { get; }

    public ReadOnlySpan<ColorKey> ColorKeys => _colorKeys;

    public ReadOnlySpan<AlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>A gradient through evenly spaced colours, with their alphas.</summary>
    public static Gradient Through(params Color[] colors)
    {
        float spacing = 1f / Math.Max(1, colors.Length - 1);
        return new Gradient(
            colors.Select((color, i) => new ColorKey(color, i * spacing)),
            colors.Select((color, i) => new AlphaKey(color.A, i * spacing)));
    }

    public Color Evaluate(float time)
    {
        Color color = _colorKeys.Length > 0 ? _colorKeys[0].Color : Color.White;
        for (int i = 1; i < _colorKeys.Length && time > _colorKeys[i - 1].Time; i++)
        {
            color = Color.Lerp(color, _colorKeys[i].Color, Progress(_colorKeys[i - 1].Time, _colorKeys[i].Time, time));
        }

        float alpha = _alphaKeys.Length > 0 ? _alphaKeys[0].Alpha : 1f;
        for (int i = 1; i < _alphaKeys.Length && time > _alphaKeys[i - 1].Time; i++)
        {
            alpha = Maths.Lerp(alpha, _alphaKeys[i].Alpha, Progress(_alphaKeys[i - 1].Time, _alphaKeys[i].Time, time));
        }

        return color with { A = alpha };
    }

    private float Progress(float from, float to, float time) =>
        time >= to || Mode == GradientMode.Fixed ? 1f : Maths.InverseLerp(from, to, time);
}
