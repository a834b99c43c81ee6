namespace Dravo.Engine;

/// <summary>One property of one object over time, with a curve for each of the property's components.</summary>
public sealed class ClipTrack
{
    private readonly FloatCurve[] _curves;

    public ClipTrack(string path, ClipProperty property, params FloatCurve[] curves)
    {
        int components = ComponentsOf(property);
        if (curves.Length != components)
        {
            throw new ArgumentException($"A {property} track takes {components} curves, not {curves.Length}.", nameof(curves));
        }

        Path = path;
        Property = property;
        _curves = curves;
    }

    /// <summary>The names that lead down from the animated object, joined by slashes; empty for that object itself.</summary>
    public string Path { get; }

    public ClipProperty Property { get; }

    /// <summary>The components at a time in seconds; those that the property lacks are 0.</summary>
    public Vector4 Evaluate(float time)
    {
        Vector4 value = Vector4.Zero;
        for (int i = 0; i < _curves.Length; i++)
        {
            value[i] = _curves[i].Evaluate(time);
        }

        return value;
    }

    /// <summary>How many curves a track for that property takes.</summary>
    public static int ComponentsOf(ClipProperty property) => property switch
    {
        ClipProperty.Alpha or ClipProperty.Active or ClipProperty.Interactable => 1,
        ClipProperty.Color => 4,
        _ => 3,
    };
}
