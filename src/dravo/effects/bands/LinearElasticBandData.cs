namespace Dravo.Fx;

/// <summary>An open chain of masses, each joined to the next. Mass 0 is the free end; the last mass is pinned.</summary>
public sealed class LinearElasticBandData : AElasticBandData
{
    /// <summary>A band from the origin to <paramref name="anchorPoint"/>.</summary>
    public LinearElasticBandData(Vector2 anchorPoint, ElasticBand.Settings settings) =>
        PrepareBand(Vector2.Zero, anchorPoint, settings);

    public LinearElasticBandData(
        Vector2 anchorPoint, float mass, int numberOfSpring, int width, float springConstant, float gravityScale, float drag)
        : this(anchorPoint, Loose(ElasticBand.DataType.Linear, mass, numberOfSpring, width, springConstant, gravityScale, drag))
    {
    }

    /// <summary>The centre of mass 0.</summary>
    public override Vector2 EndPoint { get => Masses[0].center; set => Masses[0].center = value; }

    /// <summary>The centre of the last mass.</summary>
    public override Vector2 StartPoint { get => Masses[^1].center; set => Masses[^1].center = value; }

    /// <summary>
    /// Lays the masses out along x, <c>width / numberOfSpring</c> apart, then moves the two ends onto the anchors.
    /// </summary>
    public override void PrepareBand(Vector2 anchorPos, Vector2 otherAnchorPos, ElasticBand.Settings settings)
    {
        int n = settings.numberOfSpring;
        float spacing = (float)settings.width / n;
        Masses = new Mass[n];
        for (int i = 0; i < n; i++)
        {
            Masses[i] = new Mass { center = new Vector2(spacing * i, 0), mass = 1 };
        }

        Springs = new Spring[Math.Max(n - 1, 0)];
        for (int i = 0; i < Springs.Length; i++)
        {
            Springs[i] = SpringBetween(i, i + 1, settings.springConstant);
        }

        SetConstants(settings);
        StartPoint = anchorPos;
        EndPoint = otherAnchorPos;
    }

    /// <summary>Puts every mass on the start point (the pinned end) or on the end point. Velocities stay.</summary>
    public override void Snapback(bool isToFirstAnchor)
    {
        Vector2 target = isToFirstAnchor ? StartPoint : EndPoint;
        for (int i = 0; i < Masses.Length; i++)
        {
            Masses[i].center = target;
        }
    }
}
