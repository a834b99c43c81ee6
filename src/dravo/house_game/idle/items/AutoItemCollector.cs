namespace Dravo.IdleGame;

/// <summary>Pulls items from the stacks that visit its trigger into its own stack.</summary>
public sealed class AutoItemCollector : ItemTransferZone
{
    protected override int AcceptableCount(BaseItemStack visitor) => stack.CalculateAcceptableItemCount(visitor);

    protected override (BaseItemStack Source, BaseItemStack Destination) Route(BaseItemStack visitor) => (visitor, stack);
}
