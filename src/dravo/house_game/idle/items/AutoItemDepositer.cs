namespace Dravo.IdleGame;

/// <summary>Pushes items from its own stack into the stacks that visit its trigger.</summary>
public sealed class AutoItemDepositer : ItemTransferZone
{
    protected override int AcceptableCount(BaseItemStack visitor) => visitor.CalculateAcceptableItemCount(stack);

    protected override (BaseItemStack Source, BaseItemStack Destination) Route(BaseItemStack visitor) => (stack, visitor);
}
