namespace Dravo.IdleGame;

/// <summary>A kind of point that customers visit, such as a cashier or an exit. It is known by its identity alone.</summary>
public sealed class CustomerTarget : DataAsset;
