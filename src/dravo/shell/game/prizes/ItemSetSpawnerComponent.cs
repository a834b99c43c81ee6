using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.HyperCasualSetup;

/// <summary>Places the template of the item that the player has equipped in a catalogue, such as the chosen skin.</summary>
public sealed class ItemSetSpawnerComponent : ComponentDefinition<ItemSetSpawnerComponent.Data>
{
    [Serializable]
    public sealed class Data : PrefabSpawnerComponent.BaseData
    {
        public ItemSet set = null!;

        /// <summary>Places nothing when no item is equipped or its first content is no template.</summary>
        public override void Start(InitArgs initData)
        {
            if (GetPrefab(((BaseLevelPlayer)initData.player).Context) is not { } template)
            {
                return;
            }

            Transform copy = template.Instantiate(initData.parentTr);
            copy.LocalPose = new Pose(position, Rotation);
            copy.LocalScale = template.LocalScale * Scale;
            Instance = copy;
        }

        /// <summary>The template of the equipped item.</summary>
        public Transform? GetPrefab(AGameContext context) => GetPrefab(set.GetEquippedItem(context, out _));

        /// <summary>The transform of the item's first content, a scene object or a behaviour; none for anything else.</summary>
        public static Transform? GetPrefab(ItemSet.Item? item) =>
            item?.TryGetContent(0, out EngineObject? content) != true ? null
            : content switch
            {
                SceneObject sceneObject => sceneObject.Transform,
                Behaviour behaviour => behaviour.Transform,
                _ => null,
            };
    }
}
