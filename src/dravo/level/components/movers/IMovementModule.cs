namespace Dravo.Core.Components;

/// <summary>A mover to which a spawner can hand its bodies. Each body has its own place on the path and its own speed.</summary>
public interface IMovementModule
{
    /// <summary>The input on which a mover answers itself.</summary>
    const int SelfInput = 1024;

    /// <summary>Adds a body at a fraction of the path and gives its id. It stands still until it gets a speed.</summary>
    int AddBody(Body2D? body, float normalizedTime);

    /// <summary>1 is forward at the path's own pace, -1 backward, 0 halted.</summary>
    void SetSpeed(int index, float speed);

    void RemoveBody(int id);

    /// <summary>Puts another body in the place of the one with that id.</summary>
    void SetBody(int id, Body2D? body);

    /// <summary>Where the body is, as a fraction of the path.</summary>
    float GetNormalizedTime(int id);
}
