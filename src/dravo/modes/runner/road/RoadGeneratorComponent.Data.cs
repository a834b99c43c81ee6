using Dravo.Core;

namespace Dravo.Runner;

public sealed partial class RoadGeneratorComponent
{
    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner
    {
        public ComponentRef[] prefabReferences = [];

        /// <summary>The way the road sets off from the record's position.</summary>
        public Quaternion rotation = Quaternion.Identity;

        /// <summary>The road in order, first piece first.</summary>
        public Item[] items = [];

        /// <summary>The length of the controls of a plain piece's segment, as a fraction of the piece's length.</summary>
        public float defaultCubicness = 0.3f;

        private bool _started;

        public Quaternion Rotation { get => rotation; set => rotation = value; }

        public override void Start(InitArgs initData)
        {
            EnsureRoad(initData.player);
            foreach (Item item in items)
            {
                item.instance.OrNull()?.SceneObject.Get<IComponentExtension>()?.Start(initData);
            }
        }

        /// <summary>Builds the road under the level player, once, whoever asks first.</summary>
        public void EnsureRoad(LevelPlayer player)
        {
            if (_started)
            {
                return;
            }

            _started = true;
            InitReferences();
            var cursor = new Pose(position, rotation);
            foreach (ref Item item in items.AsSpan())
            {
                ComponentRef piece = prefabReferences[item.id];
                Transform instance = piece.res!.Instantiate(player.Transform).Transform;
                item.instance = instance;
                PlacePiece(instance, piece.StartPose, piece.EndPose, ref cursor);
                if (item.flipZ)
                {
                    FlipItem(instance);
                }
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) => index switch
        {
            In.GetSelf => this,
            In.NewTracker => NewTracker(),
            _ => null,
        };

        public RoadTracker NewTracker() => new(this);

        public ItemEnumerator NewItemEnumerator() => new(this);

        /// <summary>True when every piece names a template that exists.</summary>
        public bool IsValid()
        {
            if (prefabReferences is null || items is null)
            {
                return false;
            }

            foreach (Item item in items)
            {
                if (item.id < 0 || item.id >= prefabReferences.Length)
                {
                    return false;
                }
            }

            foreach (ComponentRef piece in prefabReferences)
            {
                if (!piece.res.Exists())
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>Reads the templates' end points, stopping at the first that has none.</summary>
        public bool InitReferences()
        {
            foreach (ref ComponentRef piece in prefabReferences.AsSpan())
            {
                if (!piece.Init())
                {
                    return false;
                }
            }

            return true;
        }
    }
}
