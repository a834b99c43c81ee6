/*
 * Runs the inspector over the content from three sides: the roots of each launched scene, the
 * static properties of the content assembly, and the registered addresses. The addresses are read
 * after a launch, since launching registers them. Another test builds a piece full of mistakes to
 * prove that the inspector finds them. Faults gather in one inspector over the calls of a test and
 * are asserted at the end.
 */
using System.Reflection;
using Dravo.Content;
using Dravo.Content.Kit;
using Dravo.Core.Components;

namespace Dravo.Tests.Content;

/// <summary>
/// Finds the content by itself: whatever a scene reaches, has an address, or is a static property of the content.
/// </summary>
public sealed class ContentReferenceTests : WorldTest
{
    private readonly ContentInspector _inspector = new();

    public static TheoryData<string> SceneNames => [.. EntryScene.All.Select(scene => scene.Name)];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverythingThatASceneReachesResolves(string scene)
    {
        EntryScene.Find(scene)?.Launch();

        _inspector.Inspect(Scenes.Roots.ToArray(), scene);
        InspectAddresses();

        AssertNoFaults();
    }

    [Fact]
    public void EveryAuthoredAssetResolves()
    {
        // The game registers the addresses that its assets refer to.
        EntryScene.Find("game")?.Launch();

        foreach (PropertyInfo property in AuthoredProperties())
        {
            _inspector.Inspect(property.GetValue(null), $"{property.DeclaringType?.Name}.{property.Name}");
        }

        InspectAddresses();

        AssertNoFaults();
        // Guards against a walk that finds no faults because it went nowhere.
        Assert.Contains(_inspector.Pieces, piece => piece.Name == "booth");
    }

    [Fact]
    public void MistakesAreReportedWithTheNameOfTheirAsset()
    {
        var shed = new LevelBuilder("shed");
        // Output 1 goes to the absent record 7. Record 0 also cannot be a parent, which record 2
        // below runs into.
        shed.Add(0, new TimerComponent.Data()).WireOut(0, 0).Wire(1, 7, 0);
        shed.Add(1, new PrefabSpawnerComponent.Data()).Under(8);
        shed.Add(2, new DecorationComponent.Data()).Under(0);
        shed.Add(3, new DecorationComponent.Data { visualSet = new("nowhere") });
        shed.Add(4, new DecorationComponent.Data { visualSet = new(Assets.AddressOf(Template.Create("rake"))) });
        shed.WireIn(0, 9, 0);
        var garden = new LevelBuilder("garden");
        garden.Nest(0, shed.BuildPiece());

        // The mistakes lie in the shed, inside the garden, behind an address; the faults must
        // still name the shed and not the root.
        _inspector.Inspect(AssetReference.To(garden.Build()), "catalogue");

        string[] expected =
        [
            "output 0 is wired to the missing record 9", "output 1 is wired to the missing record 7", "missing record 8",
            "res: a required reference", "record 0 cannot be a parent", "no VisualSet at 'nowhere'", "no VisualSet at 'rake",
        ];
        Assert.Equal(expected.Length, _inspector.Faults.Count);
        // The order counts: the piece's own wire to record 9 comes first, as fields are visited
        // before records, then the records from 0 to 4.
        Assert.All(expected, (text, i) => Assert.Contains(text, _inspector.Faults[i]));
        Assert.All(_inspector.Faults, fault => Assert.StartsWith("shed", fault));
    }

    /// <summary>
    /// Types with open type parameters are left out, because their static properties cannot be
    /// read. Lists of a derived asset type are taken too, as IReadOnlyCollection is covariant.
    /// </summary>
    private static IEnumerable<PropertyInfo> AuthoredProperties() => typeof(EntryScene).Assembly.GetTypes()
        .Where(type => !type.ContainsGenericParameters)
        .SelectMany(type => type.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(property => property.PropertyType.IsAssignableTo(typeof(EngineObject))
            || property.PropertyType.IsAssignableTo(typeof(AssetReference))
            || property.PropertyType.IsAssignableTo(typeof(IReadOnlyCollection<EngineObject>)));

    private void InspectAddresses() =>
        _inspector.Inspect(Assets.Addresses.Select(address => new AssetReference(address)).ToArray(), "the catalogue");

    private void AssertNoFaults() => Assert.True(_inspector.Faults.Count == 0, string.Join('\n', _inspector.Faults));
}
