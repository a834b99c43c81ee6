namespace Dravo.Fx;

/// <summary>A ring of masses, every pair of which is joined by a spring, so that it keeps its round shape.</summary>
public sealed class CircularElasticBandData : AElasticBandData
{
    public CircularElasticBandData(Vector2 anchorPoint, ElasticBand.Settings settings) =>
        PrepareBand(Vector2.Zero, anchorPoint, settings);

    public CircularElasticBandData(
        Vector2 anchorPoint, float mass, int numberOfSpring, int width, float springConstant, float gravityScale, float drag)
        : this(anchorPoint, Loose(ElasticBand.DataType.Circlar, mass, numberOfSpring, width, springConstant, gravityScale, drag))
    {
    }

    /// <summary>The centre of mass 0, as is <see cref="StartPoint"/>.</summary>
    public override Vector2 EndPoint { get => Masses[0].center; set => Masses[0].center = value; }

    public override Vector2 StartPoint { get => Masses[0].center; set => Masses[0].center = value; }

    public override void PrepareBand(Vector2 anchorPos, Vector2 otherAnchorPos, ElasticBand.Settings settings)
    {
        int n = settings.numberOfSpring;
        float w = settings.width;
        Masses = new Mass[n];
        for (int i = 0; i < n; i++)
        {
            (float sin, float cos) = MathF.SinCos((float)i / n * 2 * 3.1415927f);
            Masses[i] = new Mass
            {
                center = new Vector2(((sin * 0.25f) + 0.5f) * w, ((cos * 0.25f) + 0.5f) * w),
                velocity = Vector2.One,
                mass = 1,
            };
        }

        Springs = new Spring[n * (n - 1) / 2];
        int next = 0;
        for (int j = 0; j < n; j++)
        {
            for (int i = j + 1; i < n; i++)
            {
                Springs[next++] = SpringBetween(j, i, settings.springConstant);
            }
        }

        SetConstants(settings);
        StartPoint = otherAnchorPos;
        EndPoint = anchorPos;
    }

    /// <summary>A ring has no ends to snap to: it ignores the request.</summary>
    public override void Snapback(bool isToAnchor)
    {
    }
}
