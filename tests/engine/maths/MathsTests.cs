/*
 * Checks the maths helpers: rotations, their behaviour on degenerate input, keyed curves and the
 * random number generator. Results of rotations are compared as rotations or turned vectors,
 * within the tolerance of Near.
 */
using CsCheck;

namespace Dravo.Tests.Engine;

public sealed class MathsTests
{
    [Fact]
    public void RotationsAreLeftHandedAndApplyTheRightFactorFirst()
    {
        Quaternion yaw = Rotations.About(Vector3.UnitY, 90f);
        Quaternion pitch = Rotations.About(Vector3.UnitX, 90f);

        Near.Equal(Vector3.UnitX, yaw * Vector3.UnitZ);
        // The pitch takes Y to Z first and the yaw then takes Z to X; in the other order Y would
        // end up at Z.
        Near.Equal(Vector3.UnitX, yaw * pitch * Vector3.UnitY);
        Near.Equal(yaw * pitch, Rotations.Euler(90f, 90f, 0f));
        Near.Equal(90f, Vector3.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY));
    }

    [Fact]
    public void EulerAnglesAndLookRotationsRoundTrip() =>
        Gen.Int[-24, 24].Array[3].Sample(steps =>
        {
            // Multiples of 15 degrees from -360 to 360 include pitches of 90, where different
            // angles describe one rotation. Hence the rotations are compared, not the angles.
            Quaternion turn = Rotations.Euler(new Vector3(steps[0], steps[1], steps[2]) * 15f);
            Near.Equal(turn, Rotations.Euler(turn.EulerAngles));
            Near.Equal(turn, Rotations.Look(turn * Vector3.UnitZ, turn * Vector3.UnitY));
        });

    [Fact]
    public void DegenerateInputsGiveHarmlessResults()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f).Normalized);
        Assert.Equal(Vector3.Zero, new Vector3(float.NaN).Normalized);
        // The default quaternion is all zeros, not the identity, yet it must leave vectors as they
        // are.
        Assert.Equal(Vector3.One, default(Quaternion) * Vector3.One);
        Near.Equal(Quaternion.Identity, Rotations.Look(Vector3.Zero));
        // Looking straight up leaves the usual up direction parallel to the view, so another one
        // has to be chosen; likewise, half a turn in the next line has no unique axis.
        Near.Equal(Vector3.UnitY, Rotations.Look(Vector3.UnitY) * Vector3.UnitZ);
        Near.Equal(-Vector3.UnitX, Rotations.FromTo(Vector3.UnitX, -Vector3.UnitX) * Vector3.UnitX);
    }

    /// <summary>
    /// At 2.5 the curve is three quarters of the way from 4 down to 0, which gives 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(2.5f, 1f)]
    [InlineData(9f, 0f)]
    public void LinearCurveIsStraightBetweenKeysAndLevelOutside(float time, float expected) =>
        Near.Equal(expected, FloatCurve.Linear((0f, 2f), (1f, 4f), (3f, 0f)).Evaluate(time));

    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(3.5f, 1f)]
    [InlineData(7f, 2f)]
    [InlineData(8.5f, 3f)]
    public void LoopingCurveStartsOverAfterItsLastKey(float time, float expected)
    {
        FloatCurve curve = FloatCurve.Linear((1f, 2f), (2f, 4f), (4f, 0f));
        // The loop is 3 long, from key 1 to key 4: time 8.5 wraps to 2.5 and gives 3, and time 7
        // lands on the first key. Before the first key the curve stays level, as just the end is
        // set to loop.
        curve.PostWrap = CurveWrap.Loop;
        Near.Equal(expected, curve.Evaluate(time));
    }

    [Fact]
    public void RandomStateCanBePutBackAndIntegerRangesAreHalfOpen()
    {
        var rng = new Rng(5);
        ulong state = rng.State;
        int[] first = Draw();
        rng.State = state;

        Assert.Equal(first, Draw());
        // In 200 draws the lower limit turns up and the upper limit 2 does not.
        Assert.Equal([-2, -1, 0, 1], first.Distinct().Order());

        int[] Draw() => [.. Enumerable.Range(0, 200).Select(_ => rng.Range(-2, 2))];
    }
}
