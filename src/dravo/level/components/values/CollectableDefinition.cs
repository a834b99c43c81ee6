namespace Dravo.Core.Components;

/// <summary>Names a kind of collectable for whoever reads the level's records. It does nothing itself.</summary>
public sealed class CollectableDefinition : ComponentDefinition<CollectableDefinition.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public CollectableData? collectable;

        public override void Start(InitArgs initData)
        {
        }
    }
}
