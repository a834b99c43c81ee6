using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.HyperCasualSetup;
using static Dravo.HyperCasualSetup.ALevelSet;

namespace Dravo.Content.Samples;

/// <summary>
/// What the shell sample sells and plays: three worlds of three levels, each in two parts, then levels drawn at random from
/// them without end; a world of weekly challenges above those; a set of coin skins, two upgrades and the gifts. The names and
/// ids are keys of saved progress.
/// </summary>
public static class ShellCatalogue
{
    public const int Worlds = 3;
    public const int LevelsPerWorld = 3;
    public const int PartsPerLevel = 2;

    /// <summary>The skin's id is the item's id; the first is worn from the start.</summary>
    public static ItemSet Skins => Shared.Once(() => Catalogue(
        "coin skins",
        stackable: false,
        Skin("Coin", Icons.Coin, 0),
        Skin("Star", Icons.Star, 4),
        Skin("Heart", Icons.Heart, 6),
        Skin("Gem", Icons.Gem, 9),
        Skin("Gift", Icons.Gift, 12),
        Skin("Trophy", Icons.Trophy, 20)));

    /// <summary>Item 0 keeps each coin in place for longer; item 1 adds a heart.</summary>
    public static ItemSet Upgrades => Shared.Once(() => Catalogue(
        "board upgrades",
        stackable: true,
        new ItemSet.Item { name = "Slow coins", sprite = Icons.Timer, cost = 3, costIncreaseForLevel = 3 },
        new ItemSet.Item { name = "Extra heart", sprite = Icons.Heart, cost = 5, geometricCostIncreaseForLevel = 2 }));

    public static ItemSet.ItemPath SlowCoins => new(Upgrades, 0);

    public static ItemSet.ItemPath ExtraHeart => new(Upgrades, 1);

    /// <summary>The world of the challenge levels, which the random continuation leaves out.</summary>
    public const int ChallengeWorld = Worlds;

    /// <summary>Open all week.</summary>
    public static ID CoinRush => ID.New(ChallengeWorld, 0);

    /// <summary>Open on Saturdays and Sundays.</summary>
    public static ID WeekendSprint => ID.New(ChallengeWorld, 1);

    /// <summary>Gifts are skins that the player does not own yet.</summary>
    public static ItemGroupData Gifts => Shared.Once(() => ItemGroupData.Create(new ItemGroupData.RuleSet
    {
        name = "skins",
        rules = [new ItemGroupData.Rule { set = Skins, label = -1 }],
    }));

    /// <summary>Each level has an entry of its own, a placeholder, before its parts, so that a bar can count them.</summary>
    public static LevelSet Levels => Shared.Once(() =>
    {
        var set = new LevelSet
        {
            randomConfiguration = new LevelSet.RandomConfiguration
            {
                enabled = true,
                startWorld = Worlds - 1,
                subLevelPerLevel = PartsPerLevel,
            },
        };
        for (int world = 0; world < Worlds; world++)
        {
            for (int level = 0; level < LevelsPerWorld; level++)
            {
                set.Levels.Add(ID.New(world, level), new AddressableLevel());
                for (int part = 0; part < PartsPerLevel; part++)
                {
                    Level played = CoinLevels.Build(world, level, part);
                    set.Levels.Add(ID.New(world, level, part), new AddressableLevel(Assets.AddressOf(played)));
                }
            }
        }

        set.Levels.Add(CoinRush, new AddressableLevel(Assets.AddressOf(CoinLevels.BuildChallenge("coin rush", 12, 1.6f, 20f))));
        set.Levels.Add(
            WeekendSprint, new AddressableLevel(Assets.AddressOf(CoinLevels.BuildChallenge("weekend sprint", 16, 1.2f, 25f))));
        return DataAsset.Create("shell levels", set);
    });

    /// <summary>The skin's stand is what a level shows of the skin that is worn.</summary>
    private static ItemSet.Item Skin(string name, Sprite sprite, int cost) =>
        new() { name = name, sprite = sprite, cost = cost, defaultLevel = cost == 0 ? 1 : 0, contents = [Stand(name, sprite)] };

    /// <summary>A coin of the skin on a post.</summary>
    private static SceneObject Stand(string name, Sprite sprite)
    {
        SceneObject stand = Template.Create($"{name} stand");
        stand.Show(new Model($"{name} stand").Cylinder(Palette.Stone, 0.6f, 0.3f, bevel: 0.05f, sides: 20)
            .Cylinder(Palette.Wood, 0.08f, 1.6f, sides: 8).At(0f, 0.3f, 0f));
        SceneObject face = stand.AddChild("face", new Vector3(0f, 2.4f, 0f));
        face.Add(new SpriteRenderer { Sprite = sprite, Size = new Vector2(1.3f, 1.3f) });
        return stand;
    }

    private static ItemSet Catalogue(string name, bool stackable, params ItemSet.Item[] items)
    {
        var set = new ItemSet { stackable = stackable, defaultItem = stackable ? -1 : 0 };
        Array.ForEach(items, item => set.items.AddElement(item));
        return DataAsset.Create(name, set);
    }
}
