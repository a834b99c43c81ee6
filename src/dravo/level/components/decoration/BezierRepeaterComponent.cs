namespace Dravo.Core.Components;

/// <summary>
/// Settings for placing copies of templates at poses along a path: the poses, a random template for each and a validity
/// test. The record places nothing by itself.
/// </summary>
public sealed class BezierRepeaterComponent : ComponentDefinition<BezierRepeaterComponent.Data>
{
    public enum StepType
    {
        /// <summary>A fraction of a segment.</summary>
        Percentage = 0,

        /// <summary>A small step of the curve's parameter, scaled by its local speed.</summary>
        SmallAccurate = 1,
    }

    [Serializable]
    public struct Step(StepType type, float value)
    {
        public StepType type = type;
        public float value = value;
    }

    [Serializable]
    public struct Repeater()
    {
        public Behaviour?[]? prefabReferences;
        public Step sampleStep = new(StepType.Percentage, 0.1f);

        /// <summary>Steps from one copy to the next.</summary>
        public int stepPerSpawn = 1;

        public BezierPath3D? path;

        public void EnsurePath() => path ??= new BezierPath3D();

        public readonly Behaviour? GetRandomReference() => prefabReferences![Rng.Shared.Range(0, prefabReferences.Length)];

        public readonly bool IsValid() =>
            prefabReferences is { Length: > 0 } && path is { Points.Count: >= 2 } && stepPerSpawn >= 1
            && sampleStep.value >= 0.00001f && Array.TrueForAll(prefabReferences, reference => reference.Exists());
    }

    /// <summary>
    /// The poses along the path, in the parent's frame. The first move only starts the walker, so the first pose lies one
    /// step short of <see cref="Repeater.stepPerSpawn"/> from the start.
    /// </summary>
    public struct PoseEnumerator(Repeater data, Pose parent)
    {
        private readonly Pose _parent = parent;
        private readonly Repeater _data = data;
        private BezierPath3D.SegmentEnumerator _enumerator = data.path!.GetEnumerator(1f);
        private Pose _current;

        public readonly Pose Current => _current;

        public readonly Pose WorldSpaceCurrent => _current.TransformedBy(_parent);

        /// <summary>Moves on to the next pose; false once it would pass the end.</summary>
        public bool Advance()
        {
            for (int i = 0; i < _data.stepPerSpawn; i++)
            {
                bool moved = _data.sampleStep.type == StepType.SmallAccurate
                    ? _enumerator.MoveBezierBySmallAmount(_data.sampleStep.value)
                    : _enumerator.MoveForwardByPercent(_data.sampleStep.value);
                if (!moved)
                {
                    return false;
                }
            }

            _current = new Pose(
                _enumerator.CurrentPoint, Rotations.Look(_enumerator.CurrentDirection, _enumerator.CurrentNormal));
            return true;
        }
    }

    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner
    {
        public Quaternion rotation = Quaternion.Identity;
        public Repeater repeater = new();

        public Quaternion Rotation { get => rotation; set => rotation = value; }

        public PoseEnumerator GetEnumerator() => new(repeater, new Pose(position, rotation));

        public override void Start(InitArgs initData)
        {
        }
    }
}
