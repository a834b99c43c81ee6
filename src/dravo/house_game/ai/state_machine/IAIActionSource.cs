namespace Dravo.IdleGame;

/// <summary>Numbered things that an AI can set going and then ask about, such as "is the order ready".</summary>
public interface IAIActionSource
{
    int ActionCount { get; }

    string GetActionName(int index);

    void StartAction(int index);

    bool CheckAction(int index);
}
