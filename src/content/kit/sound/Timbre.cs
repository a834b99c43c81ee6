namespace Dravo.Content.Kit;

/// <summary>
/// The colour of a tone: its overtones, each a multiple of the pitch with a level. Higher ones die away sooner.
/// </summary>
public sealed record Timbre(params IReadOnlyList<(float Ratio, float Level)> Overtones)
{
    public static Timbre Pure { get; } = new((1f, 1f));

    /// <summary>A wooden bar struck with a soft mallet.</summary>
    public static Timbre Wood { get; } = new((1f, 1f), (4f, 0.25f), (9.2f, 0.05f));

    public static Timbre Bell { get; } = new((1f, 1f), (2f, 0.35f), (2.76f, 0.18f), (5.4f, 0.06f));

    /// <summary>A toy trumpet.</summary>
    public static Timbre Brass { get; } = new((1f, 1f), (2f, 0.55f), (3f, 0.35f), (4f, 0.18f), (5f, 0.08f));

    /// <summary>Hollow and buzzing.</summary>
    public static Timbre Reed { get; } = new((1f, 1f), (3f, 0.33f), (5f, 0.14f), (7f, 0.05f));
}
