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
        Mesh authored = bonnet.Mesh!;
        car.Add(new DeformableRootObject
        {
            deformables = [new DeformableRootObject.Deformable { meshFilter = bonnet, minDeformRadius = 1 }],
        });

        RunSteps(2);

        Assert.NotSame(authored, bonnet.Mesh);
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
        Vector3[] before = bonnet.Mesh!.Positions.ToArray();

        RunUntil(() => bonnet.Transform.Position.Y < 0.6f, seconds: 3);
        RunSteps(5);

        Assert.Equal(dents, !before.AsSpan().SequenceEqual(bonnet.Mesh.Positions));
        Assert.Equal(dents, root.Damage > 0);
    }

    [Fact]
    public void HitsFromAnIgnoredLayerNeitherDentNorCallBack()
    {
        var (bonnet, root) = DropOnFloor(threshold: 0.1f, floorLayer: 5);
        root.Root.ignoreDamageFrom = [5];
        Vector3[] before = bonnet.Mesh!.Positions.ToArray();

        RunUntil(() => bonnet.Transform.Position.Y < 0.6f, seconds: 3);
        RunSteps(5);

        Assert.True(before.AsSpan().SequenceEqual(bonnet.Mesh.Positions));
        Assert.Equal(0, root.Damage);
    }

    private (MeshRenderer Bonnet, DamageCount Root) DropOnFloor(float threshold, int floorLayer)
    {
        SceneObject floor = new("floor") { Layer = floorLayer };
        floor.Add(new BoxCollider3D { Size = new Vector3(10, 1, 10), Center = new Vector3(0, -0.5f, 0) });
        MeshRenderer bonnet = new SceneObject("bonnet") { Transform = { Position = new Vector3(0, 2, 0) } }
            .Show(new Model("bonnet").Box(Palette.Red, 1, 1, 1).At(0, -0.5f, 0));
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

    private sealed class DamageCount
    {
        public DeformableRootObject Root { get; set; } = null!;

        public int Damage { get; set; }
    }
}
