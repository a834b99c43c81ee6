using Dravo.Core;

namespace Dravo.HyperCasualSetup;

/// <summary>Lets wires change the level challenge of the play. The floats that they carry are truncated toward zero.</summary>
public sealed class LevelAchievementComponent : ComponentDefinition<LevelAchievementComponent.Data>
{
    public static class In
    {
        public const int Increment = 0;
        public const int Add = 1;
        public const int Set = 2;
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>This record's share of <see cref="BaseLevelPlayer.TotalChallenge"/>.</summary>
        public int maxPotentialValue = 1;

        private BaseLevelPlayer _player = null!;

        public override void Start(InitArgs initData)
        {
            _player = (BaseLevelPlayer)initData.player;
            _player.TotalChallenge += maxPotentialValue;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            _player.LevelChallenge = index switch
            {
                In.Add => _player.LevelChallenge + (int)SlotValue.As<float>(input),
                In.Set => (int)SlotValue.As<float>(input),
                _ => _player.LevelChallenge + 1,
            };
            return null;
        }
    }
}
