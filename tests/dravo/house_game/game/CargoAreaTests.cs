/*
 * Checks how a carried box is thrown, settles and opens, and how a drop zone finds, holds and
 * forgets boxes. The tests build their scene under the inherited Root with Floor, Area, Box and
 * Put, then drive a box through OnStartCarry, OnRelease and Open, or question the zone directly.
 * Area starts its zone with Root as the player, and the manager is later fetched for that same
 * Root. Simulated time passes in RunSteps and RunSeconds, so a check made without them sees the
 * immediate effect of a call.
 */
using Dravo.Brackton;
using Dravo.Content.Game;
using Dravo.Core;
using Dravo.IdleGame;
using Dravo.Tests.Idle;
using Game.Code.Environment;

namespace Dravo.Tests.Brackton;

public sealed class CargoAreaTests : IdleWorld
{
    private const int CargoLayer = 9;

    /// <summary>
    /// The layer needs its name before a box is thrown, since the landing test expects the box to
    /// end up on layer 9.
    /// </summary>
    public CargoAreaTests() => LayerNames.Define(CargoLayer, BoxControlScript.CargoLayerName);

    [Fact]
    public void ThrownBoxLandsAndSettlesInTheArea()
    {
        Floor();
        Area("normal area", CargoType.Normal, new Vector3(0, 0, 4));
        BoxControlScript box = Box("box", new Vector3(0, 1.2f, 0));
        box.OnStartCarry();
        RunSteps();

        box.OnRelease(new Vector3(0, 4, 4));
        RunSeconds(3);

        Body3D body = box.SceneObject.Require<Body3D>();
        // Once at rest the box is on the cargo layer, slowed by a drag of 10 and back under
        // physics after being carried.
        Assert.Equal((CargoLayer, 10f, false), (box.SceneObject.Layer, body.Drag, body.IsKinematic));
        Vector3 at = box.Transform.Position;
        // The area is 5 deep around z = 4, so its footprint runs from 4 - 2.5 = 1.5 to 6.5.
        Assert.InRange(at.Z, 1.5f, 6.5f);
        Assert.InRange(at.Y, -0.05f, 1f);
        Assert.True(body.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void BoxShutsAtOnceWhenCarriedAndReportsItsOpening()
    {
        BoxControlScript box = Box("box", new Vector3(0, 1, 0));
        box.Open();
        RunSeconds(0.35);
        float halfway = box.CurrentAnimationProgress;

        // No step runs between this call and the checks, so the closed pose and the kinematic body
        // must be set within the call itself.
        box.OnStartCarry();
        Assert.Equal(Animator.Hash("closed"), box.animator!.CurrentState(0).NameHash);
        Assert.True(box.SceneObject.Require<Body3D>().IsKinematic);

        box.Open();
        RunSeconds(0.8);
        Assert.InRange(halfway, 0.3f, 0.7f);
        Assert.True(box.CurrentAnimationProgress >= 1f);
    }

    /// <summary>
    /// Distances are measured on the ground: "near" hangs 30 up but lies 2 away from (10, 2),
    /// inside a radius of 3 and outside 1. The third row puts "tie" exactly 1 away with a radius of
    /// 1 and finds nothing, so the limit is exclusive. From the origin "tie" and "tie too" are both
    /// 3 away, and the one added first wins over "far" at 4.
    /// </summary>
    [Theory]
    [InlineData(3f, 10f, 2f, "near")]
    [InlineData(1f, 10f, 2f, "")]
    [InlineData(1f, 0f, 2f, "")]
    [InlineData(5f, 0f, 0f, "tie")]
    public void NearestBoxIgnoresHeightAndPrefersTheEarlierOfEqualOnes(float radius, float x, float z, string expected)
    {
        BoxDropZone area = Area("area", CargoType.Normal, Vector3.Zero);
        Put(area, "far", new Vector3(4, 0, 0));
        Put(area, "tie", new Vector3(0, 0, 3));
        Put(area, "near", new Vector3(10, 30, 0));
        Put(area, "tie too", new Vector3(3, 0, 0));

        bool found = area.TryFindNearestBox(new Vector3(x, 0, z), radius, out BoxControlScript? box);

        Assert.Equal(expected, found ? box!.SceneObject.Name : "");
    }

    [Fact]
    public void BoxesWithoutAnAreaOfTheirTypeGoToTheFirstArea()
    {
        BoxDropZone.Manager empty = new();
        BoxDropZone first = Area("first", CargoType.Normal, Vector3.Zero);
        BoxDropZone second = Area("second", CargoType.Normal, new Vector3(8, 0, 0));
        BoxDropZone.Manager areas = BoxDropZone.Manager.Get(Root);

        // With no areas there is nothing to fall back on, so the answer is null.
        Assert.Null(empty.GetDropArea(CargoType.Prime));
        Assert.Same(first, areas.GetDropArea(CargoType.Prime));
        Assert.Same(first, areas.GetDropArea(CargoType.Normal));
        Assert.NotSame(second, areas.GetDropArea(CargoType.Normal));
    }

    [Fact]
    public void AreaForgetsOnlyTheBoxesItHolds()
    {
        BoxDropZone area = Area("area", CargoType.Prime, Vector3.Zero);
        BoxControlScript held = Put(area, "held", Vector3.Zero);
        // It lies at the same spot as the held box but was not added, so removal has to go by
        // membership and not by position.
        BoxControlScript other = Box("other", Vector3.Zero);

        Assert.False(area.TryRemoveBox(other));
        Assert.True(area.TryRemoveBox(held));
        Assert.Equal(0, area.BoxCount);
    }

    [Fact]
    public void RandomBoxPositionsStayInTheMiddleOfTheFootprint()
    {
        BoxDropZone area = Area("area", CargoType.Normal, new Vector3(10, 0, -4));

        for (int i = 0; i < 50; i++)
        {
            Vector3 at = area.GetRandomBoxPosition();
            // The footprint reaches 2.5 each way; 1.75 is 70% of that, which leaves a margin of
            // 0.75 along each edge.
            Assert.InRange(at.X, 10 - 1.75f, 10 + 1.75f);
            Assert.InRange(at.Z, -4 - 1.75f, -4 + 1.75f);
        }
    }

    private void Floor()
    {
        SceneObject floor = Root.SceneObject.AddChild("floor", new Vector3(0, -0.5f, 0));
        floor.Add(new BoxCollider3D { Size = new Vector3(40, 1, 40) });
    }

    private BoxDropZone Area(string name, CargoType type, Vector3 position)
    {
        SceneObject zone = Root.SceneObject.AddChild(name, position);
        zone.Tag = BoxControlScript.CargoAreaTag;
        zone.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(5, 0.3f, 5) });
        BoxDropZone area = zone.Add(new BoxDropZone { cargoType = type });
        // Start comes last, when the tag, the trigger collider and the cargo type are already in
        // place.
        area.Start(new BaseComponent.InitArgs { player = Root, parentTr = Root.Transform });
        return area;
    }

    private BoxControlScript Box(string name, Vector3 position)
    {
        SceneObject box = Root.SceneObject.AddChild(name, position);
        box.Add(new Body3D { Mass = 1 });
        // Raising the collider by half its height puts the object's position at the bottom of the
        // box, so a box lying on the floor has a y near 0.
        box.Add(new BoxCollider3D { Size = Carton.Size, Center = new Vector3(0, Carton.Size.Y / 2, 0) });
        box.Add(new BoxCollider3D { IsTrigger = true, Size = Carton.Size * 1.2f, Center = new Vector3(0, Carton.Size.Y / 2, 0) });
        Animator animator = Carton.AddCardboard(box);
        return box.Add(new BoxControlScript
        {
            item = box.Add<Item>(),
            animator = animator,
            openAnim = Animator.Hash("open"),
            closePoseAnim = Animator.Hash("closed"),
        });
    }

    private BoxControlScript Put(BoxDropZone area, string name, Vector3 position)
    {
        BoxControlScript box = Box(name, position);
        // A kinematic body isn't pulled down by gravity, so the box keeps the position that the
        // test gave it.
        box.SceneObject.Require<Body3D>().IsKinematic = true;
        area.AddBox(box);
        return box;
    }
}
