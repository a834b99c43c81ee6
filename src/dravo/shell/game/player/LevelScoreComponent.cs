/*
 * Translates wire inputs into reads and writes of the player's score. Start must run before any
 * input, since it stores the player that HandleInput uses and adds this record's share to the
 * level's total.
 */
using Dravo.Core;

namespace Dravo.HyperCasualSetup;

/// <summary>Lets wires change and read the score of the play.</summary>
public sealed class LevelScoreComponent : ComponentDefinition<LevelScoreComponent.Data>
{
    public static class In
    {
        public const int Increment = 0;
        public const int Add = 1;
        public const int Set = 2;
        public const int Get = 3;
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>This record's share of <see cref="BaseLevelPlayer.TotalScore"/>.</summary>
        public float potentialScoreCount = 1f;

        private BaseLevelPlayer _player = null!;

        public override void Start(InitArgs initData)
        {
            _player = (BaseLevelPlayer)initData.player;
            _player.TotalScore += potentialScoreCount;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            // Reading returns here, before the assignment below, so it leaves the score unchanged.
            if (index == In.Get)
            {
                return _player.Score;
            }

            // Any index other than Add or Set adds one. From 2, Add with 1.5 gives 3.5; the
            // player's setter raises its change event only if the value differs.
            _player.Score = index switch
            {
                In.Add => _player.Score + SlotValue.As<float>(input),
                In.Set => SlotValue.As<float>(input),
                _ => _player.Score + 1f,
            };
            return null;
        }
    }
}
