namespace Dravo.IdleGame;

/// <summary>Questions about ranked units that their upgraders share.</summary>
public static class UnitUtils
{
    public static bool CanBeUpgraded(IUnit unit) => unit.Spawner.CanBeUpgraded;
}
