namespace Dravo;

/// <summary>A colour gradient as plain stored keys, which converts to and from the engine's <see cref="Gradient"/>.</summary>
[Serializable]
public sealed class GradientWrapper
{
    public const string c_colorKeysName = nameof(colorKeys);
    public const string c_alphaKeysName = nameof(alphaKeys);
    public const string c_modeName = nameof(mode);

    public ColorKey[] colorKeys = [];
    public AlphaKey[] alphaKeys = [];
    public GradientMode mode;

    private Gradient? _gradient;

    /// <summary>The cached gradient, which is made from the keys if there is none or if that is forced.</summary>
    public Gradient EnsureInit(bool forced = false) => _gradient = forced || _gradient is null ? ToGradient() : _gradient;

    public Gradient ToGradient() =>
        new(colorKeys.Select(key => (Engine.ColorKey)key), alphaKeys.Select(key => (Engine.AlphaKey)key), mode);

    /// <summary>Takes the keys and the mode of a gradient, and caches it.</summary>
    public void UpdateValues(Gradient gradient)
    {
        colorKeys = [.. gradient.ColorKeys];
        alphaKeys = [.. gradient.AlphaKeys];
        mode = gradient.Mode;
        _gradient = gradient;
    }

    [Serializable]
    public struct ColorKey(Color color, float time)
    {
        public float time = time;
        public Color color = color;

        public static implicit operator Engine.ColorKey(ColorKey key) => new(key.color, key.time);

        public static implicit operator ColorKey(Engine.ColorKey key) => new(key.Color, key.Time);
    }

    [Serializable]
    public struct AlphaKey(float alpha, float time)
    {
        public float time = time;
        public float alpha = alpha;

        public static implicit operator Engine.AlphaKey(AlphaKey key) => new(key.alpha, key.time);

        public static implicit operator AlphaKey(Engine.AlphaKey key) => new(key.Alpha, key.Time);
    }

    [Serializable]
    public struct Color
    {
        public float r;
        public float g;
        public float b;
        public float a;

        public static implicit operator Engine.Color(Color color) => new(color.r, color.g, color.b, color.a);

        public static implicit operator Color(Engine.Color color) => new() { r = color.R, g = color.G, b = color.B, a = color.A };
    }
}
