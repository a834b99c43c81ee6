/*
 * Checks path finding, driven and walking agents, and obstacles on navigation meshes made from
 * boxes. A test puts boxes under _level with Wall or Block and then calls Bake, which adds the
 * ground, builds a mesh from the colliders present at that moment and registers it with
 * Navigation. Walls must therefore come before Bake, whereas obstacles may appear later and change
 * the mesh as frames run. Agents are moved by running frames, and their places are judged by
 * AssertClear or by positions derived from the agent radius.
 */
namespace Dravo.Tests.Engine;

public sealed class NavigationTests : WorldTest
{
    /// <summary>
    /// The ground reaches from -10 to 10 on both axes.
    /// </summary>
    private const float HalfYard = 10f;

    /// <summary>
    /// Agents are judged by their centre, which keeps this distance from walls; the expected
    /// positions below are built from it.
    /// </summary>
    private static readonly float s_radius = NavSettings.Default.AgentRadius;

    private readonly SceneObject _level;

    /// <summary>
    /// The object is made in the constructor body, which runs after the base constructor; a field
    /// initializer would run before it.
    /// </summary>
    public NavigationTests() => _level = new SceneObject("level");

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 24)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void PathsAreClearShortAndFoundWheneverThereIsAWideWay(int seed)
    {
        var rng = new Rng(seed);
        (NavMesh mesh, Rect[] boxes) = Clutter(rng);
        // The raster asks for more room than the mesh does: a tenth more than the radius, plus one
        // raster step. A way that it finds is thus wide enough that the mesh must offer it too.
        var wideWays = new FloorRaster(boxes, HalfYard, s_radius * 1.1f + FloorRaster.Spacing);
        List<Vector3> path = [];

        for (int trip = 0; trip < 6; trip++)
        {
            (Vector2 from, Vector2 to) = (wideWays.RandomFreePoint(rng), wideWays.RandomFreePoint(rng));
            // A path is expected even where the raster finds no way between the points. In that
            // case just its clearness is checked, not its end or length.
            Assert.True(mesh.TryFindPath(from.ToXZ(), to.ToXZ(), NavMesh.AllAreas, path));

            (Vector3 From, Vector3 To)[] legs = [.. path.Zip(path.Skip(1))];
            Assert.All(
                legs.SelectMany(leg => Enumerable.Range(0, 101).Select(i => Vector3.Lerp(leg.From, leg.To, i / 100f))),
                point => AssertClear(boxes, point));
            if (wideWays.Distance(from, to) is { } shortest)
            {
                Near.Equal(to, path[^1].XZ);
                // The raster's way bends in coarse steps and keeps farther from the boxes, so a
                // good path is hardly ever longer than it; 0.05 is the allowance.
                Assert.InRange(legs.Sum(leg => Vector3.Distance(leg.From, leg.To)), 0f, shortest + 0.05f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void DrivenAgentNeverLeavesTheMesh(int seed)
    {
        var rng = new Rng(seed);
        (_, Rect[] boxes) = Clutter(rng);
        NavAgent agent = Agent(Vector3.Zero);

        for (int turn = 0; turn < 60; turn++)
        {
            // About half the headings are exact multiples of 45 degrees, which run straight along
            // or into grid-aligned walls; the others are turned by a random amount. Speeds go up
            // to 40, so one frame may carry the agent well past a thin box.
            Vector3 velocity =
                Vector2.UnitX.Rotated(45f * rng.Range(0, 8) + rng.Range(0, 2) * rng.Range(0f, 45f)).ToXZ() * rng.Range(1f, 40f);
            for (int frame = 0; frame < 20; frame++)
            {
                agent.Velocity = velocity;
                RunFrames();
                AssertClear(boxes, agent.Transform.Position);
            }
        }
    }

    [Fact]
    public void DrivenAgentSlidesAlongAWallAndAcrossTiles()
    {
        Wall(new Rect(-10f, 2f, 20f, 1f));
        Bake();
        NavAgent agent = Agent(new Vector3(-8f, 0f, 1f));

        for (int frame = 0; frame < 180; frame++)
        {
            agent.Velocity = new Vector3(5f, 0f, 5f);
            RunFrames();
        }

        // In 180 frames of a sixtieth of a second, a speed of 5 along the wall covers 15, from -8
        // to 7. The wall may take away the motion toward it but none of that along it.
        Near.Equal(new Vector3(7f, 0f, 2f - s_radius), agent.Transform.Position, 0.05f);
    }

    /// <summary>
    /// A step that would end a hair's breadth past a wall, whatever the hair, is stopped there and slides on: it neither
    /// leaves the ground nor leaves the agent standing.
    /// </summary>
    [Fact]
    public void DrivenAgentSlidesOnWhereAStepWouldEndAHairPastAWall()
    {
        Wall(new Rect(1f, -10f, 2f, 20f));
        Bake();
        NavAgent agent = Agent(Vector3.Zero);
        RunFrames();
        // The agent starts one step before the edge and moves by step + past, so it would end
        // exactly past beyond the edge, or short of it when past is negative.
        float edge = 1f - s_radius, step = 0.005f, dt = Clock.DeltaTime;
        var stuck = new List<float>();
        for (float past = -0.003f; past < 0.003f; past += 0.00002f)
        {
            agent.Transform.Position = new Vector3(edge - step, 0f, 0f);
            agent.Velocity = new Vector3((step + past) / dt, 0f, 2f);
            RunFrames();
            // Sliding freely, the agent would move 2 · dt along the wall; less than half of that
            // counts as stuck. Such cases are collected so that the message can list them
            // together.
            if (agent.Transform.Position.Z < 0.5f * 2f * dt)
            {
                stuck.Add(past);
            }

            Assert.InRange(agent.Transform.Position.X, -1f, edge + NavGrid.Tolerance);
        }

        Assert.True(stuck.Count == 0, $"Stuck where a step ended {string.Join(", ", stuck)} past the wall.");
    }

    /// <summary>
    /// A gap of 2 in a wall: an agent driven at the wall beside it, straight or leaning away from the gap by some degrees,
    /// slips through only near enough and at no more than 40 degrees.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, 0f, true)]
    [InlineData(0.5f, 0.45f, 0f, true)]
    [InlineData(0.5f, 1f, 0f, false)]
    [InlineData(0f, 0.3f, 0f, false)]
    [InlineData(0.5f, 0.3f, 20f, true)]
    [InlineData(0.5f, 0.3f, 38f, true)]
    [InlineData(0.5f, 0.3f, 50f, false)]
    [InlineData(0.5f, 1f, 30f, false)]
    public void DrivenAgentSlipsRoundANearCorner(float slip, float besideCorner, float leanAway, bool passes)
    {
        Wall(new Rect(-10f, 2f, 9f, 1f));
        Wall(new Rect(1f, 2f, 9f, 1f));
        Bake();
        // From a little before the wall, it meets the wall the distance beside the corner.
        float lean = leanAway * MathF.PI / 180f, before = 0.2f;
        // The gap lies toward smaller x and the agent leans toward larger x. Over the last 0.2
        // before the wall it drifts by 0.2 · tan(lean), about 0.16 at 38 degrees, which is taken
        // off here so that it meets the wall at the wanted place.
        float x = 1f - s_radius + besideCorner - (before * MathF.Tan(lean));
        NavAgent agent = Agent(new Vector3(x, 0f, 2f - s_radius - before));
        (agent.CornerSlip, agent.SlantSlip) = (slip, slip);

        for (int frame = 0; frame < 120; frame++)
        {
            agent.Velocity = new Vector3(MathF.Sin(lean), 0f, MathF.Cos(lean)) * 4f;
            RunFrames();
        }

        // The walls end at z 3, so beyond 3.5 the agent is through the gap.
        Assert.True(passes == agent.Transform.Position.Z > 3.5f, $"It stopped at {agent.Transform.Position}");
        // Slipping must not carry it past the post on the other side of the gap.
        Assert.InRange(agent.Transform.Position.X, -1f + s_radius - 0.01f, 10f);
    }

    /// <summary>
    /// Driven at a slant into the side of a piece of furniture near its corner, leaning away from that corner, an agent
    /// slides along the side as it leans: only the walls of the ground have door posts to slip back round.
    /// </summary>
    [Fact]
    public void DrivenAgentSlidesAlongAnObstacleItLeansAlongRatherThanSlipBackRoundItsCorner()
    {
        Bake();
        // Placed after Bake, the box is carved out of the mesh rather than being one of the
        // ground's walls, and this difference is what the test is about.
        Obstacle(new Rect(-3f, 2f, 6f, 1f));
        NavAgent agent = Agent(new Vector3(2.6f, 0f, 1.2f));
        (agent.CornerSlip, agent.SlantSlip) = (2f, 2f);
        float furthest = float.NegativeInfinity;

        for (int frame = 0; frame < 90; frame++)
        {
            // The lean of 0.5 radians is about 29 degrees, and the corner is well within the slip
            // of 2. Beside a wall of the ground such an agent would slip round.
            agent.Velocity = new Vector3(-MathF.Sin(0.5f), 0f, MathF.Cos(0.5f)) * 4f;
            RunFrames();
            furthest = MathF.Max(furthest, agent.Transform.Position.X);
        }

        Assert.True(furthest < 2.61f, $"It went {furthest - 2.6f} back toward the corner");
        // Along the side it moves 4 · sin(0.5) ≈ 1.9 a second, or 2.9 in the 90 frames, from 2.6
        // to about -0.3. Losing much of that speed would fail the test.
        Assert.True(agent.Transform.Position.X < 0f, $"It stopped at {agent.Transform.Position}");
    }

    [Fact]
    public void AgentWalksRoundAnObstacleThatAppearsAndDropsItsPathOnArrival()
    {
        NavAgent agent = Agent(new Vector3(-6f, 0f, 0f));
        // There is no mesh yet, so a destination is refused.
        Assert.False(agent.SetDestination(Vector3.Zero));
        Bake();
        Assert.True(agent.SetDestination(new Vector3(6f, 0f, 0f)));
        Assert.Equal(2, agent.Path.Length);

        var box = new Rect(-1f, -3f, 2f, 6f);
        // The box appears across the straight path while the agent is under way, so the path has
        // to be renewed without another call to SetDestination.
        NavObstacle obstacle = Obstacle(box);
        RunUntil(() =>
        {
            AssertClear([box], agent.Transform.Position);
            return !agent.HasPath;
        });

        Near.Equal(new Vector3(6f, 0f, 0f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.Transform.Forward.X > 0.7f);

        // With the obstacle switched off and a frame run, the ground is whole again: the way back
        // is the straight 12, not a detour.
        obstacle.SceneObject.IsActive = false;
        RunFrames();
        agent.SetDestination(new Vector3(-6f, 0f, 0f));
        Near.Equal(12f, agent.RemainingDistance);
    }

    [Fact]
    public void EnclosedAgentIsPushedOutOnItsOwnSideOfAWall()
    {
        Wall(new Rect(-10f, 0f, 20f, 0.1f));
        Bake();
        NavAgent agent = Agent(new Vector3(0f, 0f, -0.5f));

        // The obstacle reaches up to the wall and covers the agent. The far side of the thin wall
        // would be the nearer way out, about 0.6 plus the radius against 2.5 plus the radius, but
        // it must not be taken.
        Obstacle(new Rect(-4f, -3f, 8f, 3f));
        RunFrames();

        Near.Equal(new Vector3(0f, 0f, -3f - s_radius), agent.Transform.Position, 0.02f);
    }

    /// <summary>The way over the mesh that a point stands on; none from a point off every mesh, and none of an old one.</summary>
    [Fact]
    public void PathIsFoundOverTheMeshThatItsStartStandsOn()
    {
        // The wall starts at the lower edge of the ground and ends at z 2, so the one way across
        // leads round that end.
        Wall(new Rect(-1f, -10f, 2f, 12f));
        Bake();
        var corners = new List<Vector3>();
        Assert.True(Navigation.TryFindPath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), NavMesh.AllAreas, corners));
        Assert.True(corners.Count > 2, "The way does not go round the wall's end.");
        Assert.False(Navigation.TryFindPath(new Vector3(500f, 0f, 0f), Vector3.Zero, NavMesh.AllAreas, corners));
        // The list still held the earlier path, so a failed search must clear it.
        Assert.Empty(corners);
    }

    [Fact]
    public void UnreachableDestinationLeadsToTheNearestReachablePoint()
    {
        // The wall spans the whole ground and cuts it in two.
        Wall(new Rect(2f, -10f, 1f, 20f));
        Bake();
        NavAgent agent = Agent(Vector3.Zero);

        // A destination that is not a number is refused, while one far off the mesh is accepted
        // and stands for the nearest reachable point.
        Assert.False(agent.SetDestination(new Vector3(float.NaN)));
        Assert.True(agent.SetDestination(new Vector3(500f, 0f, 0f)));
        agent.SetDestination(new Vector3(6f, 0f, 4f));
        RunUntil(() => !agent.HasPath);

        Near.Equal(new Vector3(2f - s_radius, 0f, 4f), agent.Transform.Position, 0.02f);
    }

    [Fact]
    public void AreaOutsideTheMaskIsWalkedRound()
    {
        // The block rises just 0.01 above the ground, so it can be walked on; only its area number
        // sets it apart.
        BoxCollider3D pond = Block(new Rect(-2f, -2f, 4f, 4f), -1f, 0.01f);
        NavMesh mesh = Bake(source => source with { Area = source.Collider == pond ? 3 : 0 });
        List<Vector3> path = [];

        mesh.TryFindPath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), NavMesh.AllAreas, path);
        Assert.Equal(2, path.Count);
        // Mask 1 allows area 0 alone, so the path gets two extra corners round the pond, four
        // points in all.
        mesh.TryFindPath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), areaMask: 1, path);
        Assert.Equal(4, path.Count);
        Assert.True(Navigation.TryFindNearest(new Vector3(5f, 0f, 0f), 4f, 1 << 3, out Vector3 shore));
        // The found point lies right on the pond's edge at x 2: the border between two areas keeps
        // no distance of an agent radius, unlike a wall.
        Near.Equal(new Vector3(2f, 0f, 0f), shore, 0.02f);
    }

    [Fact]
    public void StoppedAgentKeepsItsPathCurrentWhileSteeredAlongIt()
    {
        Wall(new Rect(-1f, -3f, 2f, 6f));
        Bake();
        NavAgent agent = Agent(new Vector3(-6f, 0f, 1f));
        // A stopped agent does not walk by itself but keeps its path, and the test does the
        // steering through Velocity.
        agent.IsStopped = true;
        agent.SetDestination(new Vector3(6f, 0f, 1f));

        RunUntil(() =>
        {
            // The path must begin at the agent in each frame, with the next corner second. Corners
            // already passed have to drop out, which leaves two points near the end.
            Assert.Equal(agent.Transform.Position, agent.Path[0]);
            agent.Velocity = (agent.Path[1] - agent.Path[0]).Normalized * 4f;
            return agent.RemainingDistance < 0.2f;
        });

        Assert.Equal(2, agent.Path.Length);
    }

    [Fact]
    public void EmptyMeshAndDegenerateObstaclesAreHarmless()
    {
        Navigation.Add(new NavMesh([], new Bounds(Vector3.Zero, new Vector3(0.1f))));
        NavAgent agent = Agent(Vector3.Zero);
        Assert.False(agent.IsOnMesh);

        Bake();
        // Neither a box without size nor one that is not a number may harm the mesh, whereas the
        // box below that covers the whole ground leaves the agent without any.
        Obstacle(new Rect(3f, 3f, 0f, 0f));
        Obstacle(new Rect(float.NaN, 0f, 1f, 1f));
        RunFrames();
        Assert.True(agent.IsOnMesh);

        Obstacle(new Rect(-50f, -50f, 100f, 100f));
        RunFrames();
        Assert.False(agent.IsOnMesh);
    }

    [Fact]
    public void MovingAgentAllocatesNothing()
    {
        Wall(new Rect(-1f, -3f, 2f, 6f));
        Obstacle(new Rect(3f, 3f, 1f, 1f));
        Bake();
        NavAgent agent = Agent(new Vector3(-6f, 0f, 0f));

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            // The opposite of the current position lies across the wall, so the agent has a real
            // trip to make.
            agent.SetDestination(-agent.Transform.Position);
            RunSeconds(5);
        }));
    }

    /// <summary>
    /// The centre must stay an agent radius inside the ground's edge and outside the boxes, with
    /// slight allowances of 0.01 and 0.02.
    /// </summary>
    private static void AssertClear(Rect[] boxes, Vector3 point)
    {
        Assert.True(Vector2.LessThanOrEqualAll(Vector2.Abs(point.XZ), new Vector2(HalfYard - s_radius + 0.01f)),
            $"{point} is off the floor");
        Assert.True(FloorRaster.Clearance(boxes, point.XZ) >= s_radius - 0.02f, $"{point} is in a box");
    }

    private static NavAgent Agent(Vector3 position) =>
        new SceneObject("agent", null, new Transform { Position = position }).Add<NavAgent>();

    /// <summary>
    /// The box is set through Center, not through the transform, and stands from height 0 to 1, as
    /// walls do.
    /// </summary>
    private static NavObstacle Obstacle(Rect box) =>
        new SceneObject("obstacle").Add(new NavObstacle { Center = box.Center.ToXZ(0.5f), Size = box.Size.ToXZ(1f) });

    /// <summary>Half the boxes are baked and half carved; with an even seed they stand on a grid, so that many touch.</summary>
    private (NavMesh Mesh, Rect[] Boxes) Clutter(Rng rng)
    {
        bool isOnGrid = rng.State % 2 == 0;
        Rect[] boxes =
            [.. Enumerable.Range(0, 30).Select(_ => new Rect(Draw(-10f, 9f), Draw(-10f, 9f), Draw(0.5f, 4f), Draw(0.5f, 4f)))];
        Array.ForEach(boxes[..15], box => Wall(box));
        NavMesh mesh = Bake();
        foreach (Rect box in boxes[15..])
        {
            Obstacle(box);
            // A frame runs after each box, so that boxes are carved one by one into a mesh already
            // changed by the earlier ones.
            RunFrames();
        }

        return (mesh, boxes);

        // On the grid, values are rounded up to multiples of 0.4, so sizes cannot shrink to
        // nothing: 0.5 becomes 0.8.
        float Draw(float min, float max) => isOnGrid ? MathF.Ceiling(rng.Range(min, max) / 0.4f) * 0.4f : rng.Range(min, max);
    }

    private void Wall(Rect box) => Block(box, 0f, 1f);

    private BoxCollider3D Block(Rect box, float bottom, float top) =>
        _level.AddChild("block", box.Center.ToXZ((bottom + top) / 2f)).Add(new BoxCollider3D
        {
            Size = box.Size.ToXZ(top - bottom),
        });

    /// <summary>
    /// Call this after the walls are placed. The optional function may change each source, such as
    /// its area, before the mesh is built.
    /// </summary>
    private NavMesh Bake(Func<NavSource, NavSource>? mark = null)
    {
        // The ground is a block as well, with its top at height 0, where agents stand.
        Block(Rect.FromCenter(Vector2.Zero, new Vector2(2f * HalfYard)), -1f, 0f);
        List<NavSource> sources = [];
        NavSource.Collect(_level.Transform, LayerMask.All, sources);
        var mesh = new NavMesh(sources.Select(mark ?? (source => source)), new Bounds(Vector3.Zero, new Vector3(100f)));
        Navigation.Add(mesh);
        return mesh;
    }
}
