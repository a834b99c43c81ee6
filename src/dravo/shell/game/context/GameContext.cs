namespace Dravo.HyperCasualSetup;

/// <summary>The context of a game that keeps plain level results and uses no outside services.</summary>
public class GameContext : BaseGameContext<LevelResult>;
