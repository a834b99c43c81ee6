using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>A behaviour that writes its character's input; it runs while it is enabled.</summary>
public abstract class AControlModule : Behaviour, IControlModule
{
    bool IControlModule.Enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    public abstract void UpdateModule(Character2D character);

    public abstract void Initialize(Character2D character);
}
