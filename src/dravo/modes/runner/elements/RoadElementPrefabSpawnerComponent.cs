using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Runner;

/// <summary>
/// Places one copy of a template at a place on a road. A copy that is a road element, such as a runner, is given a tracker
/// there.
/// </summary>
public sealed class RoadElementPrefabSpawnerComponent : ComponentDefinition<RoadElementPrefabSpawnerComponent.Data>
{
    [Serializable]
    public sealed class Data : PrefabSpawnerComponent.Data
    {
        public RoadElementData roadElementData = new();

        /// <summary>Where the shared tracker last stood.</summary>
        public static Pose CurrentPos => World.Local<SharedTracker>().tracker.Current;

        public override void Start(InitArgs initData)
        {
            Transform copy = res.Instantiate(initData.player.Transform).Transform;
            Instance = copy;
            copy.SceneObject.IsActive = false;

            IRoadElement? element = copy.SceneObject.Get<IRoadElement>();
            RoadTracker tracker = default;
            Pose anchor;
            if (element is not null)
            {
                tracker = roadElementData.CreateTracker(initData);
                anchor = tracker.Current;
            }
            else
            {
                anchor = CalculateAnchorPose(initData);
            }

            var localOffset = new Pose(position, Rotation);
            copy.LocalPose = localOffset.TransformedBy(anchor);
            copy.LocalScale = Scale;
            copy.SceneObject.IsActive = true;

            if (element is not null)
            {
                element.Start(initData);
                element.SetTracker(tracker, localOffset);
            }
            else
            {
                copy.SceneObject.Get<IComponentExtension>()?.Start(initData);
            }
        }

        /// <summary>The road's pose at the stored place.</summary>
        public Pose CalculateAnchorPose(InitArgs initData)
        {
            ref RoadTracker tracker = ref World.Local<SharedTracker>().tracker;
            roadElementData.UpdateTracker(initData, ref tracker);
            return tracker.Current;
        }

        /// <summary>The record's own pose, placed relative to the road at the stored place.</summary>
        public Pose CalculatePose(InitArgs initData) => new Pose(position, Rotation).TransformedBy(CalculateAnchorPose(initData));
    }

    /// <summary>One tracker for every record of the kind, used only inside a start; it goes with the world.</summary>
    private sealed class SharedTracker
    {
        public RoadTracker tracker;
    }
}
