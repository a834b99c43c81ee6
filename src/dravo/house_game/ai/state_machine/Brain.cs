namespace Dravo.IdleGame;

/// <summary>Marks the object that holds a character's AI.</summary>
public sealed class Brain : Behaviour;
