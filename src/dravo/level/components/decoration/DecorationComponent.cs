namespace Dravo.Core.Components;

/// <summary>A group of entries of a <see cref="VisualSet"/>, each with its own place, colour and material.</summary>
public sealed class DecorationComponent : ComponentDefinition<DecorationComponent.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner, IChild, IResourceOwner
    {
        public string name = "";

        /// <summary>
        /// The decoration's own set. Without one, <see cref="setId"/> names a set of the level's decoration set.
        /// </summary>
        public AssetReferenceVisualSet visualSet = new();
        public int setId;
        public Vector3 scale = Vector3.One;
        public Quaternion rotation = Quaternion.Identity;
        public Node[] nodes = Node.NewEmptyData();

        [Persist]
        private ElementReference _parent = ElementReference.None;

        /// <summary>Tells the visuals that they will never be moved.</summary>
        [field: Persist]
        public bool IsFinal { get; set; }

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public Quaternion Rotation { get => rotation; set => rotation = value; }

        public int ResourceCount => visualSet.IsEmpty ? 0 : 1;

        /// <summary>The entry under a key; an empty one when there is no such set or key.</summary>
        public static Visual GetVisual(VisualSet? set, int decorId) =>
            set is not null && set.visuals.TryGetElement(decorId, out Visual visual) ? visual : default;

        public AssetReference GetResource(int index) => visualSet;

        public override void Start(InitArgs initData) => CreateRenderers(initData.player.level, position, initData.parentTr);

        public VisualSet? GetVisualSet(Level? level) =>
            visualSet.IsEmpty ? level?.decorationSet?.LoadedAsset?.GetVisualSet(setId) : visualSet.LoadedAsset;

        public RendererList CreateRenderers(Level? level, Vector3 offset, Transform parent)
        {
            Transform root = parent.SceneObject.AddChild("_decorRenderer", offset).Transform;
            root.LocalRotation = rotation;
            root.LocalScale = scale;

            VisualSet? set = GetVisualSet(level);
            var list = new RendererList(root);
            foreach (Node node in nodes)
            {
                list.renderers.Add(GetVisual(set, node.decorId).Visualize(set, node, IsFinal, root));
            }

            return list;
        }

        /// <summary>Shows changes to the nodes. The list must have a renderer for each of them.</summary>
        public void UpdateRenderer(Level? level, RendererList list)
        {
            VisualSet? set = GetVisualSet(level);
            list.Transform.LocalScale = scale;
            for (int i = 0; i < nodes.Length; i++)
            {
                IDecorationRenderer renderer = list.renderers[i];
                GetVisual(set, nodes[i].decorId).UpdateVisualization(set, ref renderer, nodes[i], list.Transform);
                nodes[i].transformInfo.UpdateTransform(renderer.Transform);
                list.renderers[i] = renderer;
            }
        }

        public override string ToString() => name;
    }

    /// <summary>One drawn thing of a decoration.</summary>
    [Serializable]
    public sealed class Node
    {
        public TransformInfo transformInfo = TransformInfo.NewEmptyData();

        /// <summary>A key of <see cref="VisualSet.visuals"/>.</summary>
        public int decorId;

        /// <summary>A key of <see cref="VisualSet.materials"/>.</summary>
        public int materialId;
        public Color32 color = Color.White;
        public bool flipX;
        public bool flipY;
        public bool receiveShadows;

        public Quaternion Rotation { get => transformInfo.rotation; set => transformInfo.rotation = value; }

        public static Node[] NewEmptyData() => [];
    }

    /// <summary>The local values of a transform.</summary>
    [Serializable]
    public struct TransformInfo(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        public Vector3 position = position;
        public Quaternion rotation = rotation;
        public Vector3 scale = scale;

        public static TransformInfo NewEmptyData() => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

        public readonly Transform CreateTransform(string name)
        {
            Transform transform = new SceneObject(name).Transform;
            UpdateTransform(transform);
            return transform;
        }

        public readonly void UpdateTransform(Transform transform)
        {
            transform.LocalPose = new Pose(position, rotation);
            transform.LocalScale = scale;
        }

        public void SetByTransform(Transform transform) =>
            this = new TransformInfo(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
    }

    /// <summary>A drawn decoration: its root, and one renderer for each node.</summary>
    public sealed class RendererList(Transform root)
    {
        public readonly List<IDecorationRenderer> renderers = [];

        public Transform Transform => root;
    }

    /// <summary>The address of a <see cref="VisualSet"/>.</summary>
    [Serializable]
    public sealed class AssetReferenceVisualSet(string address) : AssetReferenceTyped<VisualSet>(address)
    {
        public AssetReferenceVisualSet()
            : this("")
        {
        }
    }
}
