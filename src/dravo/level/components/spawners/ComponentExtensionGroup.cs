namespace Dravo.Core.Components;

/// <summary>
/// A spawner starts only one extension of its copy. Where a template has several, this one starts them in order.
/// </summary>
public sealed class ComponentExtensionGroup : Behaviour, IComponentExtension
{
    public Behaviour[] componentExtensions = [];

    public void Start(BaseComponent.InitArgs initArgs)
    {
        foreach (Behaviour extension in componentExtensions)
        {
            ((IComponentExtension)extension).Start(initArgs);
        }
    }
}
