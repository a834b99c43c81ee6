using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;

namespace Dravo.Content.Game.House;

/// <summary>
/// The game's levels, in the first world: the first two houses, the neighbourhood, where a new player starts, and the
/// houses after them, as <see cref="HouseList"/> lists them. Saved progress is keyed by these places, so levels are only
/// ever added at the end.
/// </summary>
public static class GameCatalogue
{
    public static ALevelSet.ID FirstHouse => HouseList.PlaceOf(0);

    public static ALevelSet.ID SecondHouse => HouseList.PlaceOf(1);

    public static ALevelSet.ID Neighbourhood => ALevelSet.ID.New(0, HouseList.NeighbourhoodPlace);

    /// <summary>The houses in the order they are played and bought.</summary>
    public static IReadOnlyList<ALevelSet.ID> Houses { get; } =
        [.. Enumerable.Range(0, HouseList.All.Count).Select(HouseList.PlaceOf)];

    public static LevelData Levels => Shared.Once(() =>
    {
        var levels = new List<ALevelSet.AddressableLevel>();
        for (int place = 0; place <= HouseList.All.Count; place++)
        {
            ALevelSet.ID id = ALevelSet.ID.New(0, place);
            bool street = place == HouseList.NeighbourhoodPlace;
            string address = street ? "levels/neighbourhood" : $"levels/house {HouseList.IndexOf(id) + 1}";
            Register(address, street ? () => NeighbourhoodLevel.Level : () => HouseLevels.Of(id));
            levels.Add(new(address));
        }

        return DataAsset.Create("cargo house levels", new LevelData { worlds = [new LevelData.World { levels = levels }] });
    });

    private static void Register(string path, Func<EngineObject> make)
    {
        if (!Assets.Addresses.Contains(path))
        {
            Assets.Register(path, make);
        }
    }
}
