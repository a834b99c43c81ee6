/*
 * Checks the math, pose, rotation, hierarchy and 2D physics helpers by calling them and comparing
 * the result with known numbers. The angle, closeness, smoothing, pose and rotation tests work on
 * plain values. The others build scene objects and advance them with `RunFrames` or `RunSteps`,
 * because destruction and contacts take effect only once the world moves on.
 */
namespace Dravo.Tests.Foundation;

public sealed class ExtensionTests : WorldTest
{
    /// <summary>
    /// The result lies above -180 and up to 180 inclusive, which is why -180 comes back as 180. A
    /// difference of 190 is the same turn as 190 - 360 = -170.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(-180f, 180f)]
    [InlineData(540f, 180f)]
    public void AnglesWrapIntoHalfATurn(float angle, float expected) => Assert.Equal(expected, MathExtensions.DeltaDegree(angle));

    [Theory]
    [InlineData(1f, 1.00005f, true)]
    [InlineData(1f, 1.0002f, false)]
    [InlineData(5000f, 5000f, true)]
    public void ClosenessHoldsAtAnySize(float a, float b, bool expected) => Assert.Equal(expected, a.ApproximatelyClose(b));

    /// <summary>
    /// The amount 0.1 belongs to a step of 1/60 second. A step of 1/30 second must leave what two
    /// such steps leave, 0.9 * 0.9 = 0.81, and so covers 0.19.
    /// </summary>
    [Fact]
    public void SmoothingCoversTheSameGroundAtAnyFrameRate() =>
        Near.Equal(0.19f, MathExtensions.CalculateLerpAmount(0.1f, 1f / 30f));

    [Fact]
    public void PoseSeenFromAnotherComesBackUnchanged()
    {
        var pose = new Pose(new(1f, 2f, 3f), Rotations.Euler(10f, 20f, 30f));
        var source = new Pose(new(-4f, 0f, 2f), Rotations.Euler(70f, -50f, 5f));

        Pose back = pose.GetInverseTransformedBy(source).TransformedBy(source);

        Near.Equal(pose.Position, back.Position);
        Near.Equal(pose.Rotation, back.Rotation);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(10f, true)]
    [InlineData(20f, false)]
    public void SmallTurnsHaveAnAngularVelocityThatReachesThem(float degrees, bool reachable)
    {
        Quaternion rotation = Rotations.Euler(30f, 0f, 10f);
        Quaternion target = Rotations.About(Vector3.UnitY, degrees) * rotation;

        Assert.Equal(reachable, rotation.TryCalculateRequiredAngularVelocity(target, 0.02f, out Vector3 velocity));
        // The velocity is applied even in the 20 degree row, where the call returned false, and
        // must still land within the tolerance. Ten degrees in 0.02 seconds is 500 degrees per
        // second, twenty is 1000.
        rotation.ApplyAngularVelocity(0.02f, velocity);

        Near.Equal(target, rotation, 0.5f);
    }

    [Fact]
    public void ChildrenAreSearchedDepthFirstAndDestroyedLastFirst()
    {
        var root = new SceneObject("root");
        List<string> destroyed = [];
        SceneObject[] children = [root.AddChild("A"), root.AddChild("B"), root.AddChild("C")];
        Array.ForEach(children, child => child.Add(new OnDestroyNotifier { onDestroy = sender => destroyed.Add(sender.Name) }));
        UpdateCallback deep = children[0].AddChild("deep").Add<UpdateCallback>();
        // Inactive objects are part of the search: this component is expected although its object
        // is switched off and B holds an active one. It wins because A's whole branch is searched
        // before B.
        deep.SceneObject.IsActive = false;
        children[1].Add<UpdateCallback>();
        Assert.Same(deep, root.Transform.GetComponentInChildren<UpdateCallback>());

        root.Transform.DestroyAllChildren();
        // Destruction is deferred, so no notifier has fired until the frame below has run.
        Assert.Empty(destroyed);
        RunFrames();

        Assert.Equal(["C", "B", "A"], destroyed);
        Assert.Null(deep.Transform.GetComponentInParent<Transform>());
    }

    [Fact]
    public void QueryViewLastsUntilTheNextQueryOfItsKind()
    {
        BoxCollider2D floor = new SceneObject("floor").Add(new BoxCollider2D { Offset = new(0f, -1f) });
        CircleCollider2D ball = new SceneObject("ball").Add<CircleCollider2D>();
        Body2D body = ball.SceneObject.Add<Body2D>();
        RunSteps(5);

        ContactPoint2DList contacts = body.GetContacts(new ContactFilter2D());
        // Radius 2 reaches both floor and ball. The query below is shifted down by 1.5 and finds
        // the floor alone.
        Collider2dList first = Collider2dList.OverlapCircle(Vector2.Zero, 2f, LayerMask.All);
        Collider2dList second = ball.OverlapBoundsWithOffset(new ContactFilter2D(), new Vector2(0f, -1.5f));

        Assert.Equal((2, 1), (first.Count, second.Count));
        Assert.Same(floor, second[0]);
        // `contacts` was taken before both collider queries and is still readable, since those are
        // queries of another kind.
        Assert.Same(floor, contacts[0].Collider);
        // Index 9 is also out of range for two results, so the message proves that validity is
        // checked before the range.
        Assert.Equal(
            "This instance of Dravo.Collider2dList is invalidated.",
            Assert.Throws<InvalidOperationException>(() => first[9]).Message);
        Assert.Equal(
            "Specified index must be smaller than Count.", Assert.Throws<ArgumentOutOfRangeException>(() => second[1]).Message);
    }

    [Fact]
    public void SnapshotPutsABodyBackAtDepthZero()
    {
        Body2D body = new SceneObject("root").AddChild("body", new(1f, 2f, 3f)).Add(new Body2D { Type = BodyType2D.Kinematic });
        (body.Rotation, body.Velocity, body.AngularVelocity) = (30f, new(5f, 0f), 50f);
        var snapshot = new BasicPhysical2DState(body);
        RunSteps(10);
        // The type is changed so that the snapshot has to restore it as well: a static body would
        // not move in the step that follows.
        body.Type = BodyType2D.Static;

        snapshot.ApplyState(body);
        RunSteps();

        // One step of 0.02 seconds after the restore adds 5 * 0.02 = 0.1 to x and 50 * 0.02 = 1
        // degree to the rotation. The depth of 3 is not kept, z comes back as 0.
        Near.Equal(new Vector3(1.1f, 2f, 0f), body.Transform.Position);
        Near.Equal(31f, body.Rotation, 0.01f);
    }
}
