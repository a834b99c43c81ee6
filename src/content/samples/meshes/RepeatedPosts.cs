using Dravo.Core.Components;

namespace Dravo.Content.Samples;

/// <summary>Plants a copy of one of the repeater's templates at each of its poses when the scene starts.</summary>
[Requires(typeof(BezierRepeater))]
public sealed class RepeatedPosts : Behaviour
{
    /// <summary>How far behind the path the copies stand.</summary>
    public float depth = 0.7f;

    protected override void OnStart()
    {
        BezierRepeaterComponent.Repeater repeater = SceneObject.Require<BezierRepeater>().repeater;
        if (!repeater.IsValid())
        {
            Log.Warning($"{Name} has no usable repeater, so plants nothing.");
            return;
        }

        var poses = new BezierRepeaterComponent.PoseEnumerator(repeater, Transform.Pose);
        while (poses.Advance())
        {
            Pose pose = poses.WorldSpaceCurrent;
            repeater.GetRandomReference()!.Instantiate(pose.Position + new Vector3(0, 0, depth), pose.Rotation, Transform);
        }
    }
}
