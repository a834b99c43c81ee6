/*
 * Checks how DeformableRootObject sets up the parts named in its records and how collisions and
 * joint tension then damage them. The tests describe the parts through deformables, breakables and
 * breakableJoints, and run physics steps so that the root object can add the joints, colliders and
 * listeners it needs. Hits are made by dropping a part on a floor, wear by hanging a crate from a
 * held body. The outcome is read from meshes, record state and damage callbacks, which write into
 * objects that the helpers return before the first step.
 */
using Dravo.Content.Kit;
using Dravo.Fx;

namespace Dravo.Tests.Effects;

public sealed class DeformationTests : WorldTest
{
    private static MeshRenderer Part(SceneObject parent, string name, Vector3 position) =>
        parent.AddChild(name, position).Show(new Model(name).Box(Palette.Red, 1, 1, 1).At(0, -0.5f, 0));

    [Fact]
    public void RecordsWithoutTheirPartAreSkipped()
    {
        // The records name no mesh, body or joint. Running three steps also shows that such
        // records do not throw during set-up or later updates.
        SceneObject car = new("car");
        car.Add(new DeformableRootObject
        {
            deformables = [new DeformableRootObject.Deformable()],
            breakables = [new DeformableRootObject.Breakable()],
            breakableJoints = [new DeformableRootObject.BreakableJoint()],
        });

        RunSteps(3);

        Assert.Empty(car.GetAllInChildren<DeformableRootObject.DeformableCollisionListener>());
    }

    [Fact]
    public void PartsWithoutAParentGetNoJointAndNeverWear()
    {
        // Neither object is a child of another, so there is no parent body to join them to,
        // although the records name them. The durability must stay at its total of 1.
        MeshRenderer loose = new SceneObject("loose").Show(new Model("loose").Box(Palette.Red, 1, 1, 1));
        Body3D held = new SceneObject("held").Add(new Body3D());
        var root = new SceneObject("root").Add(new DeformableRootObject
        {
            breakables = [new DeformableRootObject.Breakable { meshFilter = loose, breakTreshold = 1 }],
            breakableJoints = [new DeformableRootObject.BreakableJoint { body = held, totalDurability = 1 }],
        });

        RunSteps(3);

        Assert.Null(loose.SceneObject.Get<FixedJoint3D>());
        Assert.Null(root.breakableJoints[0].joint);
        Assert.Equal(1, root.breakableJoints[0].CurrentDurability);
    }

    [Fact]
    public void PartsAreWeldedToTheirParentAndKeepTheirOwnMesh()
    {
        SceneObject car = new("car");
        car.Add(new BoxCollider3D { Size = new Vector3(2, 1, 1) });
        car.Add(new Body3D { UseGravity = false });
        MeshRenderer bonnet = Part(car, "bonnet", new Vector3(0, 1, 0));
        // The mesh is remembered before any step runs, because set-up replaces it. A part with its
        // own mesh can be dented without changing other users of the authored one.
        Mesh authored = bonnet.Mesh!;
        car.Add(new DeformableRootObject
        {
            deformables = [new DeformableRootObject.Deformable { meshFilter = bonnet, minDeformRadius = 1 }],
        });

        RunSteps(2);

        Assert.NotSame(authored, bonnet.Mesh);
        // The test itself gives the bonnet no joint, collider or listener; these are expected from
        // the root object's set-up, with the joint leading to the car's body.
        Assert.Equal(car.Get<Body3D>(), bonnet.SceneObject.Get<FixedJoint3D>()!.ConnectedBody);
        Assert.True(bonnet.SceneObject.Get<MeshCollider3D>()!.IsConvex);
        Assert.Single(bonnet.SceneObject.GetAll<DeformableRootObject.DeformableCollisionListener>());
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(1000, false)]
    public void HitsDentOnlyFromTheThresholdOnAndSparedLayersDoNoHarm(float threshold, bool dents)
    {
        var (bonnet, root) = DropOnFloor(threshold, floorLayer: 0);
        // Positions is a view of the mesh data, so a copy is needed to see a change. Comparing by
        // value also keeps the test valid when set-up swaps the mesh for the part's own.
        Vector3[] before = bonnet.Mesh!.Positions.ToArray();

        // The floor's top is at 0 and the unit box rests with its centre at 0.5, so 0.6 is just
        // above contact. The five further steps let the hit and its callback happen.
        RunUntil(() => bonnet.Transform.Position.Y < 0.6f, seconds: 3);
        RunSteps(5);

        Assert.Equal(dents, !before.AsSpan().SequenceEqual(bonnet.Mesh.Positions));
        Assert.Equal(dents, root.Damage > 0);
    }

    [Fact]
    public void HitsFromAnIgnoredLayerNeitherDentNorCallBack()
    {
        // The threshold of 0.1 is one that dents in the test above, so here the layer alone makes
        // the difference. It is set on the root before the first step.
        var (bonnet, root) = DropOnFloor(threshold: 0.1f, floorLayer: 5);
        root.Root.ignoreDamageFrom = [5];
        Vector3[] before = bonnet.Mesh!.Positions.ToArray();

        RunUntil(() => bonnet.Transform.Position.Y < 0.6f, seconds: 3);
        RunSteps(5);

        Assert.True(before.AsSpan().SequenceEqual(bonnet.Mesh.Positions));
        Assert.Equal(0, root.Damage);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(1000, false)]
    public void WithoutFalloffAHitBreaksWithItsWholeImpulse(float threshold, bool breaks)
    {
        Floor(layer: 0);
        MeshRenderer crate = new SceneObject("crate") { Transform = { Position = new Vector3(0, 2, 0) } }
            .Show(new Model("crate").Box(Palette.Wood, 1, 1, 1).At(0, -0.5f, 0));
        // The probe measures the same collision independently, which gives the callback's value
        // something to be compared with.
        ImpulseProbe probe = crate.SceneObject.Add(new ImpulseProbe());
        MeshRenderer piece = new SceneObject("piece").Show(new Model("piece").Box(Palette.Wood, 0.5f, 0.5f, 0.5f));
        float? value = null;
        var root = new SceneObject("root").Add(new DeformableRootObject
        {
            globalBreakableDamageFalloff = 0,
            breakables =
            [
                new DeformableRootObject.Breakable
                {
                    meshFilter = crate, breakTreshold = threshold, pieces = [piece], onDamageCallbacks = (_, v) => value = v,
                },
            ],
        });
        RunSteps();
        // Set-up hides the pieces until the break; the break then swaps them for the crate by
        // showing the piece and disabling the crate's renderer.
        Assert.False(piece.SceneObject.IsActive);

        RunUntil(() => probe.Impulse > 0, seconds: 3);

        Assert.Equal(breaks, root.breakables[0].Broken);
        Assert.Equal(breaks, piece.SceneObject.IsActive);
        Assert.Equal(!breaks, crate.Enabled);
        // With a falloff of 0 the callback must report exactly the measured impulse. Below the
        // threshold it is not called, and value stays null.
        Assert.Equal(breaks ? probe.Impulse : null, value);
    }

    [Fact]
    public void AJointWearsUnderTensionBreaksAndBlinksItsColliderOffForAMoment()
    {
        // Under earth gravity a mass of 1 pulls with about 9.8, which lies above this threshold of
        // 5 and below the 50 of the next test.
        var (root, damages) = Hanging(threshold: 5, durability: 0.5f);
        RunUntil(() => root.breakableJoints[0].Broken, seconds: 1);
        Collider3D collider = root.breakableJoints[0].collider!;

        Assert.Null(root.breakableJoints[0].joint);
        Assert.True(root.breakableJoints[0].body!.UseGravity);
        // The damages add up to roughly the total durability of 0.5; the tolerance leaves room for
        // a last portion that exceeds what was left.
        Assert.Equal(0.5f, damages.Sum(), 0.3f);
        Assert.True(damages[^1] > 0);
        // Off once more than 0.05 s have passed, on again once more than 0.06 s have: three steps of 0.02 s reach 0.06 exactly.
        RunSteps(3);
        // Of the multiples of 0.02, just 0.06 is over 0.05 but not over 0.06, so the collider is
        // off for a single step and must be checked here.
        Assert.False(collider.Enabled);
        RunSteps();
        // The fourth step reaches 0.08 s and ends the countdown; -1 means that none is running.
        Assert.Equal(-1, root.breakableJoints[0].timeAfterBreak);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void TensionAtOrBelowTheThresholdDoesNoHarm()
    {
        var (root, damages) = Hanging(threshold: 50, durability: 0.5f);

        // Fifty steps of 0.02 s make one second, the same time in which the weaker joint has to
        // break.
        RunSteps(50);

        Assert.Equal(0.5f, root.breakableJoints[0].CurrentDurability);
        Assert.Empty(damages);
    }

    /// <summary>A crate on a breakable joint under a held body that has no collider of its own.</summary>
    private static (DeformableRootObject Root, List<float> Damages) Hanging(float threshold, float durability)
    {
        SceneObject hook = new("hook");
        hook.Add(new Body3D { IsKinematic = true });
        SceneObject crate = hook.AddChild("crate", new Vector3(0, -1, 0));
        crate.Show(new Model("crate").Box(Palette.Wood, 0.5f, 0.5f, 0.5f).At(0, -0.25f, 0));
        Body3D body = crate.Add(new Body3D { Mass = 1 });
        // The callback fills this list while the simulation runs, so it is still empty when
        // returned and callers read it after their steps.
        var damages = new List<float>();
        DeformableRootObject root = hook.Add(new DeformableRootObject
        {
            breakableJoints =
            [
                new DeformableRootObject.BreakableJoint
                {
                    body = body, minTensionTreshold = threshold, tensionMultiplier = 1, totalDurability = durability,
                    onDamageCallbacks = (_, damage) => damages.Add(damage),
                },
            ],
        });
        return (root, damages);
    }

    private static void Floor(int layer)
    {
        SceneObject floor = new("floor") { Layer = layer };
        // A height of 1 centred at -0.5 puts the top surface at 0, on which the drop heights rely.
        floor.Add(new BoxCollider3D { Size = new Vector3(10, 1, 10), Center = new Vector3(0, -0.5f, 0) });
    }

    private (MeshRenderer Bonnet, DamageCount Root) DropOnFloor(float threshold, int floorLayer)
    {
        Floor(floorLayer);
        MeshRenderer bonnet = new SceneObject("bonnet") { Transform = { Position = new Vector3(0, 2, 0) } }
            .Show(new Model("bonnet").Box(Palette.Red, 1, 1, 1).At(0, -0.5f, 0));
        // The holder must exist before the root object, because the callback captures it; Root is
        // filled in afterwards. Being a class, it shows callers the hits counted after this method
        // has returned.
        var count = new DamageCount();
        count.Root = new SceneObject("root").Add(new DeformableRootObject
        {
            deformables =
            [
                new DeformableRootObject.Deformable
                {
                    meshFilter = bonnet, minDeformRadius = 0.8f, maxDeformDistance = 0.2f, damageFalloff = 1,
                    damageMultiplier = 1, minDamageTreshold = threshold, onDamageCallbacks = (_, _) => count.Damage++,
                },
            ],
        });
        return (bonnet, count);
    }

    /// <summary>Keeps the impulse of the first collision of its object.</summary>
    private sealed class ImpulseProbe : Behaviour, ICollisionHandler3D
    {
        public float Impulse { get; private set; }

        /// <summary>
        /// A collision with zero impulse leaves the value at 0, so the next one is still taken;
        /// once positive, it stays.
        /// </summary>
        public void OnCollisionEnter(Collision3D collision) => Impulse = Impulse > 0 ? Impulse : collision.Impulse.Length();

        public void OnCollisionExit(Collision3D collision)
        {
        }
    }

    private sealed class DamageCount
    {
        public DeformableRootObject Root { get; set; } = null!;

        public int Damage { get; set; }
    }
}
