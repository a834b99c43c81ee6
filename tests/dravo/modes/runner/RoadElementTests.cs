/*
 * Checks what spawners put on a generated road: single elements with their trackers, groups of
 * copies shown over time, and a cube that rides a tracker. Each test adds a road and spawner
 * records to the builder, calls Play to start the level, and then looks up the copies in the scene
 * or the records by key. The spawners find their road by its key and their place by piece index
 * and percentage. Two small behaviours stand in for level content: Element records what the
 * spawner passes to it, and Bell sends an event when a test rings it.
 */
using Dravo.Core;
using Dravo.Runner;
using Dravo.Tests.Levels;
using Multi = Dravo.Runner.RoadPieceMultiplePrefabSpawnerComponent;

namespace Dravo.Tests.Runner;

public sealed class RoadElementTests : RoadTest
{
    /// <summary>
    /// Inactive copies are left out of this search, so the count rises only as the spawner shows
    /// them.
    /// </summary>
    private static int ShownCount => Scenes.FindAll<Bell>().Count;

    [Fact]
    public void AnElementIsPlacedOnTheRoadAndGivenATrackerThereWhileAPlainCopyIsOnlyPlaced()
    {
        AddRoad(2);
        SceneObject element = Template.Create("element");
        element.Add<Element>();
        // Pieces are 2 long, so piece 1 spans z 2 to 4 and its middle is z 3. The entry's own
        // position is then taken as an offset from that point.
        Builder.Add(1, Spawner(element.Transform, piece: 1, percentage: 0.5f)).At(0.5f, 0f, 0f);
        Builder.Add(2, Spawner(Template.Create("sign").Transform, piece: 1, percentage: 0.5f)).At(-0.5f, 0f, 0f);
        Play();

        Element placed = Scenes.Find<Element>()!;
        Near.Equal(new Vector3(0.5f, 0, 3), placed.Transform.Position);
        Assert.True(placed.Started);
        // The tracker stands on the centre line at piece 1; the sideways 0.5 is handed over
        // separately as the local offset.
        Assert.Equal(1, placed.Tracker.CurrentItemIndex);
        Near.Equal(new Vector3(0.5f, 0, 0), placed.Offset.Position);

        Transform sign = Record<RoadElementPrefabSpawnerComponent.Data>(2).Instance!;
        Near.Equal(new Vector3(-0.5f, 0, 3), sign.Position);
    }

    [Fact]
    public void AnElementThatStartsBeforeTheRoadHasItBuiltFirst()
    {
        // The spawner comes before the road it names, both in key and in the order of adding, so
        // the pieces do not exist yet when it starts.
        Builder.Add(1, Spawner(Template.Create("element").Add<Element>().Transform, piece: 2, percentage: 0f, road: 5));
        Builder.Add(5, new RoadGeneratorComponent.Data
        {
            prefabReferences = [new() { res = Straight() }],
            items = [new(), new(), new()],
        });
        Play();

        Element placed = Scenes.Find<Element>()!;
        // Piece 2 starts where two pieces of length 2 end, at z 4.
        Near.Equal(new Vector3(0, 0, 4), placed.Transform.Position);
        // Exactly three children show that the road is built once, although both the spawner and
        // the generator's own start ask for it.
        Assert.Equal(
            3, Player.Transform.Children.ToArray().Count(child => child.Name.StartsWith("straight", StringComparison.Ordinal)));
    }

    [Fact]
    public void CopiesShowOneCooldownApartAndTheRoutineStopsAfterTheLast()
    {
        AddRoad(1);
        Multi.Data spawner = Bells(3);
        spawner.spawnModule.spawnCooldown = 0.5f;
        Builder.Add(1, spawner);
        Play();

        int[] shown = [.. Enumerable.Range(0, 60).Select(_ => { RunSteps(); return ShownCount; })];

        // Steps end at 0.02 s, 0.04 s and so on: the first at or after 0, 0.5 and 1 s shows a copy, give or take the
        // rounding of the summed steps.
        Assert.Equal(0, Array.IndexOf(shown, 1));
        // Index 24 is the 25th step, which ends at 25 x 0.02 = 0.5 s; a sum that falls just short
        // shows the copy one step later.
        Assert.InRange(Array.IndexOf(shown, 2), 24, 25);
        Assert.InRange(Array.IndexOf(shown, 3), 49, 50);
        Assert.Equal(0, Player.FixedRoutineManager.RoutineCount);
    }

    [Fact]
    public void ASpawnerWithACooldownAndNothingToShowStops()
    {
        // With no copies there is no last one to end the routine, so an empty list has to end it
        // as well.
        AddRoad(1);
        Multi.Data spawner = Bells(0);
        spawner.spawnModule.spawnCooldown = 0.5f;
        Builder.Add(1, spawner);
        Play();

        RunSteps(3);

        Assert.Equal(0, Player.FixedRoutineManager.RoutineCount);
    }

    [Fact]
    public void CopiesRideTheirRoadPieceFromTheFirstStep()
    {
        AddRoad(3);
        Multi.Data spawner = Bells(1);
        spawner.parentIndex = 2;
        spawner.objects[0].position = new Vector3(1, 0.5f, 0);
        Builder.Add(1, spawner);
        Play();
        RunSteps();

        Bell bell = Scenes.Find<Bell>()!;
        Assert.Same(Road.items[2].instance, bell.Transform.Parent);
        // The centre of piece 2 is at z 5, and the copy's position of (1, 0.5, 0) is added to that
        // in the piece's space.
        Near.Equal(new Vector3(1, 0.5f, 5), bell.Transform.Position);
    }

    [Fact]
    public void ACountedRelayFiresOnceWhenEveryCopyHasSentItsEvent()
    {
        AddRoad(1);
        Multi.Data spawner = Bells(3);
        // With all set, the relay holds back until each of the three copies has sent Rung, and
        // then passes on the value of the last one.
        spawner.componentConnections = [new() { componentOutputId = Bell.Rung, slotId = Multi.Out.Relay, all = true }];
        Builder.Add(2, new Probe.Data());
        Builder.Add(1, spawner).Wire(Multi.Out.Relay, 2, Multi.Out.Relay);
        Play();

        // Copies that have not been shown are inactive, so the search has to include them to find
        // all three.
        List<Bell> bells = Scenes.FindAll<Bell>(includeInactive: true);
        bells[0].Ring(1);
        bells[1].Ring(2);
        Assert.Empty(Received);
        bells[2].Ring(3);

        Assert.Equal([(Multi.Out.Relay, (object?)3)], Received);
    }

    [Fact]
    public void TheTrackerTestersCubeGoesWithTheLevel()
    {
        AddRoad(2);
        // The tester's output calls the generator's NewTracker input, and the tracker comes back
        // as the result of that call.
        Builder.Add(1, new TrackerTesterComponent.Data())
            .Wire(TrackerTesterComponent.Out.Tracker, RoadKey, RoadGeneratorComponent.In.NewTracker);
        Play();
        RunFrames(30);

        // Single fails on a missing cube as well as on a second one, and the cube must hang under
        // the player to be found.
        Transform cube = Player.Transform.Children.ToArray().Single(child => child.Name == "tracker test");
        // The first piece ends at z 2, so the cube has crossed onto the second.
        Assert.True(cube.Position.Z > 2f);
        Near.Equal(5f, cube.Position.Y);
    }

    private static RoadElementPrefabSpawnerComponent.Data Spawner(
        Transform template, int piece, float percentage, int road = RoadKey) =>
        new()
        {
            res = template,
            roadElementData = new RoadElementData { roadGenerator = road, pieceIndex = piece, percentage = percentage },
        };

    /// <summary>
    /// Each copy starts with default placement; a test changes the returned record before it adds
    /// it to the builder.
    /// </summary>
    private static Multi.Data Bells(int count) => new()
    {
        roadGenerator = RoadKey,
        prefabReferences = [Template.Create("bell").Add<Bell>()],
        objects = [.. Enumerable.Repeat(new Multi.ObjectReference(), count)],
    };

    private sealed class Element : Behaviour, IRoadElement
    {
        public bool Started { get; private set; }

        public RoadTracker Tracker { get; private set; }

        public Pose Offset { get; private set; }

        /// <summary>
        /// Keeps only the fact that it was called, which tells a started element from one that was
        /// merely placed.
        /// </summary>
        public void Start(BaseComponent.InitArgs initArgs) => Started = true;

        public void SetTracker(RoadTracker tracker, Pose localOffset) => (Tracker, Offset) = (tracker, localOffset);
    }

    private sealed class Bell : Behaviour, IComponentExtension, ILogicComponent
    {
        public const int Rung = 5;

        public BaseComponent.InitArgs Args { get; private set; }

        public LogicConnections? Connections { get; set; }

        public void Start(BaseComponent.InitArgs initArgs) => Args = initArgs;

        public object? HandleInput(ILogicComponent? sender, int index, object? input) => null;

        /// <summary>
        /// Sends nothing while no connections are set. The components come from the arguments of
        /// Start, so a copy must have been started before it is rung.
        /// </summary>
        public void Ring(object value) => Connections?.InvokeSimple(this, Rung, value, Args.components);
    }
}
