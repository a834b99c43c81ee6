namespace Dravo.IdleGame;

/// <summary>A point in the world that an AI goes for.</summary>
public interface IAITarget
{
    Vector3 WorldTarget { get; }
}
