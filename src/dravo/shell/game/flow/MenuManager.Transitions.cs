using Dravo.UI;
using static Dravo.HyperCasualSetup.UI.MenuManager.ActionType;

namespace Dravo.HyperCasualSetup.UI;

// A transition that takes a menu does nothing unless that menu is open on top of the stack.
public partial class MenuManager
{
    public void MainMenuPlayAction(BaseMenu menu)
    {
        if (IsTopAndReady(menu))
        {
            UpdateNextLevelToPlay();
            TryRun(Open(Loading), PopAll(immediate: true), Close(Level), Open(Level), Close(Loading), OpenAtOnce(Hud));
        }
    }

    public void MainMenuToLevelSelect(BaseMenu menu) => Swap(menu, LevelSelect, levelSelectMenu);

    public void MainMenuToMarket(BaseMenu menu) => Swap(menu, Market, marketMenu);

    public void LevelMenuBack(BaseMenu menu) => Swap(menu, ActionType.MainMenu, mainMenu);

    public void MarketToMain(BaseMenu menu) => Swap(menu, ActionType.MainMenu, mainMenu);

    /// <summary>Opens a level with the standard menus; false while the flow is busy.</summary>
    public bool TryOpenLevel(ALevelSet.ID id) => TryOpenLevel(id, gameHud.GetTypedSafe<GameHud>(), null, null);

    /// <summary>Opens a level with menus of its own, which a restart keeps; false while the flow is busy.</summary>
    /// <param name="hud">Null for no HUD.</param>
    /// <param name="gameOverMenu">Null for the standard one.</param>
    /// <param name="pauseMenu">Null for the standard one.</param>
    public bool TryOpenLevel(ALevelSet.ID id, GameHud? hud, GameOverMenu? gameOverMenu, PauseMenu? pauseMenu)
    {
        if (_isBusy)
        {
            return false;
        }

        _id = id;
        CurrentHud = hud;
        var menus = new LevelMenus(hud, gameOverMenu, pauseMenu);
        return TryRun([.. ReplaceLevel(menus, args: null), Close(Loading), .. OpenOwnHud(hud)]);
    }

    /// <summary>Opens the level last opened afresh; false while the flow is busy.</summary>
    /// <param name="args">The load parameters: see <see cref="ILevelLoader.LoadLevel"/>.</param>
    public bool LevelRestart(object? args = null) => !_isBusy && TryRun(RestartActions(args));

    /// <param name="menu">The top menu, which may be none.</param>
    public void OpenNextLevel(BaseMenu? menu)
    {
        if (IsTopAndReady(menu))
        {
            UpdateNextLevelToPlay();
            TryRun(Open(TimeScale), PopAll(), Open(Loading), Close(Level), Open(Level), Close(Loading), Open(Hud));
        }
    }

    /// <summary>Stops game time and opens the pause menu; false when that is refused or there is no pause menu.</summary>
    public bool PauseGame(GameHud gameHud) =>
        IsTopAndReady(gameHud) && CurrentPauseMenu is not null && TryRun(Close(TimeScale), Open(Pause));

    public void PauseMenuContinue(BaseMenu menu)
    {
        if (IsTopAndReady(menu))
        {
            TryRun(Close(Pause), Open(TimeScale));
        }
    }

    /// <summary>Leaves the level for the main menu, if the game has one.</summary>
    public void GameToMenu(BaseMenu menu)
    {
        if (IsTopAndReady(menu) && mainMenu.menuRes is not null)
        {
            TryRun(
                Open(TimeScale),
                Open(Loading),
                PopAll(immediate: true),
                Close(Level),
                OpenAtOnce(ActionType.MainMenu),
                Close(Loading));
        }
    }

    private static Action Open(ActionType type, object? data = null) => new(Operation.open, type, data: data);

    private static Action OpenAtOnce(ActionType type) => new(Operation.open, type, immediate: true);

    private static Action Close(ActionType type) => new(Operation.close, type);

    private static Action PopAll(bool immediate = false) => new(Operation.popUntil, Null, immediate);

    private static Action[] OpenOwnHud(GameHud? hud) => hud is null ? [] : [Open(CustomMenu, hud)];

    private void OpenFirstScreen()
    {
        if (mainMenu.menuRes is not null)
        {
            TryRun(Open(ActionType.MainMenu));
            return;
        }

        UpdateNextLevelToPlay();
        TryRun(Open(Loading), Open(Level), Close(Loading), OpenAtOnce(Hud));
    }

    private void Swap(BaseMenu from, ActionType to, MenuReference target)
    {
        if (IsTopAndReady(from) && target.menuRes is not null)
        {
            TryRun(PopAll(), Open(to));
        }
    }

    private Action[] RestartActions(object? args)
    {
        _id = LastOpenedId;
        LevelMenus? menus = _currentLevelInfo.Menus;
        Action[] hud = menus is null || (menus.Hud is not null && menus.Hud == gameHud.Instance)
            ? [Open(Hud)]
            : OpenOwnHud(menus.Hud);
        return [.. ReplaceLevel(menus, args), .. hud, Close(Loading)];
    }

    /// <summary>Swaps the open level for the next behind the loading screen, which is left showing.</summary>
    private Action[] ReplaceLevel(LevelMenus? menus, object? args) =>
        [Open(Loading), Open(TimeScale), PopAll(immediate: true), Close(Level), Open(Level, args), new(SetLevelMenus, menus)];

    private void SetLevelMenus(Action action)
    {
        _currentLevelInfo.Menus = action.data as LevelMenus;
        ConsumeQueue();
    }
}
