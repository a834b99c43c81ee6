namespace Dravo.Engine;

/// <summary>The backdrop of cameras that have no background colour, and the soft light that fills the shade.</summary>
public sealed class Sky
{
    public static Sky Current => World.Local<Sky>();

    /// <summary>The backdrop at the top of the picture.</summary>
    public Color Zenith { get; set; } = new(0.42f, 0.72f, 0.96f);

    /// <summary>The backdrop at the bottom of the picture.</summary>
    public Color Horizon { get; set; } = new(0.86f, 0.94f, 0.98f);

    /// <summary>The ambient light on faces that look up.</summary>
    public Color LightFromAbove { get; set; } = new(0.7f, 0.73f, 0.81f);

    /// <summary>The ambient light on faces that look down.</summary>
    public Color LightFromBelow { get; set; } = new(0.72f, 0.65f, 0.58f);
}
