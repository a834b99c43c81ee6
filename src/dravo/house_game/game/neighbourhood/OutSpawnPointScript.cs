namespace Dravo.Brackton;

/// <summary>Marks where an object of the neighbourhood is spawned.</summary>
public sealed class OutSpawnPointScript : Behaviour;
