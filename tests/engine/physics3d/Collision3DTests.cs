/*
 * Checks solid contact between bodies and colliders: the events and impulses it reports, sleep,
 * filtering, materials, mirrored meshes and malformed input. Each test builds its scene with the
 * base class helpers, advances it in fixed steps, then compares positions or the text a Listener3D
 * collected. Expected numbers follow from a step of 0.02 s and a gravity of 9.81. Handlers run
 * inside a step, so what they capture is examined after the run.
 */
namespace Dravo.Tests.Physics;

public sealed class Collision3DTests : Physics3DTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ImpactReachesBothSidesOnceWithPointsAndTheSolvedImpulse(bool onMesh)
    {
        Collider3D ground = onMesh ? At("floor", Vector3.Zero).Add(new MeshCollider3D { Mesh = Square(5) }) : Floor();
        // The gap to the floor is 0.095 and one step at speed 5 covers 0.1, so the crate arrives
        // at once. Without gravity the impulse is just mass times speed, 3 * 5 = 15.
        Body3D crate = Crate(new Vector3(0, 0.595f, 0));
        (crate.Mass, crate.UseGravity, crate.Velocity) = (3f, false, new Vector3(0, -5, 0));
        Listener3D[] sides = [crate.SceneObject.Add<Listener3D>(), ground.SceneObject.Add<Listener3D>()];
        Dictionary<string, (Vector3 Impulse, ContactPoint3D Contact)> seen = [];
        // The contact is read while the handler runs. Add throws on a name it already holds, so a
        // second hit on the same side cannot pass unnoticed.
        Array.ForEach(sides, side => side.WhenHit = hit => seen.Add(hit.Own.Name, (hit.Impulse, hit.GetContact(0))));

        RunSteps(2);

        Assert.Equal(["hit floor", "hit crate"], sides.Select(side => side.Take()));
        // Each side gets the impulse and normal that push it away from the other, so the two
        // reports mirror each other.
        foreach ((string name, Vector3 away) in new[] { ("crate", Vector3.UnitY), ("floor", -Vector3.UnitY) })
        {
            Near.Equal(away * 15f, seen[name].Impulse, 0.5f);
            Near.Equal(away, seen[name].Contact.Normal, 0.01f);
            Near.Equal(0f, seen[name].Contact.Point.Y, 0.02f);
        }
    }

    [Fact]
    public void ContactLastsThroughSleepAndEndsWhenTheBodyIsLifted()
    {
        Floor();
        Body3D crate = Crate(new Vector3(0, 0.5f, 0));
        Listener3D listener = crate.SceneObject.Add<Listener3D>();
        StayCounter3D counter = crate.SceneObject.Add<StayCounter3D>();

        RunUntil(() => crate.IsSleeping);
        // The count is taken once the crate sleeps. An equal count a second later shows that stay
        // events pause during sleep, while the missing "leave" shows that the contact itself
        // lasts.
        int stays = counter.Stays;
        RunSeconds(1);
        Assert.Equal(("hit floor", stays), (listener.Take(), counter.Stays));
        // Holding up mass 1 against gravity takes 9.81 * 0.02 = 0.196 in each step.
        Near.Equal(new Vector3(0, 9.81f * 0.02f, 0), counter.Impulse, 0.01f);

        crate.Transform.Position += Vector3.UnitY;
        RunSteps();
        Assert.Equal("leave floor", listener.Take());
    }

    [Theory]
    [InlineData("matrix")]
    [InlineData("layer")]
    [InlineData("pair")]
    [InlineData("trigger")]
    public void RestingBodyFallsThroughWhatItNoLongerMeets(string reason)
    {
        BoxCollider3D floor = Floor();
        Body3D crate = Crate(new Vector3(0, 0.5f, 0));
        // This has no effect while both objects are on layer 0; it matters only when the "layer"
        // case moves the floor to layer 3.
        Physics3D.Layers.Set(0, 3, meets: false);
        // The crate must be asleep before the change, because the test is about a resting body
        // noticing that its support has gone.
        RunUntil(() => crate.IsSleeping);

        Action change = reason switch
        {
            "matrix" => () => Physics3D.Layers.Set(0, 0, meets: false),
            "layer" => () => floor.SceneObject.Layer = 3,
            "pair" => () => Physics3D.IgnoreCollision(floor, ColliderOf(crate)),
            _ => () => floor.IsTrigger = true,
        };
        change();
        RunSeconds(1);

        // One second of free fall covers about 4.9, taking the crate from 0.5 to roughly -4.4.
        Assert.True(crate.Position.Y < -3f);
    }

    [Fact]
    public void MaterialsDecideGripAndBounce()
    {
        // The rough crate stops on a floor without friction while the icy one slides on, so one
        // slippery side alone does not remove the grip.
        Floor().Material = new PhysicsMaterial3D { Friction = 0f };
        Body3D rough = Crate(new Vector3(0, 0.5f, 0));
        Body3D icy = Crate(new Vector3(0, 0.5f, 5));
        Body3D rubber = Crate(new Vector3(0, 0.7f, 10));
        ColliderOf(icy).Material = new PhysicsMaterial3D { Friction = 0f };
        ColliderOf(rubber).Material = new PhysicsMaterial3D { Bounciness = 0.8f };
        (rough.Velocity, icy.Velocity, rubber.Velocity) = (new(2, 0, 0), new(2, 0, 0), new(0, -10, 0));

        RunSteps(40);

        Near.Equal(0f, rough.Velocity.X, 0.01f);
        Near.Equal(2f, icy.Velocity.X, 0.01f);
        // Leaving the floor at about 0.8 * 10 = 8, the crate is near 3.8 after the remaining 0.78
        // s. A rebound of half that speed would already have brought it back down.
        Assert.True(rubber.Position.Y > 2.5f);
    }

    [Fact]
    public void EveryShapeComesToRestOnAMirroredMesh()
    {
        // The negative scale reverses the winding of the triangles, yet the upper side must still
        // carry the shapes.
        At("ground", Vector3.Zero).Add(new MeshCollider3D { Mesh = Square(1) }).Transform.LocalScale = new Vector3(-30, 1, 30);
        Collider3D[] shapes =
        [
            new BoxCollider3D(), new SphereCollider3D(), new CapsuleCollider3D(),
            new MeshCollider3D { Mesh = Tetrahedron(), IsConvex = true },
        ];
        for (int i = 0; i < shapes.Length; i++)
        {
            At("shape", new Vector3(i * 4, 1.5f, 0)).Add(shapes[i]).SceneObject.Add<Body3D>();
        }

        RunSeconds(4);

        // The lowest point of the bounds is compared, so it does not matter which way a shape has
        // settled.
        Assert.All(shapes, shape => Near.Equal(0f, shape.Bounds.Min.Y, 0.03f));
    }

    [Fact]
    public void HandlerMayDestroyBothSides()
    {
        Floor();
        Listener3D listener = Crate(new Vector3(0, 0.6f, 0)).SceneObject.Add<Listener3D>();
        Body3D other = Crate(new Vector3(3, 0.6f, 0));
        listener.WhenHit = collision =>
        {
            // The floor goes first, so the handler still has to reach its own collider through a
            // collision whose other side is destroyed.
            collision.Other.SceneObject.DestroyNow();
            collision.Own.SceneObject.DestroyNow();
        };

        RunSeconds(1.5);

        Assert.Equal("hit floor", listener.Take());
        // The second crate has lost its floor too, and must not stay hanging where it rested.
        Assert.True(other.Position.Y < -3f);
    }

    [Fact]
    public void DegenerateShapesAndValuesHarmNothing()
    {
        Floor();
        var nowhere = new Vector3(float.NaN);
        // Factories are used because each shape is needed three times, as a static collider, a
        // trigger and a body, and each needs its own instance.
        Func<Collider3D>[] oddities =
        [
            () => new BoxCollider3D { Size = Vector3.Zero },
            () => new BoxCollider3D { Size = nowhere },
            () => new SphereCollider3D { Radius = 0f },
            () => new SphereCollider3D { Center = new Vector3(float.PositiveInfinity) },
            () => new CapsuleCollider3D { Radius = -1f, Height = 0f },
            () => new MeshCollider3D(),
            () => new MeshCollider3D { Mesh = new Mesh(), IsConvex = true },
            () => new MeshCollider3D { Mesh = Square(0) },
            () => new MeshCollider3D { Mesh = Square(0), IsConvex = true },
            () => new MeshCollider3D { Mesh = Square(float.NaN) },
            () => new MeshCollider3D { Mesh = Square(1) },
        ];
        List<Body3D> bodies = [];
        foreach (Func<Collider3D> oddity in oddities)
        {
            At("static", Vector3.Zero).Add(oddity());
            At("trigger", Vector3.Zero).Add(oddity()).IsTrigger = true;
            bodies.Add(At("body", Vector3.UnitY).Add(oddity()).SceneObject.Add(new Body3D { Mass = 0f }));
        }

        // An ordinary crate far from the odd shapes shows that the simulation still gives right
        // results beside them.
        Body3D witness = Crate(new Vector3(20, 1, 0));
        Crate(nowhere).Velocity = nowhere;
        Crate(Vector3.Zero).Transform.LocalScale = Vector3.Zero;
        Block("lost", nowhere, Vector3.One);
        CapsuleMover mover = At("mover", Vector3.Zero).Add<CapsuleMover>();
        for (int step = 0; step < 100; step++)
        {
            // Even steps pass NaN as the displacement; odd steps send the mover back towards the
            // origin, so a spoiled position would show in later moves.
            mover.Move(step % 2 == 0 ? nowhere : -mover.Transform.Position);
            Physics3D.Raycast(new Ray(Vector3.UnitY, -Vector3.UnitY), float.PositiveInfinity, LayerMask.All, out _, true);
            RunSteps();
        }

        Physics3D.GetColliders().ForEach(collider => collider.GetTriangles([]));
        // The crate created at NaN is not in this list, which holds only bodies that started at a
        // finite place.
        Assert.All(bodies, body => Assert.True(body.Position.IsFinite()));
        Assert.True(mover.Transform.Position.IsFinite());
        Near.Equal(new Vector3(20, 0.5f, 0), witness.Position, 0.03f);
    }
}
