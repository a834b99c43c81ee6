namespace Dravo.Engine;

/// <summary>Values that replace a material's own for one renderer or one draw, without the cost of a copy.</summary>
public readonly record struct PropertyBlock(Color? Color = null, Texture? Texture = null)
{
    internal Surface ApplyTo(in Surface surface) =>
        surface with { Color = Color ?? surface.Color, Texture = Texture ?? surface.Texture };
}
