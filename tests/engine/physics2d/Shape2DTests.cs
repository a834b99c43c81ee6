/*
 * Checks 2D collider geometry: how outlines are split and simulated, and what overlap, ray and
 * circle queries report. Hand-made shapes have results that can be worked out on paper, while
 * CsCheck generates random outlines to test general properties. Queries write into the two small
 * buffers and return the number of entries written.
 */
using CsCheck;

namespace Dravo.Tests.Physics;

public sealed class Shape2DTests : Physics2DTest
{
    private readonly Collider2D[] _found = new Collider2D[4];
    private readonly RayHit2D[] _hits = new RayHit2D[2];

    /// <summary>
    /// The inner bottom is at y = 1, doubled to 2 by the scale, so a ball of radius 0.5 rests at
    /// 2.5. A convex hull would hold it at 8.5, on the rim. A mirror of -1 reverses the winding,
    /// and the repeated corner (3, 0) must do no harm.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void BallComesToRestInsideAConcaveCupOfEitherWinding(float mirror)
    {
        Vector2[] cup = [new(-3, 0), new(3, 0), new(3, 0), new(3, 4), new(2, 4), new(2, 1), new(-2, 1), new(-2, 4), new(-3, 4)];
        Place(0f, 0f, new PolygonCollider2D { Points = cup }).Transform.LocalScale = new(mirror, 2f, 1f);
        Body2D ball = AddBody(0f, 10f, collider: new CircleCollider2D());

        RunUntil(() => ball.IsSleeping);

        Near.Equal(new Vector2(0f, 2.5f), ball.Position, 0.03f);
    }

    [Fact]
    public void OutlineWithoutWidthCarriesLikeALine()
    {
        // The outline runs to the right and back over itself, so its area is zero, yet it must
        // still carry the box.
        Place(0f, 0f, new PolygonCollider2D { Points = [new(-3, 0), new(0, 0), new(3, 0), new(3, 0), new(0, 0), new(-3, 0)] });
        Body2D box = AddBody(1f, 2f);

        RunUntil(() => box.IsSleeping);

        Near.Equal(0.5f, box.Position.Y, 0.03f);
    }

    [Fact]
    public void AnyOutlineCanBeSimulated()
    {
        AddFloor();
        var polygon = new PolygonCollider2D();
        Body2D body = AddBody(0f, 0f, collider: polygon);
        // Whole numbers make repeated corners and points in line likely, which purely random
        // floats would hardly ever give. About one point in 21 is NaN.
        Gen<float> coordinate = Gen.OneOf(Gen.Int[-2, 2].Select(whole => (float)whole), Gen.Float[-2f, 2f]);
        Gen<Vector2> point = Gen.Frequency(
            (20, Gen.Select(coordinate, coordinate, (x, y) => new Vector2(x, y))), (1, Gen.Const(new Vector2(float.NaN))));

        point.Array[0, 12].Sample(
            points =>
            {
                (body.Position, body.Velocity, body.AngularVelocity) = (new(0f, 2f), Vector2.Zero, 0f);
                polygon.Points = points;
                RunSteps(3);
                AssertNoErrors();
                // Catches bodies flung away by a bad shape. NaN fails too, since it sorts below 0.
                Assert.InRange(body.Position.Length(), 0f, 10f);
            },
            iter: 1000,
            threads: 1);
    }

    [Fact]
    public void PiecesOfAStarCoverExactlyItsArea() => Gen.Float[0.5f, 5f].Array[3, 30].Sample(radii =>
    {
        // Corners at rising angles around the origin give a simple, anticlockwise ring that is
        // usually concave. A gap between pieces would lower the summed area, an overlap would
        // raise it.
        Vector2[] star = [.. radii.Select((radius, i) => Vector2.UnitX.Rotated(i * 360f / radii.Length) * radius)];
        List<ConvexPiece> pieces = [];
        ConvexSplitter.Split(star, pieces);
        Near.Equal(Area(star), pieces.Sum(piece => Area(piece.Corners)), 0.02f);

        // Half the sum of the cross products of neighbouring corners. The result is signed, so a
        // clockwise ring counts as negative: (0, 0), (1, 0), (0, 1) gives 0.5, the reverse order
        // -0.5.
        static float Area(Vector2[] ring) =>
            ring.Select((corner, i) => ConvexShape.Cross(corner, ring[(i + 1) % ring.Length])).Sum() / 2f;
    });

    [Fact]
    public void ShapesWithoutSizeTouchNothing()
    {
        Place(0f, 0f, new BoxCollider2D { Size = Vector2.Zero });
        Place(0f, 0f, new BoxCollider2D()).Transform.LocalScale = Vector3.Zero;
        Place(0f, 0f, new CircleCollider2D { Radius = float.NaN });
        Place(0f, 0f, new CapsuleCollider2D { Size = new(0f, 2f) });
        Place(0f, 0f, new PolygonCollider2D { IsTrigger = true });
        AddBody(20f, 0f);
        RunSteps();

        Assert.Equal(0, Physics2D.OverlapCircle(Vector2.Zero, 5f, new(), _found));
    }

    /// <summary>
    /// The rows cover a query inside the box, one around it, and a strip that crosses it with no
    /// corner of either inside the other. In the last row the bounds overlap, but from the query's
    /// centre to the corner (1, 1) is 0.85 and its half width only 0.75, so the shapes stay apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.1f, 0.1f, 0f, 1)]
    [InlineData(0f, 0f, 50f, 50f, 0f, 1)]
    [InlineData(0f, 0f, 20f, 0.1f, 0f, 1)]
    [InlineData(3f, 0f, 5f, 0.1f, 0f, 1)]
    [InlineData(3f, 0f, 5f, 0.1f, 90f, 0)]
    [InlineData(1.6f, 1.6f, 1.5f, 1.5f, 45f, 0)]
    public void BoxQueryFollowsTheTrueShapes(float x, float y, float width, float height, float angle, int expected)
    {
        Place(0f, 0f, new BoxCollider2D { Size = new(2f, 2f) });

        Assert.Equal(expected, Physics2D.OverlapBox(new(x, y), new(width, height), angle, new(), _found));
    }

    [Fact]
    public void RayKeepsTheNearestHitsThatPassTheFilter()
    {
        Place(9f, 0f, new BoxCollider2D());
        Collider2D second = Place(6f, 0f, new CapsuleCollider2D { Size = new(1f, 3f) });
        Collider2D first = Place(4f, 0f, new CircleCollider2D());
        Place(2f, 0f, new BoxCollider2D { IsTrigger = true });
        Place(1f, 0f, new BoxCollider2D()).SceneObject.Layer = 4;
        var filter = new ContactFilter2D { IncludeTriggers = false, Layers = ~LayerMask.Of(4) };

        // Three colliders pass the filter but the buffer holds two, so the box at x = 9 must be
        // dropped although it was placed first. Distances are in world units despite the
        // direction's length of 2.
        Assert.Equal(2, Physics2D.Raycast(Vector2.Zero, new(2f, 0f), float.PositiveInfinity, filter, _hits));

        Assert.Equal(new RayHit2D(first, new(3.5f, 0f), -Vector2.UnitX, 3.5f), _hits[0]);
        Assert.Equal(new RayHit2D(second, new(5.5f, 0f), -Vector2.UnitX, 5.5f), _hits[1]);
        Assert.Equal(0, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 3.4f, filter, _hits));
    }

    /// <summary>
    /// The floor ends at x = 20. In the second row the circle's centre passes 0.3 beside that
    /// corner, so it touches at height √(0.5² - 0.3²) = 0.4, after 2.6, with normal (0.3, 0.4) /
    /// 0.5. In the third row it already overlaps the floor.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 2.5f, 0f, 1f)]
    [InlineData(20.3f, 3f, 2.6f, 0.6f, 0.8f)]
    [InlineData(0f, 0.4f, 0f, 0f, 1f)]
    public void CircleCastMeetsFacesAndCornersAndStartsInsideAtZero(
        float x, float y, float distance, float normalX, float normalY)
    {
        AddFloor();

        Assert.Equal(1, Physics2D.CircleCast(new(x, y), 0.5f, -Vector2.UnitY, 10f, new(), _hits));

        Near.Equal(distance, _hits[0].Distance);
        Near.Equal(new Vector2(normalX, normalY), _hits[0].Normal);
    }
}
