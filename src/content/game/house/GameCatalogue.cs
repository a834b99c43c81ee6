using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;

namespace Dravo.Content.Game.House;

/// <summary>
/// The game's levels, in the first world: the first two houses, the neighbourhood, where a new player starts, and the
/// third and fourth houses. Saved progress is keyed by these places, so levels are only ever added at the end.
/// </summary>
public static class GameCatalogue
{
    public static ALevelSet.ID FirstHouse => ALevelSet.ID.New(0, 0);

    public static ALevelSet.ID SecondHouse => ALevelSet.ID.New(0, 1);

    public static ALevelSet.ID Neighbourhood => ALevelSet.ID.New(0, 2);

    public static ALevelSet.ID ThirdHouse => ALevelSet.ID.New(0, 3);

    public static ALevelSet.ID FourthHouse => ALevelSet.ID.New(0, 4);

    /// <summary>The houses in the order they are played and bought.</summary>
    public static IReadOnlyList<ALevelSet.ID> Houses => [FirstHouse, SecondHouse, ThirdHouse, FourthHouse];

    public static LevelData Levels => Shared.Once(() =>
    {
        Register("levels/house 1", () => HouseLevels.First);
        Register("levels/house 2", () => HouseLevels.Second);
        Register("levels/neighbourhood", () => NeighbourhoodLevel.Level);
        Register("levels/house 3", () => HouseLevels.Third);
        Register("levels/house 4", () => HouseLevels.Fourth);
        return DataAsset.Create("cargo house levels", new LevelData
        {
            worlds =
            [
                new LevelData.World
                {
                    levels =
                    [
                        new("levels/house 1"), new("levels/house 2"), new("levels/neighbourhood"), new("levels/house 3"),
                        new("levels/house 4"),
                    ],
                },
            ],
        });
    });

    private static void Register(string path, Func<EngineObject> make)
    {
        if (!Assets.Addresses.Contains(path))
        {
            Assets.Register(path, make);
        }
    }
}
