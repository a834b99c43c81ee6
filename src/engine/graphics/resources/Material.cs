namespace Dravo.Engine;

/// <summary>A <see cref="Engine.Surface"/> that renderers share: changing it changes them all.</summary>
public sealed class Material(Surface surface) : Asset
{
    /// <summary>Makes a white, lit, opaque material.</summary>
    public Material()
        : this(new Surface())
    {
    }

    public Surface Surface { get; set; } = surface;

    public Color Color { get => Surface.Color; set => Surface = Surface with { Color = value }; }

    public Texture? Texture { get => Surface.Texture; set => Surface = Surface with { Texture = value }; }

    public Material Copy() => new(Surface) { Name = Name };
}
