namespace Dravo.Engine;

/// <summary>A behaviour of a UI object, which is one whose transform is a <see cref="Engine.UIRect"/>.</summary>
public abstract class Widget : Behaviour
{
    public UIRect UIRect =>
        Transform as UIRect ?? throw new InvalidOperationException($"{Transform.Path} needs a UIRect for its {GetType().Name}.");
}
