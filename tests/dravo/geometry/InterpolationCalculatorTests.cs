/*
 * Checks the rate as leftover time over a 0.02 second step: 0.025 leaves 0.005, a quarter, and
 * with another 0.025 leaves 0.01, a half.
 */
namespace Dravo.Tests.Geometry;

public sealed class InterpolationCalculatorTests : WorldTest
{
    [Fact]
    public void RateCarriesTheRestOfEachFrameAndCutsALongOneShort()
    {
        var calculator = new InterpolationCalculator();
        foreach ((double seconds, float expected) in new[] { (0.025, 0.25f), (0.025, 0.5f), (0.015, 0.25f), (5, 2f / 3f) })
        {
            World.RunFrame(seconds);
            calculator.Update(out float rate);
            Near.Equal(expected, rate);
        }
    }
}
