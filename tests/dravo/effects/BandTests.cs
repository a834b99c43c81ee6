/*
 * Checks the elastic band at two levels: its data classes alone, and the ElasticBand component in
 * a running scene. The data tests build a band from Settings, place its masses or call Update by
 * hand, and compare the result with numbers that can be worked out. The scene tests add the
 * component to a handle object and run frames before they read Data or Graphics, then move the
 * handle or set the snap flags and run on.
 */
using Dravo.Fx;

namespace Dravo.Tests.Effects;

public sealed class BandTests : WorldTest
{
    private static ElasticBand.Settings Settings(int masses, int width,
        ElasticBand.DataType type = ElasticBand.DataType.Linear) =>
        new() { type = type, numberOfSpring = masses, width = width, springConstant = 3, gravityScale = 1 };

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(5000, 0.9f)]
    [InlineData(20000, 0.8f)]
    public void DragScaleRunsFromOneToFourFifths(float drag, float scale) =>
        Near.Equal(scale, AElasticBandData.GetDragScale(drag));

    [Fact]
    public void SpringPushesApartWhenCompressedAndDoesNothingAtZeroLength()
    {
        // The spring rests at 2 but spans 1, so it is short by 1; times the constant 3 that gives
        // a force of 3, pointing from mass 1 to mass 0.
        var band = new LinearElasticBandData(Vector2.Zero, Settings(2, 2));
        band.Masses[0].center = new Vector2(1, 0);
        band.Masses[1].center = Vector2.Zero;
        band.Springs[0].restingLength = 2;
        Near.Equal(new Vector2(3, 0), band.GetSpringForce(0));

        // Snapping puts both masses on one point, where a spring has no direction. Dividing by
        // that zero length would give NaN, which the finite check on the velocities would catch.
        band.Snapback(isToFirstAnchor: true);
        band.Update(0.02f);

        Assert.Equal(Vector2.Zero, band.GetSpringForce(0));
        Assert.All(band.Masses, mass => Assert.True(float.IsFinite(mass.velocity.X) && float.IsFinite(mass.velocity.Y)));
    }

    [Fact]
    public void LinearBandStartsEvenlySpacedBetweenTheOriginAndTheAnchor()
    {
        var band = new LinearElasticBandData(new Vector2(4, 5), Settings(10, 10));

        Assert.Equal(9, band.Springs.Length);
        // Width 10 over 10 masses gives 1, not 10 / 9 for the nine springs. Mass 3 therefore
        // starts at 3 along X, off the straight line to the anchor.
        Assert.All(band.Springs, spring => Near.Equal(1, spring.restingLength));
        Assert.Equal(new Vector2(4, 5), band.EndPoint);
        Assert.Equal(Vector2.Zero, band.StartPoint);
        Assert.Equal(new Vector2(3, 0), band.Masses[3].center);
    }

    [Fact]
    public void RingJoinsEveryPairOfMasses()
    {
        var ring = new CircularElasticBandData(Vector2.One, Settings(4, 4, ElasticBand.DataType.Circlar));

        // Four masses make 4 * 3 / 2 = 6 springs, the diagonals included.
        Assert.Equal([(0, 1), (0, 2), (0, 3), (1, 2), (1, 3), (2, 3)], ring.Springs.Select(s => (s.oneEnd, s.otherEnd)));
        Assert.Equal(Vector2.Zero, ring.Masses[0].center);
    }

    [Fact]
    public void GravityMovesAnInnerMassBeforeTheSpringsActAndTheEndsStay()
    {
        var band = new LinearElasticBandData(new Vector2(2, 0), Settings(3, 2));
        Physics2D.Gravity = new Vector2(0, -9.81f);

        band.Update(0.02f);

        // One step moves the mass by -9.81 * 0.02 = -0.1962, with the step length applied once,
        // not squared.
        Near.Equal(-0.1962f, band.Masses[1].center.Y);
        Assert.Equal(new Vector2(2, 0), band.EndPoint);
        Assert.Equal(Vector2.Zero, band.StartPoint);
    }

    [Fact]
    public void SnapPutsTheBandOnItsStartForTenFramesThenFollowsAgain()
    {
        SceneObject handle = new("handle") { Transform = { Position = new Vector3(3, 1, 0) } };
        ElasticBand band = handle.Add(new ElasticBand { AnchorPoint = handle, setting = Settings(10, 5) });
        RunFrames();
        band.isSnapToAnchor = true;
        band.isSnapTriggered = true;

        for (int frame = 0; frame < 10; frame++)
        {
            RunFrames();
            Assert.All(band.Data!.Masses, mass => Assert.Equal(Vector2.Zero, mass.center));
        }

        RunFrames();
        Assert.False(band.isSnapTriggered);
        Assert.Equal(new Vector2(3, 1), band.Data!.EndPoint);
    }

    [Fact]
    public void AMovingBandAllocatesNothingFromFrameToFrame()
    {
        SceneObject handle = new("handle") { Transform = { Position = new Vector3(3, 1, 0) } };
        handle.Add(new ElasticBand { AnchorPoint = handle, setting = Settings(10, 5) });
        // These frames come first so that building the band is not counted; moving the handle in
        // the loop then gives the band work in each step.
        RunFrames(3);

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                handle.Transform.Position += new Vector3(0.1f, 0, 0);
                RunSteps();
            }
        }));
    }

    [Fact]
    public void ShortBandDrawsItsSurplusBonesOnTheLastMassAndARingIgnoresASnap()
    {
        SceneObject handle = new("handle") { Transform = { Position = new Vector3(2, 0, 0) } };
        ElasticBand band = handle.Add(new ElasticBand { AnchorPoint = handle, setting = Settings(4, 4) });
        RunFrames(3);
        Transform?[] bones = band.Graphics!.Skin.ControlTransforms;
        // Four masses fill bones 0 to 3, so bone 7 has no mass of its own.
        Assert.Equal(band.Data!.Masses[^1].center, bones[7]!.Position.XY);
        Assert.True(band.Graphics.Skin.Width > 0);

        SceneObject ringHandle = new("ring") { Transform = { Position = new Vector3(-2, 0, 0) } };
        ElasticBand ring = ringHandle.Add(new ElasticBand { setting = Settings(9, 4, ElasticBand.DataType.Circlar) });
        ring.isSnapTriggered = true;
        RunFrames();

        Assert.False(ring.isSnapTriggered);
        // The ring has no AnchorPoint, and its end point is the position of its own object.
        Assert.Equal(new Vector2(-2, 0), ring.Data!.EndPoint);
    }
}
