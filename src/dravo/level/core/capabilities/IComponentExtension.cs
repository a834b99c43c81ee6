namespace Dravo.Core;

/// <summary>A behaviour of a spawned object that wants the start arguments of the record that spawned it.</summary>
public interface IComponentExtension
{
    void Start(BaseComponent.InitArgs initArgs);
}
