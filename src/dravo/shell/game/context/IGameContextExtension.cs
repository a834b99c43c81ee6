namespace Dravo.HyperCasualSetup;

/// <summary>A behaviour on a template of <see cref="AGameContext.instantiateOnAwake"/> that wants to know the context.</summary>
public interface IGameContextExtension
{
    /// <summary>The menu flow may not exist yet: see <see cref="AGameContext.GetMenuManagerSafe"/>.</summary>
    void Init(AGameContext context);
}
