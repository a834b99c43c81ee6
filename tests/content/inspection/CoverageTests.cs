using Dravo.Brackton;
using Dravo.Content;
using Dravo.Core;
using Dravo.Core.Components;
using Dravo.IdleGame;
using Dravo.Runner;
using Dravo.UI;
using Game.Code.Environment;

namespace Dravo.Tests.Content;

/// <summary>
/// Every scene behaviour and level component of the framework is shown at work in some scene, so that the scenes are a
/// sample of all of it and the scene tests run all of it.
/// </summary>
public sealed class CoverageTests : WorldTest
{
    /// <summary>The few that do nothing to see by design, with the reason.</summary>
    private static readonly Dictionary<Type, string> DoNothing = new()
    {
        [typeof(CollectableDefinition.Data)] = "only names a kind of collectable for whoever reads the records",
        [typeof(PhysicalMovementModule.Data)] = "stores a trajectory and moves nothing along it",
        [typeof(BezierRepeaterComponent.Data)] = "holds settings for the records that place copies, and places nothing",
        [typeof(RunnerRampComponent.Data)] = "has no settings and does nothing: levels place their ramps themselves",
        [typeof(FlyingRunnerMode)] = "marks a runner for a mode that has no behaviour",
        [typeof(CameraUtils)] = "an empty behaviour",
        [typeof(Brain)] = "a marker that other behaviours look for",
        [typeof(Character)] = "a marker that other behaviours look for",
        [typeof(OutSpawnPointScript)] = "a marker that other behaviours look for",
        [typeof(OutTerasScript)] = "a marker that other behaviours look for",
        [typeof(SpawnerZoneScript)] = "registers itself where nothing reads it",
        [typeof(DeactivateDisableOnEditor)] = "matters only to a tool that edits scenes",
        [typeof(TemporaryEditorObjects)] = "matters only to a tool that edits scenes",
        [typeof(OnEditorSelectNotifier)] = "matters only to a tool that edits scenes",
        [typeof(Piece.InnerConnections)] = "presents a piece's own wires for editing, and is never started",
        [typeof(PieceComponent.InputListener)] = "made at run time inside a nested piece, and never stored",
    };

    [Fact]
    public void EveryBehaviourAndLevelComponentAppearsInAScene()
    {
        var reached = new HashSet<Type>();
        foreach (EntryScene scene in EntryScene.All)
        {
            // Each scene starts on its own empty data directory, as it does when it is started by itself.
            using var data = new TemporaryDirectory();
            Restart();
            Platform.DataDirectory = data.FullPath;
            scene.Launch();

            // Once as it opens, for an intro that gives way to the scene after it, and once under way.
            foreach (double seconds in new[] { 0.1, 3 })
            {
                RunSeconds(seconds);
                var inspector = new ContentInspector();
                inspector.Inspect(Scenes.Roots.ToArray(), scene.Name);
                reached.UnionWith(inspector.Reached.Select(item => item.GetType()));
            }

            Restart();
        }

        string[] missing = [.. FrameworkTypes()
            .Where(type => !DoNothing.ContainsKey(type) && !reached.Any(seen => seen.IsAssignableTo(type)))
            .Select(type => type.FullName!)
            .Order()];
        Assert.True(missing.Length == 0, $"{missing.Length} shown in no scene:\n{string.Join('\n', missing)}");
        Assert.All(DoNothing.Keys, type => Assert.DoesNotContain(type, reached));
    }

    private static IEnumerable<Type> FrameworkTypes() => typeof(BaseComponent).Assembly.GetTypes()
        .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false }
            && (type.IsAssignableTo(typeof(Behaviour)) || type.IsAssignableTo(typeof(BaseComponent))));
}
