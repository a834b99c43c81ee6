namespace Dravo.Engine;

public enum LightType
{
    Spot,
    Directional,
    Point,

    /// <summary>Drawn as a point light.</summary>
    Area,
}

public enum LightShadows
{
    None,
    Hard,
    Soft,
}

/// <summary>Decides which lights are drawn when more of them reach into a view than the window can draw.</summary>
public enum LightImportance
{
    Low = -1,
    Normal,
    High,
}

/// <summary>A light; directional and spot lights shine along their object's forward axis.</summary>
public sealed class Light : Behaviour
{
    [field: Persist]
    public LightType Type { get; set; } = LightType.Point;

    [field: Persist]
    public Color Color { get; set; } = Color.White;

    [field: Persist]
    public float Intensity { get; set; } = 1;

    /// <summary>Scales the light that bounces off surfaces. The window draws no such light.</summary>
    [field: Persist]
    public float BounceIntensity { get; set; } = 1;

    /// <summary>The distance at which a point or spot light has faded out.</summary>
    [field: Persist]
    public float Range { get; set; } = 10;

    /// <summary>The full width of a spot light's cone, in degrees.</summary>
    [field: Persist]
    public float SpotAngle { get; set; } = 30;

    /// <summary>Only the brightest directional light, the sun, really throws shadows.</summary>
    [field: Persist]
    public LightShadows Shadows { get; set; }

    [field: Persist]
    public LightImportance Importance { get; set; }

    protected override void OnEnable() => RenderScene.Current.Lights.Add(this);

    protected override void OnDisable() => RenderScene.Current.Lights.Remove(this);
}
