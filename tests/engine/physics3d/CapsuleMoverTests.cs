/*
 * Puts one CapsuleMover into small scenes and checks where it stops, which sides it touched and
 * what listeners heard. xUnit builds a new instance for each case, so the mover from the
 * constructor starts fresh. Tests either call Move for one displacement or go through Walk, which
 * runs a frame before each SimpleMove.
 */
namespace Dravo.Tests.Physics;

public sealed class CapsuleMoverTests : Physics3DTest
{
    private readonly CapsuleMover _mover;

    /// <summary>
    /// Raising the centre by 1 puts the capsule's bottom at the object's position, so Feet can
    /// simply read the transform.
    /// </summary>
    public CapsuleMoverTests() => _mover = At("mover", Vector3.Zero).Add(new CapsuleMover { Center = Vector3.UnitY });

    private Vector3 Feet => _mover.Transform.Position;

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 60)]
    [InlineData(false, 240)]
    public void LandsThenWalksAtFullSpeedWithoutLosingTheGround(bool onMesh, int framesPerSecond)
    {
        _ = onMesh ? At("floor", Vector3.Zero).Add(new MeshCollider3D { Mesh = Square(50) }) : (Collider3D)Floor();
        (FramesPerSecond, _mover.Transform.Position) = (framesPerSecond, new Vector3(-3, 2, 0));

        Walk(Vector3.Zero, seconds: 1);
        // The upward 9 must have no effect, since a jump would count frames in the air. Along x,
        // -3 + 3 * 2 s gives 3.
        int framesInTheAir = Walk(new Vector3(3, 9, 0), seconds: 2);

        Assert.Equal(0, framesInTheAir);
        Near.Equal(new Vector3(3, 0, 0), Feet, 0.02f);
        Near.Equal(new Vector3(3, 0, 0), _mover.Velocity, 0.05f);
    }

    [Fact]
    public void LongMoveSlidesAlongAThinWallAndStopsInTheCorner()
    {
        Floor();
        // A move of 10 would skip a wall 0.02 thick if only its end point were tested. The near
        // face is at 1.99, and the radius of 0.5 keeps the feet near 1.48.
        Block("wall", new Vector3(2, 1, 0), new Vector3(0.02f, 2, 40));
        Block("end", new Vector3(0, 1, 15), new Vector3(40, 2, 0.02f));
        Listener3D listener = _mover.SceneObject.Add<Listener3D>();

        Assert.Equal(CollisionSides.Sides | CollisionSides.Below, _mover.Move(new Vector3(10, 0, 10)));
        Near.Equal(new Vector3(1.48f, 0, 10), Feet, 0.03f);
        Assert.Equal("bump wall, bump floor", listener.Take());

        _mover.Move(new Vector3(10, 0, 10));
        Near.Equal(new Vector3(1.48f, 0, 14.48f), Feet, 0.03f);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(45f, true)]
    [InlineData(55f, false)]
    public void ClimbsAndStandsOnSlopesUpToItsLimit(float degrees, bool climbs)
    {
        Floor();
        // The centre offset puts the upper edge at the object's origin, so the ramp turns about x
        // = 2 and its surface is (x - 2) * tan(degrees) high.
        BoxCollider3D ramp = Block("ramp", new Vector3(2, 0, 0), new Vector3(20, 1, 10));
        (ramp.Center, ramp.Transform.Rotation) = (new Vector3(10, -0.5f, 0), Rotations.About(Vector3.UnitZ, degrees));

        Assert.Equal(0, Walk(new Vector3(3, 0, 0), seconds: 2));
        Vector3 reached = Feet;
        Walk(Vector3.Zero, seconds: 1);

        Near.Equal(reached, Feet, 0.01f);
        // Climbing keeps the horizontal speed: 3 * 2 s = 6. At 55 degrees the round bottom meets
        // the ramp 0.5 * tan(27.5°) = 0.26 before x = 2.
        Near.Equal(climbs ? 6f : 1.73f, Feet.X, 0.05f);
        Near.Equal(climbs ? 4f * MathF.Tan(degrees * Maths.DegToRad) : 0f, Feet.Y, climbs ? 0.25f : 0.02f);
    }

    [Fact]
    public void CeilingEndsAJumpButTriggersAndIgnoredLayersDoNot()
    {
        // The underside is at 9, so a capsule 2 high stops with its feet at 7.
        Block("ceiling", new Vector3(0, 9.5f, 0), Vector3.One);
        Block("ghost", new Vector3(0, 4, 0), Vector3.One).SceneObject.Layer = 2;
        Physics3D.Layers.Set(0, 2, meets: false);
        Listener3D zone = Zone(new Vector3(0, 7, 0), 0.5f);

        Assert.Equal(CollisionSides.Above, _mover.Move(new Vector3(0, 20, 0)));
        RunSteps();

        Near.Equal(new Vector3(0, 7, 0), Feet, 0.02f);
        Assert.Equal("enter mover", zone.Take());
    }

    [Fact]
    public void StepsOutOfWhatItWasPutIntoButNotOfWhatItCarries()
    {
        Floor();
        // This box overlaps the capsule. If it counted as an obstacle, the mover would also be
        // pushed sideways.
        _mover.SceneObject.AddChild("backpack", new Vector3(0, 1, -0.5f)).Add<BoxCollider3D>();
        _mover.Transform.Position = new Vector3(0, -0.3f, 0);

        _mover.Move(Vector3.Zero);

        Near.Equal(Vector3.Zero, Feet, 0.02f);
    }

    /// <summary>Returns the number of frames that ended off the ground.</summary>
    private int Walk(Vector3 velocity, int seconds)
    {
        int framesInTheAir = 0;
        for (int frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            RunFrames();
            framesInTheAir += _mover.SimpleMove(velocity) ? 0 : 1;
        }

        return framesInTheAir;
    }
}
