using Dravo.Core;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

public sealed partial class UnitSpawnerComponent
{
    [Serializable]
    public partial class Data : PrefabSpawnerComponent.Data
    {
        /// <summary>The rank used when none is saved; -1 stands for rank 0.</summary>
        public int defaultRank = -1;

        /// <summary>Settings of the first ranks; it may be shorter than the unit's list of ranks.</summary>
        public RankData[] ranks = [];

        public LogicConnections? connections;

        private BaseLevelPlayer _player = null!;
        private Dictionary<int, BaseComponent> _components = [];
        private int _rank = -1;
        private IUnitRank? _lastRank;

        public override LogicConnections? Connections { get => connections; set => connections = value; }

        public IUnit UnitInstance { get; private set; } = null!;

        /// <summary>The key of the saved rank.</summary>
        public string UniqueId { get; private set; } = "";

        public BaseLevelPlayer Player => _player;

        public int RankCount => UnitInstance.RankCount;

        /// <summary>-1 until the first rank has been applied.</summary>
        public int Rank => _rank;

        public bool IsVisible
        {
            get => Instance.Exists() && Instance.SceneObject.IsActive;
            set
            {
                if (Instance.Exists() && Instance.SceneObject.IsActive != value)
                {
                    Instance.SceneObject.IsActive = value;
                }
            }
        }

        public bool CanBeUpgraded => UnitInstance.UpgradeStyleWhenMaxed != IUnit.UpgradeStyle.Stop || _rank + 1 < RankCount;

        /// <exception cref="InvalidOperationException">The template carries no unit.</exception>
        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _player = (BaseLevelPlayer)initData.player;
            int levelId = _player.Context?.MenuManager?.LastOpenedId.Value ?? 0;
            UniqueId = $"unit_{levelId}-{initData.id}";
            IsVisible = false;
            _rank = -1;
            _components = initData.components;
            UnitInstance = Instance?.SceneObject.Get<IUnit>()
                ?? throw new InvalidOperationException($"{Instance} must carry a unit to be spawned as one.");
            UnitInstance.Spawner = this;
            for (int i = 0; i < RankCount; i++)
            {
                UnitInstance.GetRank(i)?.Start(initData);
            }

            _player.FixedRoutineManager.DoAction((_, _) => DelayedStart());
        }

        public override void End() => _lastRank?.OnRankDisable();

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index switch
            {
                In.Example => "example output",
                >= In.RankState => QueryRank(index - In.RankState),
                _ => null,
            };

        public int CalculateNextRank(int rank) =>
            UnitInstance.UpgradeStyleWhenMaxed switch
            {
                IUnit.UpgradeStyle.Loop => (rank + 1) % RankCount,
                IUnit.UpgradeStyle.ApplyLastLevel => Math.Min(rank + 1, RankCount - 1),
                _ => rank + 1,
            };

        /// <summary>
        /// What the next rank costs: its override when it has one, else the unit's price; none when neither has one.
        /// </summary>
        public ItemCluster? GetUpgradeCost()
        {
            int next = CalculateNextRank(_rank);
            return next < ranks.Length && ranks[next].costOverride is { Set: not null } cost ? cost
                : UnitInstance.GetDefaultCost(next);
        }

        /// <summary>
        /// Moves on to the next rank and saves it. The caller has checked that it can, and has taken the payment.
        /// </summary>
        public void Upgrade()
        {
            int next = CalculateNextRank(_rank);
            if (next != _rank)
            {
                _player.Context.GameProgressValue.SetInt(UniqueId, next);
                _player.Context.SaveProgress();
            }

            ApplyRank(next, animation: true);
        }

        /// <summary>
        /// Walks rank by rank up to <paramref name="value"/>, unlocking each queried rank on the way, and shows the last.
        /// </summary>
        public void ApplyRank(int value, bool animation)
        {
            do
            {
                _rank = CalculateNextRank(_rank);
                if (_rank < ranks.Length && ranks[_rank] is { State: not null } rank && rank.TryUnlock(animation)
                    && rank.hasOutput)
                {
                    Fire(Out.RankUnlocked + _rank);
                }
            }
            while (_rank != value);

            UnitInstance.SetLevel(value, initial: !animation);
            _lastRank?.OnRankDisable();
            _lastRank = UnitInstance.GetRank(value);
            _lastRank?.OnRankEnable(UnitInstance, value);
        }

        /// <summary>Shows the unit at its saved rank.</summary>
        public void BecomeVisible(bool animation)
        {
            IsVisible = true;
            int saved = _player.Context.GameProgressValue.GetInt(UniqueId, defaultRank);

            // Kept to the unit's ranks, or the walk would never end; -1 stands for rank 0.
            ApplyRank(Math.Clamp(saved, 0, Math.Max(RankCount - 1, 0)), animation);
        }

        public void DelayedStart()
        {
            if (Fire(Out.Gate) is RankState { unlocked: false } gate)
            {
                gate.callback += BecomeVisible;
            }
            else
            {
                BecomeVisible(animation: false);
            }
        }

        private object? Fire(int output) => FireOutput(output, _components);

        /// <exception cref="ArgumentOutOfRangeException">The unit has no settings for the rank.</exception>
        private RankState QueryRank(int rank)
        {
            if (rank >= ranks.Length)
            {
                throw new ArgumentOutOfRangeException(
                    nameof(rank), $"{UniqueId} has settings for {ranks.Length} ranks, not for rank {rank}.");
            }

            RankState state = ranks[rank].EnsureInit();
            state.unlocked = _rank >= rank;
            return state;
        }
    }
}
