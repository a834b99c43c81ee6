using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>A behaviour that belongs to one rank of a unit and is enabled while the unit is at that rank.</summary>
public interface IUnitRank
{
    void Start(BaseComponent.InitArgs initArgs);

    void OnRankEnable(IUnit unit, int rank);

    void OnRankDisable();
}
