namespace Dravo.Core.Components;

/// <summary>A <see cref="NumberComponent"/> whose value is meant as a physics layer.</summary>
public sealed class LayerComponent : ComponentDefinition<NumberComponent.Data>;
