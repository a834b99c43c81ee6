using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;

namespace Dravo.Content.Game.House;

/// <summary>
/// The game's levels: the houses first, one after another in the first world, then the neighbourhood, where a new player
/// starts. Saved progress is keyed by these places, so levels are only ever added at the end.
/// </summary>
public static class GameCatalogue
{
    public static ALevelSet.ID FirstHouse => ALevelSet.ID.New(0, 0);

    public static ALevelSet.ID SecondHouse => ALevelSet.ID.New(0, 1);

    public static ALevelSet.ID Neighbourhood => ALevelSet.ID.New(0, 2);

    public static LevelData Levels => Shared.Once(() =>
    {
        Register("levels/house 1", () => HouseLevels.First);
        Register("levels/house 2", () => HouseLevels.Second);
        Register("levels/neighbourhood", () => NeighbourhoodLevel.Level);
        return DataAsset.Create("cargo house levels", new LevelData
        {
            worlds =
            [
                new LevelData.World
                {
                    levels = [new("levels/house 1"), new("levels/house 2"), new("levels/neighbourhood")],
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
