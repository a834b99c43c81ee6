/*
 * Puts a liquid in a square tank, lets shown frames drive its simulation on the GPU, and checks
 * the particles, walls and picture that result. Play starts a level and remembers its tank, so
 * that a test can shake or rock it, while PlayAnother only starts a level. Results are checked
 * after copying GPU buffers into the lists kept beside them, since those lists don't follow the
 * simulation by themselves.
 */
using Dravo.Content.Kit;
using Dravo.Content.Samples;
using Dravo.Core;
using Liquid = Dravo.Fx.LiquidSimulationComponent;

namespace Dravo.Tests.Window;

/// <summary>Runs the liquid on the GPU and reads its buffers back.</summary>
public sealed class LiquidTests : WindowTest
{
    /// <summary>
    /// Half the tank's side: the walls lie at -2.3 and 2.3 on both axes, within the camera's half
    /// height of 3. The inside check and the surface columns depend on the same value.
    /// </summary>
    private const float Wall = 2.3f;
    private const int SettleFrames = 600;

    private readonly Stage _stage;
    /// <summary>
    /// Null until Play has run; PlayAnother leaves it alone.
    /// </summary>
    private SceneObject? _tank;
    private LevelPlayer? _player;

    public LiquidTests(VirtualScreen screen)
        : base(screen)
    {
        _stage = new Stage();
        _stage.SideOn(Vector2.Zero, halfHeight: 3);
        // With no sky and a black background, a pixel without liquid is exactly black, which the
        // colour map test relies on.
        _stage.Camera.ShowsSky = false;
        _stage.Camera.Background = Color.Black;
    }

    [Fact]
    public void DefaultsGiveTheBuffersTheirSizesAndASquareFourLines()
    {
        Liquid.Data liquid = Play(new Liquid.Data());

        Liquid.ShaderControl.ParticleManager particles = liquid.shaderControl.particleManager;
        Assert.Equal((2048, 256), (particles.Capacity, particles.ParticleCount));
        Assert.Equal((2048, 4096, 2048), (particles.Particles.Count, particles.HashMap.Count, particles.Sorted.Count));
        Liquid.Line[] lines = liquid.shaderControl.Walls.list.ToArray();
        Assert.Equal(4, lines.Length);
        // The first line closes the square: it runs from the last corner given, bottom right, to
        // the first, bottom left.
        Assert.Equal((new Vector3(Wall, -Wall, 0), new Vector3(-Wall, -Wall, 0)), (lines[0].p1, lines[0].p2));
        Assert.Equal(4, IntValue(liquid, "c_wallCount"));
    }

    [Fact]
    public void ParticlesStayFiniteInsideTheWallsAndSettleIntoALevelPoolThatKeepsItsVolume()
    {
        Liquid.Data liquid = Play(new Liquid.Data());
        ShowFrames(SettleFrames);
        Liquid.Particle[] settled = ReadParticles(liquid);
        // The second reading, 120 frames later, shows whether the pool is still sinking or
        // swelling after it seems to rest.
        ShowFrames(120);
        Liquid.Particle[] later = ReadParticles(liquid);

        Assert.All(later, particle => Assert.True(IsInsideTheWalls(particle.position), $"{particle.position} left the tank."));
        Assert.InRange(MeanSpeed(later), 0, 0.3f);
        float[] surface = SurfaceHeights(later);
        Assert.InRange(surface.Max() - surface.Min(), 0, 0.5f);
        Assert.Equal(MeanHeight(settled), MeanHeight(later), 0.05f);
        // The tank never moves here, so the kernel that passes on its motion must not run. The
        // name has to match KernelNames letter for letter, as a miss gives the index -1.
        Assert.Equal(0,
            liquid.shaderControl.DispatchCounts[Array.IndexOf(Liquid.ShaderControl.KernelNames, "ApplyTransformatoinVelocity")]);
    }

    [Fact]
    public void TheBasicForcesOverEveryPairKeepTheLiquidInsideToo()
    {
        // The nested initializer sets basicMode on the shader control that the new data already
        // has; it doesn't replace that object.
        Liquid.Data liquid = Play(new Liquid.Data { shaderControl = { basicMode = true } });

        ShowFrames(120);

        Assert.All(ReadParticles(liquid), particle => Assert.True(IsInsideTheWalls(particle.position)));
        // Particles that never moved would also pass the wall check, so the mean height must show
        // that they fell.
        Assert.True(MeanHeight(ReadParticles(liquid)) < -1, "The liquid does not fall.");
    }

    [Fact]
    public void AFrameOfTheRockingLiquidAllocatesNothing()
    {
        Play(new Liquid.Data());
        _tank!.Add(new RockingProbe());
        // Ten frames with the probe already rocking let first-time allocations happen before the
        // measured five.
        ShowFrames(10);

        Assert.Equal(0, BytesAllocatedBy(() => ShowFrames(5)));
    }

    [Fact]
    public void AJoltSloshesTheLiquid()
    {
        Liquid.Data liquid = Play(new Liquid.Data());
        ShowFrames(SettleFrames);
        float still = MeanSpeed(ReadParticles(liquid));

        // Six steps of 0.08, each followed by a frame, push the tank 0.48 units to the right in a
        // short jolt instead of one leap.
        for (int frame = 0; frame < 6; frame++)
        {
            _tank!.Transform.Position += new Vector3(0.08f, 0, 0);
            ShowFrames();
        }

        ShowFrames(20);
        float[] surface = SurfaceHeights(ReadParticles(liquid));

        Assert.True(MeanSpeed(ReadParticles(liquid)) > still + 0.2f);
        // The tank moves right and the liquid lags behind, so it must stand higher in the leftmost
        // column than in the rightmost.
        Assert.True(surface[0] - surface[^1] > 0.2f, $"The surface runs from {surface[0]} to {surface[^1]}.");
    }

    [Fact]
    public void TheCalculatedPrefixOfTheSortedPairsIsOrdered()
    {
        Liquid.Data liquid = Play(new Liquid.Data { initialParticleCount = 300 });
        ShowFrames(30);

        // The sort covers only a prefix whose length follows from the particle count, so only that
        // much is read and checked.
        int calculated = Liquid.GetMinCapacityForCount(liquid.ParticleCount);
        Liquid.BufferWrapper<Liquid.KeyValuePair> sorted = liquid.shaderControl.particleManager.Sorted;
        sorted.BufferToList(0, calculated);
        uint[] keys = [.. sorted.list.AsSpan()[..calculated].ToArray().Select(pair => pair.key)];

        Assert.Equal(keys.Order(), keys);
        // Slots without a particle carry the largest key, which also puts them last in the order.
        // Exactly 300 other keys means that no particle was lost or doubled.
        Assert.Equal(300, keys.Count(key => key != uint.MaxValue));
    }

    [Fact]
    public void TheColourMapShowsTheLiquidAtTheBottomOfTheTank()
    {
        Play(new Liquid.Data());
        ShowFrames(SettleFrames);

        Picture picture = NextPicture();

        Assert.True(At(picture, new Vector3(0, -Wall + 0.3f, 0)).Brightness > 60);
        Assert.Equal(new Pixel(0, 0, 0), At(picture, new Vector3(0, Wall - 0.3f, 0)));
    }

    [Fact]
    public void SpawningAddsWhatFitsAndCountsStayWithinTheCapacity()
    {
        Liquid.Data liquid = Play(new Liquid.Data { maxParticleCount = 64, initialParticleCount = 500 });
        Assert.Equal(64, liquid.ParticleCount);

        // 34 of 64 places are taken, so only the first 30 of the 100 particles offered below can
        // fit.
        Liquid.Data small = PlayAnother(new Liquid.Data { maxParticleCount = 64, initialParticleCount = 34 });
        var spawned = new ExposedList<Liquid.Particle>();
        for (int i = 0; i < 100; i++)
        {
            spawned.Add(new Liquid.Particle
            {
                position = new Vector2(0.01f * i, 0),
                color = Vector3.One,
                nextColor = Vector3.One,
            });
        }

        Liquid.BufferWrapper<Liquid.Particle> buffer = small.shaderControl.particleManager.Particles;
        // Changed on the CPU alone: a spawn that uploaded more than its own records would send it.
        buffer.list.array[0].position = new Vector2(9, 9);
        small.SpawnParticles(spawned);

        Assert.Equal(64, small.ParticleCount);
        // Reading back overwrites the CPU list with what the GPU holds, so (9, 9) would survive
        // only if the spawn had uploaded record 0.
        buffer.BufferToList(0, 64);
        Assert.NotEqual(new Vector2(9, 9), buffer.list.array[0].position);
        // The 30 accepted particles fill slots 34 to 63, so slot 63 holds i = 29 with x = 0.29. No
        // frame runs after the spawn, so it has not moved yet.
        Assert.Equal(0.29f, buffer.list.array[63].position.X, 5);
    }

    [Fact]
    public void WallsWithoutPointsLeaveOneUnusedRecordAndReplacedWallsAreFreed()
    {
        Liquid.Data liquid = Play(new Liquid.Data());
        // Taken before the update, which puts another buffer in its place.
        ComputeBuffer square = liquid.shaderControl.Walls.buffer!;

        liquid.UpdateWalls([]);

        Assert.True(square.IsReleased);
        // The buffer keeps one record even with no walls, so the shader must go by c_wallCount,
        // which is 0, and not by the buffer's length.
        Assert.Equal(1, liquid.shaderControl.Walls.Count);
        Assert.Equal(0, IntValue(liquid, "c_wallCount"));
        // Frames must still run without walls; the test fails here if they throw.
        ShowFrames(3);
    }

    [Fact]
    public void LeavingTheLevelFreesTheBuffersAndTheColourMap()
    {
        Liquid.Data liquid = Play(new Liquid.Data());
        ShowFrames(3);
        Liquid.ShaderControl control = liquid.shaderControl;
        // The references are collected while the level lives, so that they can still be examined
        // once it is gone.
        ComputeBuffer[] buffers =
        [
            control.particleManager.Particles.buffer!, control.particleManager.HashMap.buffer!,
            control.particleManager.Sorted.buffer!, control.Walls.buffer!, control.Errors.buffer!,
        ];
        RenderTexture colors = control.ColorMap;

        _player!.DestroyLevel();
        ShowFrames(2);

        Assert.All(buffers, buffer => Assert.True(buffer.IsReleased));
        Assert.True(colors.IsDestroyed);
        Assert.False(liquid.IsRunning);
    }

    /// <summary>Turns the tank a little more every frame, so that each frame hands a new motion to the shader.</summary>
    private sealed class RockingProbe : Behaviour
    {
        /// <summary>
        /// Swings between -10 and 10 degrees, about once in 2.1 units of clock time.
        /// </summary>
        protected override void OnFrame() => Transform.LocalRotation = Rotations.Euler(0, 0, 10 * MathF.Sin(Clock.Time * 3));
    }

    /// <summary>
    /// Returns the first value with the name. A missing one throws instead of giving 0, because a
    /// test expects a real 0 for c_wallCount.
    /// </summary>
    private static int IntValue(Liquid.Data liquid, string name)
    {
        foreach (ComputeValue value in liquid.shaderControl.RuntimeShader.Values)
        {
            if (value.Name == name)
            {
                return value.Int;
            }
        }

        throw new InvalidOperationException($"{name} was never set.");
    }

    /// <summary>
    /// Both comparisons are strict: a particle exactly on a wall counts as outside, and so does one
    /// with a NaN or infinite coordinate.
    /// </summary>
    private static bool IsInsideTheWalls(Vector2 position) =>
        float.IsFinite(position.X) && float.IsFinite(position.Y) && MathF.Abs(position.X) < Wall && MathF.Abs(position.Y) < Wall;

    private static Liquid.Particle[] ReadParticles(Liquid.Data liquid)
    {
        Liquid.BufferWrapper<Liquid.Particle> particles = liquid.shaderControl.particleManager.Particles;
        particles.BufferToList(0, liquid.ParticleCount);
        // Only the first ParticleCount records are live. The copy keeps an earlier reading intact
        // when a later one refills the same list, as the settling test needs.
        return particles.list.AsSpan()[..liquid.ParticleCount].ToArray();
    }

    private static float MeanSpeed(Liquid.Particle[] particles) => particles.Average(particle => particle.velocity.Length());

    private static float MeanHeight(Liquid.Particle[] particles) => particles.Average(particle => particle.position.Y);

    /// <summary>The highest particle in each of eight columns across the tank, from left to right.</summary>
    private static float[] SurfaceHeights(Liquid.Particle[] particles) =>
    [
        .. Enumerable.Range(0, 8).Select(column => particles
            .Where(particle => (int)((particle.position.X + Wall) / (2 * Wall) * 8) == column)
            .Max(particle => particle.position.Y)),
    ];

    private static Pixel At(Picture picture, Vector3 world)
    {
        // Screen points count from the bottom and picture rows from the top, so the row is
        // flipped.
        Vector3 screen = Camera.Main!.WorldToScreen(world);
        return picture[(int)screen.X, picture.Height - 1 - (int)screen.Y];
    }

    private Liquid.Data Play(Liquid.Data liquid)
    {
        Liquid.Data started = PlayAnother(liquid);
        // The liquid was placed under the tank, so its parent is the object to move.
        _tank = started.Transform!.Parent!.SceneObject;
        return started;
    }

    /// <summary>
    /// Fills in walls, material and shader, replacing what the caller set there, so tests choose
    /// only counts and modes. Returns once the level has started.
    /// </summary>
    private Liquid.Data PlayAnother(Liquid.Data liquid)
    {
        _ = Window;
        // The corners run clockwise from the bottom left; the wall test depends on this order.
        liquid.walls = [new Liquid.Polygon { points = [new(-Wall, -Wall), new(-Wall, Wall), new(Wall, Wall), new(Wall, -Wall)] }];
        liquid._rendererModule.material = Materials.Flat;
        liquid.shaderControl.shader = LiquidShader.Asset;
        var level = new LevelBuilder("tank");
        LevelEntry tank = level.Spawn(0, Template.Create("tank"));
        level.Add(1, liquid).Under(tank);
        LevelPlayer player = level.Build().PlayLevel();
        ShowUntil(() => player.IsLevelStarted, "the tank's level starts");
        // Keeps the first player when a test starts a second level.
        _player ??= player;
        // The playing liquid is fetched by the index it was added under, 1, after the tank at 0.
        // Tests should use this result and not the object they passed in.
        return (Liquid.Data)player.RootComponents[1];
    }
}
