namespace Dravo.IdleGame;

/// <summary>Marks the root of a character.</summary>
public sealed class Character : Behaviour;
