namespace Dravo.IdleGame;

/// <summary>The kinds of customer that come to a level's shops.</summary>
public sealed class CustomerList : DataAsset
{
    public List<CustomerType> customers = [];
}
