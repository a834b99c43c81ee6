using Dravo.Content.Game.Menus;
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using static Dravo.HyperCasualSetup.ALevelSet;

namespace Dravo.Tests.Shell;

/// <summary>The base of tests that start the shell: a context with a catalogue of levels and the standard menus.</summary>
public abstract class ShellTest : WorldTest
{
    protected GameContext Context { get; private set; } = null!;

    protected MenuManager Flow => Context.MenuManager!;

    protected BaseLevelPlayer Player => Flow.CurrentPlayer!;

    protected AGameProgress Progress => Context.GameProgressValue;

    /// <summary>A catalogue of levels with nothing in them, and placeholders that hold no level.</summary>
    protected static LevelSet Catalogue(ID[] levels, ID[]? placeholders = null, Func<ID, Level>? author = null)
    {
        var set = new LevelSet();
        foreach (ID id in levels)
        {
            Level level = author?.Invoke(id) ?? new LevelBuilder($"level {id}").Build<BaseLevel>();
            set.Levels.Add(id, new AddressableLevel(Assets.AddressOf(level)));
        }

        Array.ForEach(placeholders ?? [], id => set.Levels.Add(id, new AddressableLevel()));
        return DataAsset.Create("levels", set);
    }

    protected static ID[] LevelsOfWorld(int count) => [.. Enumerable.Range(0, count).Select(level => ID.New(0, level))];

    /// <summary>
    /// The standard menus, without a main menu unless asked for; the game starts in a level when there is none.
    /// </summary>
    protected static MenuManager StandardFlow(bool mainMenu = false)
    {
        SceneObject template = Template.Create("menu flow");
        return template.Add(new MenuManager
        {
            gameHud = PlayMenus.Hud(),
            pauseMenu = PlayMenus.Pause(),
            gameOverMenu = PlayMenus.GameOver(),
            loadingMenu = FrontMenus.Loading(),
            mainMenu = mainMenu ? FrontMenus.Main("Test") : null,
        });
    }

    /// <summary>Starts the game and waits until the flow is idle.</summary>
    /// <param name="context">A context of a kind of its own, to be set up and started.</param>
    protected void StartGame(ALevelSet levels, MenuManager? flow = null, ID startLevel = default, GameContext? context = null)
    {
        _ = new Stage();
        GameContext made = context ?? new GameContext();
        made.levelData = levels;
        made.menuManagerRes = AssetReference.To((flow ?? StandardFlow()).SceneObject);
        made.startLevelOverride = startLevel;
        Context = new SceneObject("game").Add(made);
        RunUntil(() => Context.MenuManager is not null);
        RunUntilIdle();
    }

    protected void RunUntilIdle() => RunUntil(() => !Flow.IsBusy && !Flow.IsInTransition, description: "the flow is idle");

    /// <summary>Makes a menu of the flow's, as the flow makes its own.</summary>
    protected T Register<T>(T template)
        where T : Dravo.UI.BaseMenu
    {
        T menu = template.Instantiate();
        Flow.EnsureRegistration(menu);
        return menu;
    }
}
