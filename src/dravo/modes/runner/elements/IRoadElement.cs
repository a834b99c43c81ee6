using Dravo.Core;

namespace Dravo.Runner;

/// <summary>A behaviour of an object placed on a road, such as a runner, that is given a tracker where it stands.</summary>
public interface IRoadElement : IComponentExtension
{
    /// <param name="localOffset">The element's own pose relative to its place on the road.</param>
    void SetTracker(RoadTracker tracker, Pose localOffset);
}
