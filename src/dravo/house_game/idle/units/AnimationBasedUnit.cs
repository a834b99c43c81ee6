using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

/// <summary>A unit that plays one animator state for each rank: from its end when restored, from its start when bought.</summary>
public sealed class AnimationBasedUnit : Behaviour, IUnit
{
    public Animator? animator;

    public RankInfo[] ranks = [];

    public AReusableItem? upgradeEffect;

    public IUnit.UpgradeStyle upgradeStyle;

    private AnimationBlock _waitingState;

    public UnitSpawnerComponent.Data Spawner { get; set; } = null!;

    public BaseLevelPlayer Player => Spawner.Player;

    public AGameContext Context => Player.Context;

    public int RankCount => ranks.Length;

    public IUnit.UpgradeStyle UpgradeStyleWhenMaxed => upgradeStyle;

    public void SetLevel(int level, bool initial)
    {
        var block = new AnimationBlock(ranks[level].animationState, initial);
        if (animator is null or { IsReady: true })
        {
            Apply(block);
        }
        else
        {
            _waitingState = block;
            Enabled = true;
        }
    }

    public ItemCluster? GetDefaultCost(int index) => ranks[index].cost;

    /// <exception cref="InvalidCastException">The rank's component is not a rank behaviour.</exception>
    public IUnitRank? GetRank(int index)
    {
        ref RankInfo rank = ref ranks[index];
        if (rank.rankComponent is null)
        {
            return null;
        }

        return rank.Rank ??= rank.rankComponent as IUnitRank
            ?? throw new InvalidCastException($"{rank.rankComponent} of {this} is not a {nameof(IUnitRank)}.");
    }

    public void Apply(AnimationBlock block)
    {
        animator?.Play(block.State, layer: 0, from: block.Immediate ? 1f : 0f);
        upgradeEffect?.Play();
    }

    protected override void OnFrame()
    {
        if (animator is not { IsReady: true })
        {
            return;
        }

        if (_waitingState.State != 0)
        {
            Apply(_waitingState);
            _waitingState = default;
        }
        else
        {
            Enabled = false;
        }
    }

    [Serializable]
    public struct RankInfo
    {
        /// <summary>The hash of the state that shows the rank.</summary>
        public int animationState;

        /// <summary>What the rank costs; none when it has no price.</summary>
        public ItemCluster? cost;

        /// <summary>Enabled while the unit is at the rank; must be a <see cref="IUnitRank"/>.</summary>
        public Behaviour? rankComponent;

        [NonSerialized]
        public IUnitRank? Rank;
    }

    /// <param name="Immediate">Jump to the state's end rather than play it.</param>
    public readonly record struct AnimationBlock(int State, bool Immediate);
}
