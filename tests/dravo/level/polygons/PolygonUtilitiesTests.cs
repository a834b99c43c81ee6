/*
 * Checks the polygon geometry by direct calls, without playing a level: the inside test, winding,
 * thickening a line, colliders, smoothing and the reuse of drawn controllers. Outline turns
 * coordinate pairs into a Polygon and keeps their order, so the order written in a test decides
 * the winding; PlatformTests uses it too. Colliders and controllers are made on scene objects that
 * the tests create themselves.
 */
using Dravo.Core.Components;

namespace Dravo.Tests.Levels;

public sealed class PolygonUtilitiesTests : WorldTest
{
    private static readonly Polygon Diamond = Outline((0, 1), (1, 0), (0, -1), (-1, 0));

    /// <summary>A square of side 4 with a notch cut into its top, down to y = 1.</summary>
    private static readonly Polygon Notched = Outline((0, 0), (0, 4), (1, 4), (2, 1), (3, 4), (4, 4), (4, 0));

    /// <summary>
    /// At y = 0 a horizontal line runs through two corners at once, where counting crossings easily
    /// goes wrong. The corner (0, 1) itself counts as outside, and the winding must not change an
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(1.5f, 0f, false)]
    [InlineData(0.2f, 0.7f, true)]
    public void ThePointsOfADiamondAreInsideEvenAtTheHeightOfItsCorners(float x, float y, bool inside)
    {
        Assert.Equal(inside, Polygon.Contains(Diamond, new Vector2(x, y)));
        Assert.Equal(inside, Polygon.Contains(Reversed(Diamond), new Vector2(x, y)));
    }

    /// <summary>
    /// The notch is open from x 1.33 to 2.67 at y = 3 and from 1.83 to 2.17 at y = 1.5, so x = 2 is
    /// outside until below the tip at y = 1. A point on the top edge counts as outside.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, false)]
    [InlineData(2f, 0.5f, true)]
    [InlineData(0.5f, 4f, false)]
    [InlineData(0.5f, 3.5f, true)]
    [InlineData(2f, 1.5f, false)]
    public void APointInANotchIsOutside(float x, float y, bool inside) =>
        Assert.Equal(inside, Polygon.Contains(Notched, new Vector2(x, y)));

    [Fact]
    public void TwoCornersAreClockwiseAndACounterClockwiseSquareIsNot()
    {
        // Two corners enclose no area, and that case counts as clockwise.
        Assert.True(Polygon.IsClockWise(Outline((0, 0), (1, 1))));
        Assert.True(Polygon.IsClockWise(Outline((0, 0), (0, 1), (1, 1), (1, 0))));
        Assert.False(Polygon.IsClockWise(Outline((0, 0), (1, 0), (1, 1), (0, 1))));
    }

    [Fact]
    public void AStraightLineThickensIntoAStripOnBothSides()
    {
        var output = new List<Vector2>();
        PolygonUtilities.LineToPolygon(Outline((0, 0), (1, 0), (2, 0)).corners, 2f, output);
        // Width 2 puts 1 on either side. One side runs forward and the other back, so corner i of
        // n gives points i and 2n - 1 - i, and the list forms a ring.
        Assert.Equal([new(0, 1), new(1, 1), new(2, 1), new(2, -1), new(1, -1), new(0, -1)], output);
    }

    [Fact]
    public void ALineThatTurnsBackTakesTheWayOutAtTheTurn()
    {
        var output = new List<Vector2>();
        PolygonUtilities.LineToPolygon(Outline((0, 0), (1, 0), (0, 0)).corners, 2f, output);
        // The left side is up on the way in and down on the way out; the turn takes the latter, so
        // points 1 and 4 lie on opposite sides to those of a straight line.
        Assert.Equal(new Vector2(1, -1), output[1]);
        Assert.Equal(new Vector2(1, 1), output[4]);
    }

    [Fact]
    public void AColliderIsTurnedOnlyWhenGivenARotation()
    {
        var target = new SceneObject("target");
        Polygon line = Outline((1, 0), (2, 0), (2, 1));

        PolygonCollider2D turned = PolygonUtilities.AddCollider(target, line, Rotations.About(Vector3.UnitZ, 90f), 0f);
        PolygonCollider2D plain = PolygonUtilities.AddCollider(target, line, 0f);

        Near.Equal(new Vector2(0, 1), turned.Points[0]);
        // The first corner is repeated at the end, which closes the outline.
        Assert.Equal([new(1, 0), new(2, 0), new(2, 1), new(1, 0)], plain.Points.ToArray());
    }

    [Fact]
    public void AShapeWithoutPointsGivesAnEmptyCollider()
    {
        var target = new SceneObject("target");
        Assert.Equal(0, PolygonUtilities.AddCollider(target, new Polygon(null!), 0f).Points.Length);
        Assert.Equal(0, PolygonUtilities.AddCollider(target, Outline((1, 1)) with { noFill = true }, 1f).Points.Length);
    }

    [Fact]
    public void SmoothingKeepsFlagsAndLeavesTooFewCornersAsTheyAre()
    {
        Polygon[] input =
        [
            Outline((0, 0), (0, 2), (2, 2), (2, 0)) with { noCollider = true, height = 3 },
            Outline((5, 5)),
            new Polygon(null!),
        ];

        Assert.Same(input, PolygonUtilities.GetSubdividedPolygon(input, 1, 0.3f));
        Polygon[] smooth = PolygonUtilities.GetSubdividedPolygon(input, 4, 0.3f);

        Assert.Equal((true, 3f), (smooth[0].noCollider, smooth[0].height));
        // Four corners with 4 subdivisions give about 16; the range leaves room for one more or
        // fewer.
        Assert.InRange(smooth[0].corners.Length, 15, 17);
        Assert.Equal(new Vector2(0, 0), smooth[0].corners[0].position);
        Assert.All(smooth[0].corners, corner => Assert.InRange(corner.position.X, -0.5f, 2.5f));
        Assert.Same(input[1].corners, smooth[1].corners);
        Assert.Null(smooth[2].corners);
    }

    [Fact]
    public void ControllersAreMadeUpToOneAPolygonAndMadeAnewWhenThereAreTooMany()
    {
        var drawn = new SceneObject("drawn");
        drawn.AddChild("first").Add<Light>();
        var renderer = new Core.Components.PolygonRenderer(drawn.Transform);
        Light Make(Transform parent) => parent.SceneObject.AddChild("made").Add<Light>();

        Light[] three = PolygonUtilities.GetControllersWithSanityCheckTryFix(renderer, new Polygon[3], Make);
        Assert.Equal(["first", "made", "made"], three.Select(light => light.Name));
        Assert.Equal(three, PolygonUtilities.GetControllersWithSanityCheckTryFix(renderer, new Polygon[3], Make));

        // Three lights are too many for one polygon, so the old ones go and one is made. The frame
        // that follows lets their removal take effect before the children are counted.
        Light[] one = PolygonUtilities.GetControllersWithSanityCheckTryFix(renderer, new Polygon[1], Make);
        RunFrames(1);
        Assert.True(Assert.Single(one).Exists());
        Assert.Single(drawn.Transform.Children.ToArray());
    }

    internal static Polygon Outline(params (float X, float Y)[] corners) =>
        new([.. corners.Select(corner => new Corner(new Vector2(corner.X, corner.Y)))]);

    private static Polygon Reversed(Polygon polygon) => polygon with { corners = [.. polygon.corners.Reverse()] };
}
