using Dravo.HyperCasualSetup;

namespace Dravo.Content.Game.House;

/// <summary>
/// The game's houses in the order they are played and bought. A new house is one entry at the end, with its plan and its
/// front: the level catalogue, the street and its dressing, and the checks of the houses all follow this list.
/// </summary>
public static class HouseList
{
    /// <summary>The first two houses keep the places they had before the neighbourhood came between them and the rest.</summary>
    public const int NeighbourhoodPlace = 2;

    /// <summary>
    /// Each house's plan, where it stands along the street, what it costs there (each more than the one before) and what
    /// the walls of its front cover on the street.
    /// </summary>
    public static IReadOnlyList<HouseEntry> All { get; } =
    [
        new(() => CottagePlan.Plan, Street: -8f, Price: 0, Walls: new(6f, 5f)),
        new(() => BungalowPlan.Plan, Street: 8f, Price: 300, Walls: new(8.4f, 5.6f)),
        new(() => TownHousePlan.Plan, Street: 24f, Price: 25000, Walls: new(5.8f, 5.2f)),
        new(() => VillaPlan.Plan, Street: 41f, Price: 36500, Walls: new(11.8f, 6.2f), Offset: -1f),
    ];

    /// <summary>
    /// The place of a house among the game's levels, which saved progress is keyed by: each house after the second comes
    /// after the neighbourhood.
    /// </summary>
    public static ALevelSet.ID PlaceOf(int house) => ALevelSet.ID.New(0, house < NeighbourhoodPlace ? house : house + 1);

    /// <summary>Which house of the list stands at a place among the levels.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No house stands there.</exception>
    public static int IndexOf(ALevelSet.ID place)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (PlaceOf(i) == place)
            {
                return i;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(place), place, "That place holds no house.");
    }
}
