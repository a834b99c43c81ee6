namespace Dravo.Core.Components;

/// <summary>A <see cref="NumberComponent"/> whose value is meant as a mask of physics layers.</summary>
public sealed class LayerMaskComponent : ComponentDefinition<NumberComponent.Data>;
