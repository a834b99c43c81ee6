/*
 * Checks the two spawners: the one that makes a single copy of a template, and Multi, which makes
 * several from a list of objects. Single copies are reached through the spawner's inputs, while
 * the copies of Multi are found by the Bell component on their template. Bell also notes how it
 * was started and can fire an event, which the relay test sends through the spawner to a probe.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;
using Multi = Dravo.Core.Components.MultiplePrefabSpawnerComponent;

namespace Dravo.Tests.Levels;

public sealed class SpawnerTests : LevelTest
{
    /// <summary>
    /// Inactive copies aren't found by this search, so the count covers only those now shown.
    /// </summary>
    private static int ShownCount => Scenes.FindAll<Bell>().Count;

    [Fact]
    public void ACopyKeepsItsOwnOffsetAndScaleUnderAScaledParent()
    {
        Builder.Spawn(1, Template.Create("child")).At(2, 0).Under(Builder.Spawn(0, Template.Create("parent")).At(0, 5).Scaled(2));
        Play();

        var copy = Assert.IsType<Transform>(Send(7));
        // The parent's scale of 2 touches neither offset nor size: the copy stands at (0, 5) + (2,
        // 0) and not at (4, 5), and its world scale stays 1.
        Near.Equal(new Vector3(2, 5, 0), copy.Position);
        Near.Equal(Vector3.One, copy.WorldScale);

        Send(PrefabSpawnerComponent.In.Hide);
        Assert.False(copy.SceneObject.IsActive);
        Send(PrefabSpawnerComponent.In.Show);
        Assert.True(copy.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(false, new[] { true, false })]
    [InlineData(true, new[] { true, true })]
    public void OnlyTheFirstExtensionIsStartedUnlessItIsAGroup(bool grouped, bool[] started)
    {
        SceneObject template = Template.Create("bells");
        // The group is added before the bells, which puts it ahead of them on the template.
        ComponentExtensionGroup? group = grouped ? template.Add<ComponentExtensionGroup>() : null;
        Behaviour[] bells = [template.Add<Bell>(), template.Add<Bell>()];
        // Without a group this assignment is skipped, and the bells stay separate extensions.
        group?.componentExtensions = bells;
        Builder.Spawn(3, template);

        Play();

        // A bell counts as started when its Args carry the spawner's key, 3. One that was never
        // started still has default Args.
        Assert.Equal(started, Scenes.FindAll<Bell>().Select(bell => bell.Args.componentId == 3));
    }

    [Fact]
    public void CopiesArePlacedAndTurnedWithTheSpawnersPiece()
    {
        Multi.Data spawner = Bells(1);
        // The object's offset and the spawner's own add up to 2 along Z, which the piece's turn of
        // 90 degrees swings onto X.
        spawner.objects[0].position = Vector3.UnitZ;
        var piece = new LevelBuilder("piece");
        piece.Add(0, spawner).At(0, 0, 1);
        Builder.Nest(0, piece.BuildPiece()).Turned(90);

        Play();
        RunSteps();

        Transform copy = Assert.Single(Scenes.FindAll<Bell>()).Transform;
        Near.Equal(new Vector3(2, 0, 0), copy.Position);
        Near.Equal(Vector3.UnitX, copy.Forward);
    }

    [Fact]
    public void CopiesShowOneCooldownApartOnceAskedTo()
    {
        Multi.Data spawner = Bells(4);
        spawner.autoSpawn = false;
        // A cooldown of 0.49 s is 24.5 steps, so the next copy is still missing after 24 steps and
        // is there after 25.
        spawner.spawnModule.spawnCooldown = 0.49f;
        PlayProbed(spawner);
        RunSteps(5);
        Assert.Equal(0, ShownCount);

        // This shows copy 3 by itself (3.9 is cut down), so the run that Spawn starts brings the
        // count to 2 with its first copy.
        Send(Multi.In.Show, 3.9f);
        Send(Multi.In.Spawn);
        foreach ((int steps, int shown) in new[] { (1, 2), (23, 2), (1, 3), (26, 4) })
        {
            RunSteps(steps);
            // Spawn is sent again during the run, and the counts show that this neither hurries
            // nor restarts it.
            Send(Multi.In.Spawn);
            Assert.Equal(shown, ShownCount);
        }

        RunSteps(30);
        Assert.Equal(0, Player.FixedActionManager.RoutineCount);
    }

    [Fact]
    public void CopiesAreSpreadOverTheMoversPathFromTheFirstOnesPlace()
    {
        Multi.Data spawner = Bells(4);
        spawner.prefabReferences[0].SceneObject.Add(new Body2D { Type = BodyType2D.Kinematic });
        spawner.objects[0].movementOffset = 0.3f;
        Builder.Add(1, spawner).Wire(Multi.Out.Mover, Builder.Add(0, new MovementModule.Data()), MovementModule.In.GetSelf);
        Play();

        RunSteps();

        // Four copies lie a quarter of the path apart, starting from the first one's 0.3. The last
        // would be at 1.05 and wraps round to 0.05.
        float[] places = [0.3f, 0.55f, 0.8f, 0.05f];
        Assert.All(places, (place, id) => Near.Equal(place, Record<MovementModule.Data>(0).GetNormalizedTime(id), 0.011f));
    }

    [Theory]
    [InlineData(false, new[] { 1, 2, 3, 4 })]
    [InlineData(true, new[] { 3 })]
    public void ARelayPassesOnEveryEventOrOnlyTheOneThatCompletesTheSet(bool all, int[] relayed)
    {
        Multi.Data spawner = Bells(3);
        spawner.componentConnections = [new() { componentOutputId = Bell.Rung, slotId = Multi.Out.Relay, all = all }];
        PlayProbed(spawner, Multi.Out.Relay);
        List<Bell> bells = Scenes.FindAll<Bell>(includeInactive: true);

        for (int ring = 1; ring <= 4; ring++)
        {
            // The rings go to bells 1, 2, 0 and 1 again. The third ring is the first by which all
            // three have rung, and the fourth doesn't complete the set anew.
            bells[ring % 3].Ring(ring);
        }

        Assert.Equal(relayed.Select(ring => (Multi.Out.Relay, (object?)ring)), Received);
        Assert.Throws<ArgumentOutOfRangeException>(() => Send(Multi.Out.Relay + 1));
    }

    private static Multi.Data Bells(int count) => new()
    {
        prefabReferences = [Template.Create("bell").Add<Bell>()],
        objects = [.. Enumerable.Repeat(new Multi.ObjectReference(), count)],
    };

    private sealed class Bell : Behaviour, IComponentExtension, ILogicComponent
    {
        public const int Rung = 5;

        public BaseComponent.InitArgs Args { get; private set; }

        public LogicConnections? Connections { get; set; }

        public void Start(BaseComponent.InitArgs initArgs) => Args = initArgs;

        public object? HandleInput(ILogicComponent? sender, int index, object? input) => null;

        /// <summary>
        /// Without Connections a ring goes nowhere. Otherwise the event is sent on to the
        /// components the bell was started with.
        /// </summary>
        public void Ring(object value) => Connections?.InvokeSimple(this, Rung, value, Args.components);
    }
}
