using Dravo.Core;

namespace Dravo.HyperCasualSetup;

/// <summary>Finishes the level as won or lost, and passes its input on if that was the first finish.</summary>
public sealed class LevelManagerComponent : ComponentDefinition<LevelManagerComponent.Data>
{
    private const float MenuDelay = 0.5f;

    public static class In
    {
        public const int Win = 0;
        public const int Lose = 1;
    }

    public static class Out
    {
        public const int Won = 0;
        public const int Lost = 1;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            bool success = index != In.Lose;
            return ((BaseLevelPlayer)Player).FinishGame(success, MenuDelay) ? Fire(success ? Out.Won : Out.Lost, input) : null;
        }
    }
}
