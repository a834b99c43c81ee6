using Dravo.Core;

namespace Dravo.Runner;

/// <summary>The base of records that belong to one piece of a generated road.</summary>
public sealed class BaseRoadElementComponent : ComponentDefinition<BaseRoadElementComponent.Data>
{
    [Serializable]
    public class Data : BaseComponent, IRotationOwner
    {
        public Quaternion rotation = Quaternion.Identity;

        /// <summary>The index of the road item that the record belongs to.</summary>
        public int parentIndex;

        /// <summary>The road generator's record.</summary>
        public ElementReference roadGenerator = ElementReference.None;

        public virtual Quaternion Rotation { get => rotation; set => rotation = value; }

        public override void Start(InitArgs initData)
        {
        }

        /// <summary>A hook for once the road has been built.</summary>
        public virtual void RoadCreated(RoadGeneratorComponent.Data data)
        {
        }
    }
}
