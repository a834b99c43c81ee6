namespace Dravo;

/// <summary>
/// The settings of something that a platformer character can pick up. Level records only refer to it; what it does to a
/// character is declared with the platformer.
/// </summary>
public abstract partial class CollectableData : DataAsset;
