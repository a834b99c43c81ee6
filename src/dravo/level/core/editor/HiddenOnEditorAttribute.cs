namespace Dravo.Core;

/// <summary>
/// Marks a behaviour whose template a spawner does not offer as its <see cref="BaseComponent.PrefabReference"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HiddenOnEditorAttribute : Attribute;
