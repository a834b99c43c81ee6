namespace Dravo;

/// <summary>An asset with nothing in it, which authored data may name.</summary>
public sealed class ComponentFix : DataAsset;
