namespace Dravo.Content.Kit;

/// <summary>The few materials that models need, since their colours are in their vertices.</summary>
public static class Materials
{
    public static Material Matt => Shared.Once(() => Make("matt", new Surface()));

    public static Material Glossy => Shared.Once(() => Make("glossy", new Surface { Gloss = 0.6f }));

    /// <summary>Shiny and a little alight, for what is precious.</summary>
    public static Material Gleaming =>
        Shared.Once(() => Make("gleaming", new Surface { Gloss = 1, Glow = new Color(0.12f, 0.07f, 0) }));

    /// <summary>Lit, and as see-through as its colours' alpha says. It throws no shadow.</summary>
    public static Material Translucent =>
        Shared.Once(() => Make("translucent", new Surface { Blend = Blend.Alpha, Gloss = 0.6f }));

    /// <summary>Shows its colours as they are, like a lamp or a screen.</summary>
    public static Material Unlit => Shared.Once(() => Make("unlit", new Surface { Shading = Shading.Unlit }));

    /// <summary>Unlit, blended and two-sided.</summary>
    public static Material Flat => Shared.Once(() => Make("flat", Surface.Flat));

    /// <summary>Adds light to what is behind it.</summary>
    public static Material Glowing => Shared.Once(() => Make("glowing", Surface.Flat with { Blend = Blend.Additive }));

    private static Material Make(string name, Surface surface) => new(surface) { Name = name };
}
