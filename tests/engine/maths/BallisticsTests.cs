/*
 * Checks the reach computed by Ballistics.Reach against SteppedReach, which simulates the same
 * flight in tiny time steps, and checks throws that cannot reach their landing height.
 */
namespace Dravo.Tests.Engine;

public sealed class BallisticsTests
{
    [Theory]
    [InlineData(4f, 3f, 1f, 0f)]
    [InlineData(4f, 3f, 1f, 1f)]
    [InlineData(6f, 0f, 2f, 1f)]
    [InlineData(2f, 8f, 0f, 0.5f)]
    [InlineData(5f, 6f, -0.5f, 2f)]
    public void ReachIsWhereAFinelySteppedFlightLands(float forward, float upward, float height, float drag)
    {
        float reach = Ballistics.Reach(forward, upward, height, 9.81f, drag);

        // In the first case the flight lasts (3 + √(9 + 2 · 9.81)) / 9.81 ≈ 0.85 s, so at speed 4
        // it reaches about 3.4.
        Assert.Equal(SteppedReach(forward, upward, height, 9.81f, drag), reach, 0.01f);
    }

    [Fact]
    public void AThrowThatNeverRisesToTheLandingReachesNothing()
    {
        // Without drag, an upward speed of 1 rises 1 / 19.62 ≈ 0.05, far short of 3; a speed of 4
        // rises 0.82, short of 1 even before drag.
        Assert.Equal(0f, Ballistics.Reach(5f, 1f, -3f, 9.81f, 0f));
        Assert.Equal(0f, Ballistics.Reach(5f, 4f, -1f, 9.81f, 2f));
    }

    // A flight stepped a ten-thousandth of a second at a time, with the drag as exponential decay.
    private static float SteppedReach(float forward, float upward, float height, float gravity, float drag)
    {
        const float dt = 1e-4f;
        (float x, float y, float vx, float vy) = (0f, height, forward, upward);
        bool wasAbove = y > 0f;
        // A throw from below the ground goes on while it rises, and wasAbove records whether it
        // ever got over; if not, the reach is 0.
        while (y > 0f || vy > 0f)
        {
            wasAbove |= y > 0f;
            float kept = MathF.Exp(-drag * dt);
            (vx, vy) = (vx * kept, (vy - (gravity * dt)) * kept);
            (x, y) = (x + (vx * dt), y + (vy * dt));
        }

        return wasAbove ? x : 0f;
    }
}
