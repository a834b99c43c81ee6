namespace Dravo.IdleGame;

/// <summary>Names a kind of item, such as a normal box, by its identity alone. Stacks accept or refuse items by it.</summary>
public sealed class ItemClass : DataAsset;
