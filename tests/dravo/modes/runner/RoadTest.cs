using Dravo.Content.Kit;
using Dravo.Runner;
using Dravo.Tests.Levels;

namespace Dravo.Tests.Runner;

/// <summary>Levels with a road of short straight pieces, built by the generator at key 0.</summary>
public abstract class RoadTest : LevelTest
{
    protected const int RoadKey = 0;

    protected RoadGeneratorComponent.Data Road => Record<RoadGeneratorComponent.Data>(RoadKey);

    /// <summary>A straight piece two long along z, its entry facing back and its exit forward, with solid ground.</summary>
    protected static BasicRoadPiece Straight(float width = 8f) => NewStraight("straight", width);

    /// <summary>A road of <paramref name="count"/> straight pieces from the origin along z.</summary>
    protected LevelEntry AddRoad(int count, BasicRoadPiece? piece = null) => Builder.Add(RoadKey, new RoadGeneratorComponent.Data
    {
        prefabReferences = [new() { res = piece ?? Straight() }],
        items = [.. Enumerable.Range(0, count).Select(_ => new RoadGeneratorComponent.Item())],
    });

    /// <summary>Places a template on the road, <paramref name="side"/> to the right of its centre.</summary>
    protected LevelEntry AddOnRoad(int key, Behaviour template, int piece, float percentage, float side = 0f) =>
        Builder.Add(key, new RoadElementPrefabSpawnerComponent.Data
        {
            res = template,
            roadElementData = new RoadElementData { roadGenerator = RoadKey, pieceIndex = piece, percentage = percentage },
        }).At(side, 0.02f, 0f);

    /// <summary>A capsule that stands on its origin, 1.6 tall.</summary>
    protected static T WithCapsule<T>(SceneObject owner, T capsule)
        where T : CapsuleCollider3D
    {
        (capsule.Center, capsule.Radius, capsule.Height) = (new Vector3(0f, 0.8f, 0f), 0.3f, 1.6f);
        return owner.Add(capsule);
    }

    private static BasicRoadPiece NewStraight(string name, float width)
    {
        SceneObject template = Template.Create(name);
        template.Add(new BoxCollider3D { Center = new Vector3(0f, -0.1f, 0f), Size = new Vector3(width, 0.2f, 2f) });
        return template.Add(new BasicRoadPiece
        {
            endPoints = [new Pose(-Vector3.UnitZ, Rotations.Look(-Vector3.UnitZ)), new Pose(Vector3.UnitZ, Quaternion.Identity)],
        });
    }
}
