using Dravo.Core;

namespace Dravo.HyperCasualSetup;

/// <summary>
/// Shows a prize picked at random from a pool as a sprite in the level, and grants it when the level's logic collects it.
/// Input 1 shows the sprite (another one each time); any other input collects.
/// </summary>
public sealed class PrizeSpawnerComponent : ComponentDefinition<PrizeSpawnerComponent.Data>
{
    public static class In
    {
        public const int Collect = 0;
        public const int Show = 1;
    }

    [Serializable]
    public sealed class Data : BaseComponent, IChild
    {
        /// <summary>Optional; without it the sprite is a new object named "reward".</summary>
        public SpriteRenderer? visualRes;

        /// <summary>Shown when the prize has no icon.</summary>
        public Sprite? customIcon;

        public float visualScale = 1f;

        /// <summary>One of them is picked for each run of the level.</summary>
        public PrizeData[] prizePool = [];

        /// <summary>Prepares the top menu again after a collection, so that its texts show the prize.</summary>
        public bool updateHudWhenCollected;

        /// <summary>Shows the sprite when the record starts.</summary>
        public bool autoSpawn = true;

        public ReusableReference collectEffect;

        [Persist]
        private LogicConnections? _connections;

        [Persist]
        private ElementReference _parent = ElementReference.None;

        private SpriteRenderer? _visual;
        private Dictionary<int, BaseComponent>? _components;
        private BaseLevelPlayer? _player;
        private bool _collected;
        private Transform? _parentTR;
        private int _selectedPrize = -1;

        public override LogicConnections? Connections { get => _connections; set => _connections = value; }

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public override Transform? PrefabReference => visualRes.OrNull()?.Transform;

        /// <summary>The prize of this run; none for an empty pool.</summary>
        public PrizeData? SelectedPrize => _selectedPrize >= 0 ? prizePool[_selectedPrize] : null;

        /// <summary>The sprite last shown.</summary>
        public SpriteRenderer? Visual => _visual.OrNull();

        public bool IsCollected => _collected;

        public override void Start(InitArgs initData)
        {
            _components = initData.components;
            _player = (BaseLevelPlayer)initData.player;
            _parentTR = initData.parentTr;
            _collected = false;
            _selectedPrize = prizePool is { Length: > 0 } ? Rng.Shared.Range(0, prizePool.Length) : -1;
            if (autoSpawn)
            {
                CreateVisual();
            }

            if (SelectedPrize is { giftType: PrizeData.Type.Score } prize)
            {
                _player.TotalScore += prize.CalculateValue(0);
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index == In.Show)
            {
                CreateVisual();
            }
            else
            {
                TryCollect();
            }

            return null;
        }

        /// <summary>Hides the sprite and grants the prize; false when it was collected already or never shown.</summary>
        public bool TryCollect()
        {
            if (_collected || !_visual.Exists() || _player is null)
            {
                return false;
            }

            _collected = true;
            collectEffect.SpawnItem(position, _visual.Transform.Parent);
            _visual.SceneObject.IsActive = false;
            if (SelectedPrize is not { } prize)
            {
                return true;
            }

            AGameContext context = _player.Context;
            prize.ApplyToData(context, context.GameProgressValue, _player.Score, 0, true, null);
            context.SaveProgress();
            if (updateHudWhenCollected)
            {
                context.MenuManager?.TopMenu?.Prepare();
            }

            return true;
        }

        private void CreateVisual()
        {
            SpriteRenderer visual = visualRes.Exists()
                ? visualRes.Instantiate(_parentTR)
                : new SceneObject("reward").Add<SpriteRenderer>();
            visual.Transform.SetParent(_parentTR, keepWorldPlacement: false);
            visual.Transform.LocalPosition = position;
            visual.Transform.LocalScale = visualScale * (visualRes.OrNull()?.Transform.LocalScale ?? Vector3.One);
            if ((SelectedPrize?.Icon ?? customIcon) is { } icon)
            {
                visual.Sprite = icon;
            }

            _visual = visual;
        }
    }
}
