/*
 * Checks that a linear elastic band snaps back to its start and then stretches again with finite
 * positions. The test launches the sample, finds the band through the physics scene, and follows
 * it through one snap.
 */
using Dravo.Content.Samples;
using Dravo.Fx;

namespace Dravo.Tests.Samples;

public sealed class BandsSampleTests : WorldTest
{
    [Fact]
    public void TheLinearBandStretchesSnapsBackAndStretchesAgain()
    {
        new BandsSample().Launch();
        RunFrames();
        ElasticBand band = FindBand(ElasticBand.DataType.Linear);

        RunUntil(() => band.isSnapTriggered, seconds: 4);
        RunFrames();
        // After a snap the masses must lie exactly on the start point, with no tolerance, so this
        // has to be read before the band stretches again.
        Assert.All(band.Data!.Masses, mass => Assert.Equal(band.Data.StartPoint, mass.center));

        RunSeconds(0.5);
        Assert.False(band.isSnapTriggered);
        float reach = Vector2.Distance(band.Data.EndPoint, band.Data.StartPoint);
        Assert.True(reach > 1, $"The band reaches only {reach}.");
        // A simulation that blew up would leave NaN or infinity here, which the distance check
        // alone need not show for masses between the ends.
        Assert.All(band.Data.Masses, mass => Assert.True(float.IsFinite(mass.center.X) && float.IsFinite(mass.center.Y)));
    }

    /// <summary>
    /// Climbs from the first collider to the root of its scene tree and searches down from there,
    /// so the band must share a root with that collider. The first band of the type wins, and none
    /// at all is an exception.
    /// </summary>
    private static ElasticBand FindBand(ElasticBand.DataType type)
    {
        foreach (ElasticBand band in Physics3D.GetColliders()[0].Transform.Root.SceneObject.GetAllInChildren<ElasticBand>())
        {
            if (band.setting.type == type)
            {
                return band;
            }
        }

        throw new InvalidOperationException($"The sample has no {type} band.");
    }
}
