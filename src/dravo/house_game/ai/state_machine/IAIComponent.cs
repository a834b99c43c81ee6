namespace Dravo.IdleGame;

/// <summary>A component of a <see cref="StateAI"/> that hears when the AI is switched on or off.</summary>
public interface IAIComponent
{
    void OnAIEnable(bool enabled);
}
