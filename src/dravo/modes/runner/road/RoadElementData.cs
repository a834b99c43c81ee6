using Dravo.Core;

namespace Dravo.Runner;

/// <summary>A stored place on a road: which road generator, which of its pieces and how far along it.</summary>
[Serializable]
public struct RoadElementData()
{
    /// <summary>The key of the road generator's record in the same piece.</summary>
    public ElementReference roadGenerator = ElementReference.None;
    public int pieceIndex;

    /// <summary>From 0 to 1 along the piece.</summary>
    public float percentage;

    /// <summary>Points a tracker at the place, building the road first if nobody has yet. An unknown key throws.</summary>
    public readonly void UpdateTracker(BaseComponent.InitArgs initData, ref RoadTracker tracker)
    {
        var generator = (RoadGeneratorComponent.Data)initData.components[roadGenerator];
        generator.EnsureRoad(initData.player);
        tracker.Update(generator, pieceIndex, percentage);
    }

    public readonly RoadTracker CreateTracker(BaseComponent.InitArgs initData)
    {
        RoadTracker tracker = default;
        UpdateTracker(initData, ref tracker);
        return tracker;
    }
}
