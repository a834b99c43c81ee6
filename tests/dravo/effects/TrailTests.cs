/*
 * Steps a world clock frame by frame and reads back what a mesh trail or a set of splat particles
 * made of it. The trail tests either look at the recorded poses directly or build a frame and
 * examine the copies it draws. For the latter, a helper places a camera first and then initializes
 * a trail whose gradient runs from red to blue. The splat tests fill the particle list, call
 * UpdateMesh and inspect the host renderer's mesh.
 */
using Dravo.Content.Kit;
using Dravo.Fx;

namespace Dravo.Tests.Effects;

public sealed class TrailTests : WorldTest
{
    [Fact]
    public void AStillClockReplacesThePoseInsteadOfQueueingIt()
    {
        var trail = new MeshTrail { time = 1, shadowCount = 3, color = new Gradient() };
        trail.Initialize(new Model("cube").Box(Palette.Red, 1, 1, 1).Build(), Materials.Matt);
        // A time scale of zero gives all 50 updates the same clock time, so each overwrites the
        // pose before it: one pose remains, holding the last translation, 49.
        Clock.TimeScale = 0;

        for (int frame = 0; frame < 50; frame++)
        {
            RunFrames();
            trail.Update(Matrix4x4.CreateTranslation(frame, 0, 0));
        }

        Assert.Equal(1, trail.Positions!.Count);
        Assert.Equal(49, trail.Positions[0].m.Translation.X);
    }

    [Fact]
    public void OldPosesAreDroppedOnlyWhenOlderThanTheTrail()
    {
        var trail = new MeshTrail { time = 0.5f, shadowCount = 2, color = new Gradient() };
        trail.Initialize(new Model("cube").Box(Palette.Red, 1, 1, 1).Build(), Materials.Matt);
        for (int frame = 0; frame < 60; frame++)
        {
            RunFrames();
            trail.Update(Matrix4x4.Identity);
        }

        Assert.All(Enumerable.Range(0, trail.Positions!.Count), i => Assert.True(trail.Positions[i].time >= Clock.Time - 0.5f));
        // Thirty-odd poses in half a second means about 60 frames a second. The range leaves room
        // for poses right at the age limit.
        Assert.InRange(trail.Positions.Count, 30, 32);
    }

    [Fact]
    public void AYoungTrailDrawsEveryCopyAtItsOnlyPose()
    {
        MeshTrail trail = Trail(time: 1, shadowCount: 3);
        RunFrames();

        trail.Update(Matrix4x4.CreateTranslation(1, 2, 3));

        // There is one recorded pose and three copies to place, so the copies that would lag
        // further back fall on that same pose.
        DrawItem[] copies = Graphics.BuildFrame().Views[0].Items.ToArray();
        Assert.Equal(3, copies.Length);
        Assert.All(copies, copy => Assert.Equal(new Vector3(1, 2, 3), copy.Matrix.Translation));
    }

    [Fact]
    public void ALoneCopyLagsTheWholeTrailInTheGradientsFirstColour()
    {
        MeshTrail trail = Trail(time: 0.5f, shadowCount: 1);
        for (int frame = 0; frame < 60; frame++)
        {
            RunFrames();
            // X is set to the clock time, so a copy's X reads directly as the moment its pose was
            // recorded. A lone copy must therefore sit 0.5 behind the present.
            trail.Update(Matrix4x4.CreateTranslation(Clock.Time, 0, 0));
        }

        DrawItem copy = Assert.Single(Graphics.BuildFrame().Views[0].Items.ToArray());
        Assert.Equal(Clock.Time - 0.5f, copy.Matrix.Translation.X, 0.001f);
        Near.Equal(Color.Red, copy.Surface.Color);
    }

    [Fact]
    public void AFollowedRendererLeavesCopiesWithoutAllocating()
    {
        MeshRenderer cube = new SceneObject("cube").Show(new Model("cube").Box(Palette.Red, 0.2f, 0.2f, 0.2f));
        cube.SceneObject.Add(new MeshRendererTrail { target = cube, _renderData = Trail(time: 0.3f, shadowCount: 4) });
        // Thirty frames last longer than the 0.3 s trail, so old poses are already being dropped
        // when the measurement begins.
        RunFrames(30);

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                cube.Transform.Position += new Vector3(0.1f, 0, 0);
                RunFrames();
            }
        }));
    }

    [Fact]
    public void MatrixLerpIsUnclamped() =>
        Assert.Equal(3, MeshTrail.MatrixLerp(Matrix4x4.CreateTranslation(1, 0, 0), Matrix4x4.CreateTranslation(2, 0, 0), 2).M41);

    /// <summary>A trail of a small cube, red at its newest copy, before a camera that sees it.</summary>
    private static MeshTrail Trail(float time, int shadowCount)
    {
        new SceneObject("camera") { Transform = { Position = new Vector3(0, 0, -10) } }.Add<Camera>();
        var trail = new MeshTrail
        {
            time = time,
            shadowCount = shadowCount,
            color = new Gradient([new ColorKey(Color.Red, 0), new ColorKey(Color.Blue, 1)], [new AlphaKey(1, 0)]),
        };
        trail.Initialize(new Model("cube").Box(Palette.Red, 0.2f, 0.2f, 0.2f).Build(), Materials.Unlit);
        return trail;
    }

    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(1, 1)]
    [InlineData(1.8f, 0.4f)]
    public void SplatsFadeInAndOut(float age, float alpha)
    {
        var splats = new SplatterParticles { fadeInTime = 0.2f, fadeOutTime = 0.5f, lifeTime = 2, size = 1, color = Color.Red };
        splats.Initialize();
        // Advancing by 2 s keeps birthTime from falling before the clock's start, even for the age
        // of 1.8.
        RunSeconds(2);
        var particle = new SplatterParticles.Particle { birthTime = Clock.Time - age, up = Vector3.UnitY };
        var host = new SceneObject("splats").Add(new MeshRenderer());
        splats.meshFilter = host;
        splats.Particles.Add(particle);

        splats.UpdateMesh();

        Near.Equal(alpha, host.Mesh!.Colors[0].A, 0.001f);
    }

    [Fact]
    public void SplatsAreRemovedAfterTheirLifeAndTheOthersFollowTheirParent()
    {
        MeshRenderer host = new SceneObject("splats").Add(new MeshRenderer());
        var splats = new SplatterParticles { lifeTime = 2, size = 1, color = Color.Red, meshFilter = host };
        splats.Initialize();
        SceneObject cart = new("cart");
        splats.Emit(new Vector3(1, 0, 0), cart.Transform);
        RunSeconds(1);
        splats.Emit(Vector3.Zero, null);
        // The cart moves after the emission, so a mesh that reaches up to about 5 shows that the
        // first splat is placed relative to its parent at update time. The tolerance allows for
        // the extent of a size 1 splat.
        cart.Transform.Position = new Vector3(0, 5, 0);
        splats.UpdateMesh();
        Assert.Equal(2, splats.Particles.Count);
        Assert.Equal(5, host.Mesh!.Bounds.Max.Y, 0.75f);

        // The first splat is now 2.5 s old and past its life of 2, while the second is only 1.5 s
        // old. The survivor is recognized by its null parent.
        RunSeconds(1.5);
        splats.UpdateMesh();

        Assert.Single(splats.Particles.AsSpan().ToArray());
        Assert.Null(splats.Particles.array[0].parent);
    }

    [Fact]
    public void InitializingWithoutAMeshFilterIsFine()
    {
        var splats = new SplatterParticles();
        splats.Initialize();
        Assert.Equal(0, splats.Particles.Count);
    }
}
