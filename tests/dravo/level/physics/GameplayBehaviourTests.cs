/*
 * Checks pickups and ragdolls by stepping the 2D physics and reading their state. The pickup tests
 * spawn Pickup templates beside a probe at key 9, start the level and then add a Collector whose
 * trigger overlaps them. CollectingLayer links the two sides, as the collector's layer and as a
 * bit in the pickup's mask. The ragdoll tests play no level: they work on the two bones that
 * Figure puts straight into the scene.
 */
using Dravo.Core;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Levels;

public sealed class GameplayBehaviourTests : Body2DLevelTest
{
    private const int CollectingLayer = 8;

    private BaseLevelPlayer Scored => (BaseLevelPlayer)Player;

    [Fact]
    public void CollectablesOfTheScoringKindCountOnlyForBodiesOfTheirLayers()
    {
        // Kind 0 is the scoring one: the pickups at x 0 and 3 make the total of 2, while the kind
        // 1 pickup at x 6 can be collected but adds nothing.
        foreach ((int key, int kind, float x) in new[] { (2, 0, 0f), (3, 0, 3f), (4, 1, 6f) })
        {
            Builder.Spawn(key, Pickup(kind)).At(x, 0);
        }

        Builder.Add(9, new Probe.Data());
        Player = Builder.Build<BaseLevel>().PlayLevel();
        RunUntil(() => Player.IsLevelStarted);
        Assert.Equal(2f, Scored.TotalScore);

        // The stranger overlaps the kind 1 pickup, which would not score in any case, so the empty
        // Received is what shows that its layer was refused.
        Body2D stranger = Collector(layer: 0, x: 6f);
        RunSteps(3);
        Assert.Equal(0f, Scored.Score);
        Assert.Empty(Received);

        Body2D collector = Collector(CollectingLayer, x: 0f);
        // Steps run before each move, so the pickup under the collector is taken before it leaves;
        // the steps after the loop take the one at x 6.
        foreach (float x in new[] { 3f, 6f })
        {
            RunSteps(2);
            collector.Position = new Vector2(x, 0);
        }

        RunSteps(2);
        Assert.Equal(2f, Scored.Score);
        Assert.Equal(3, Received.Count);
        Assert.All(Values, value => Assert.False(Assert.IsType<Transform>(value, exactMatch: false).SceneObject.IsActive));
        Assert.True(stranger.SceneObject.IsActive);
    }

    [Fact]
    public void CollectableWithAnAnimationGoesWhenItEndsAndComesBackWhenStartedAgain()
    {
        Builder.Spawn(2, Pickup(0, collectedAnimation: 1)).At(0, 0);
        Builder.Add(9, new Probe.Data());
        Play();
        var pickup = Assert.Single(Scenes.FindAll<CollectableBehaviour>());
        Collector(CollectingLayer, x: 0f);

        RunSteps(3);
        Assert.True(pickup.IsCollected);
        // While the animation runs, collider and body are off, so the pickup cannot be hit again,
        // yet its object stays active until the animation ends.
        Assert.Equal((false, false, true), (pickup.ColliderEnabled, pickup.Simulated, pickup.SceneObject.IsActive));
        RunSeconds(1.1);
        Assert.False(pickup.SceneObject.IsActive);

        // The object is made active before Start, which clears the collected flag and turns
        // collider and body on again. The collector never left x 0, so the next steps collect the
        // pickup a second time.
        pickup.SceneObject.IsActive = true;
        ((IComponentExtension)pickup).Start(new BaseComponent.InitArgs { player = Player, components = Player.RootComponents });
        Assert.Equal((false, true, true), (pickup.IsCollected, pickup.ColliderEnabled, pickup.Simulated));
        RunSteps(3);
        Assert.True(pickup.IsCollected);
    }

    [Fact]
    public void RagdollSharesOutAChangeOfItsMeanVelocityAndRemembersWhoseBodiesAreWhose()
    {
        Ragdoll2D ragdoll = Figure(out Body2D upper, out Body2D lower);
        (upper.Velocity, lower.Velocity) = (new(1, 0), new(3, 0));
        Assert.Equal(new Vector2(2, 0), ragdoll.Velocity);

        // Setting the mean from 2 to 0 adds the same -2 to both bodies, 1 to -1 and 3 to 1, so
        // their motion relative to each other is kept.
        ragdoll.Velocity = Vector2.Zero;

        Assert.Equal((new Vector2(-1, 0), new Vector2(1, 0)), (upper.Velocity, lower.Velocity));
        Body2D loose = new SceneObject("loose").Add(new Body2D());
        Assert.True(Ragdoll2D.TryGetRagdoll(lower, out Ragdoll2D? found));
        Assert.Same(ragdoll, found);
        Assert.False(Ragdoll2D.TryGetRagdoll(loose, out _));
        // Becoming a child is not enough: a body belongs to a ragdoll through the bones array.
        loose.Transform.SetParent(ragdoll.Transform);
        Assert.False(Ragdoll2D.TryGetRagdoll(loose, out _));
    }

    /// <summary>
    /// The bone's rotation has the opposite sign to the joint's limits, so limits of 0 to 90 put
    /// the middle at -45.
    /// </summary>
    [Theory]
    [InlineData(-30f, 30f, 0f)]
    [InlineData(0f, 90f, -45f)]
    public void PostureTurnsABonePinnedToTheWorldToTheMiddleOfItsLimitsWithLimitedTorque(float lower, float upper, float middle)
    {
        Ragdoll2D ragdoll = Figure(out _, out Body2D bone);
        bone.SceneObject.Get<HingeJoint2D>()!.Limits = new JointLimits2D(lower, upper);
        var template = Template.Create("posture").Add(new Ragdoll2DPostureModule { maxMuscleForce = 0.5f });
        Ragdoll2DPostureModule posture = ragdoll.AddModule(template);
        Assert.Equal(1, posture.JointCount);
        Assert.Same(posture, ragdoll.GetModule<Ragdoll2DPostureModule>());

        // The muscle is too weak to stop the bone at once, so it swings about the middle; each step's change of speed shows the
        // torque.
        (float least, float most, float hardestPush, float previous) = (0f, 0f, 0f, 0f);
        for (int step = 0; step < 200; step++)
        {
            RunSteps();
            (least, most) = (MathF.Min(least, bone.Rotation), MathF.Max(most, bone.Rotation));
            hardestPush = MathF.Max(hardestPush, MathF.Abs(bone.AngularVelocity - previous));
            previous = bone.AngularVelocity;
        }

        Near.Equal(middle, (least + most) / 2f, 2f);
        // Torque over inertia is in radians per second squared; the other factors turn it into the
        // degrees per second gained in one step. A bone that starts at its middle needs no push,
        // so that row has no lower bound.
        float limit = posture.maxMuscleForce / bone.Inertia * Maths.RadToDeg * Clock.FixedDeltaTime;
        Assert.InRange(hardestPush, middle == 0f ? 0f : limit * 0.9f, limit * 1.05f);
        ragdoll.RemoveModule(posture);
        Assert.Null(posture.Ragdoll);
    }

    /// <summary>A body whose trigger circle collects the pickups; it is placed by its position.</summary>
    private Body2D Collector(int layer, float x)
    {
        var collector = new SceneObject("collector") { Layer = layer };
        collector.Add(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        Body2D body = collector.Add(new Body2D { Type = BodyType2D.Kinematic });
        body.Position = new Vector2(x, 0);
        return body;
    }

    /// <summary>A pickup that counts for bodies of the collecting layer and tells the probe at key 9.</summary>
    private static CollectableBehaviour Pickup(int kind, int collectedAnimation = -1)
    {
        SceneObject pickup = Template.Create("pickup");
        pickup.Add(new Body2D { Type = BodyType2D.Static });
        var collectable = pickup.Add(new CollectableBehaviour
        {
            type = kind,
            collider = pickup.Add(new CircleCollider2D { Radius = 0.5f, IsTrigger = true }),
            collectedAnimation = collectedAnimation,
            animation = collectedAnimation < 0 ? null : pickup.Add(new NotingAnimation()),
            layerMask = new LayerMask(1 << CollectingLayer),
            Connections = new LogicConnections(),
        });
        collectable.Connections!.AddConnection(new LogicConnection(0, 9, 0));
        return collectable;
    }

    /// <summary>Two bones apart, the lower hinged to the world at rest, with no gravity.</summary>
    private static Ragdoll2D Figure(out Body2D upper, out Body2D lower)
    {
        var figure = new SceneObject("figure");
        upper = figure.AddChild("upper", new Vector3(0, 2, 0)).Add(new Body2D { GravityScale = 0f });
        upper.SceneObject.Add(new BoxCollider2D { Size = new(0.4f, 1f) });
        lower = figure.AddChild("lower").Add(new Body2D { GravityScale = 0f });
        lower.SceneObject.Add(new BoxCollider2D { Size = new(0.4f, 1f) });
        lower.SceneObject.Add(new HingeJoint2D());
        Ragdoll2D ragdoll = figure.Add(new Ragdoll2D());
        // Parents are indexes into this array, with -1 for the root. The upper bone has no joint,
        // which is why the posture module counts one.
        ragdoll.bones =
        [
            new() { bone = upper.Transform, body = upper, parent = -1 },
            new() { bone = lower.Transform, body = lower, parent = 0, joint = lower.SceneObject.Get<HingeJoint2D>() },
        ];
        return ragdoll;
    }
}
