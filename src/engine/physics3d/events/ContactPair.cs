namespace Dravo.Engine;

/// <summary>Two solid fixtures that touch, however many of their parts do.</summary>
internal sealed class ContactPair
{
    public Fixture First { get; private set; } = null!;

    public Fixture Second { get; private set; } = null!;

    /// <summary>With normals that point toward <see cref="First"/>.</summary>
    public List<ContactPoint3D> Points { get; } = [];

    /// <summary>What <see cref="First"/> received in the latest step.</summary>
    public Vector3 Impulse { get; set; }

    public bool IsNew { get; set; }

    /// <summary>Whether the solver worked on the pair in the latest step.</summary>
    public bool WasSolved { get; set; }

    public bool IsVoid => First.IsRemoved || Second.IsRemoved;

    /// <summary>The solver leaves a sleeping pair alone, and it goes on touching.</summary>
    public bool IsAsleep => (IsDynamic(First) || IsDynamic(Second)) && !IsAwake(First) && !IsAwake(Second);

    public void Begin(Fixture first, Fixture second) => (First, Second, IsNew) = (first, second, true);

    public void ForgetStep()
    {
        Points.Clear();
        (Impulse, IsNew, WasSolved) = (Vector3.Zero, false, false);
    }

    private static bool IsDynamic(Fixture fixture) => fixture.Body is { IsDynamic: true };

    private static bool IsAwake(Fixture fixture) => fixture.Body is { IsDynamic: true, Solid.IsActive: true };
}
