namespace Dravo.Engine;

/// <summary>Leads from what the solver or a search tree holds back to the collider's fixture.</summary>
internal interface IFixturePart
{
    Fixture Fixture { get; }
}
