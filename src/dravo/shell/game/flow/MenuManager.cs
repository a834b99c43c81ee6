using Dravo.Core;
using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>
/// The game's menu flow. Every change of screen is a list of small actions on one queue, of which one runs at a time; a change
/// that is asked for while the queue runs is refused. The flow also opens and closes levels, and stores their results.
/// </summary>
public partial class MenuManager : Dravo.UI.MenuManager
{
    public MenuReference gameHud = new();
    public MenuReference pauseMenu = new();

    /// <summary>Shown and hidden outside the stack.</summary>
    public MenuReference loadingMenu = new();

    /// <summary>Without one, a won level leads straight to the next.</summary>
    public MenuReference gameOverMenu = new();

    /// <summary>Without one, the game starts in the next level to play.</summary>
    public MenuReference mainMenu = new();

    public MenuReference levelSelectMenu = new();
    public MenuReference marketMenu = new();

    /// <summary>Replaces the <see cref="DefaultLevelLoader"/>, if it is an <see cref="ILevelLoader"/>.</summary>
    public Behaviour? levelLoaderComponent;

    private ILevelLoader? _levelLoader;

    /// <summary>Raised for each new level player, when it has its context and has not begun to load.</summary>
    public event Action<MenuManager, LevelPlayer>? onPlayerCreated;

    /// <summary>Set by <see cref="StartGame"/>.</summary>
    public AGameContext Context { get; private set; } = null!;

    public ILevelLoader LevelLoader
    {
        get => _levelLoader ?? throw new InvalidOperationException("The menu flow has not been created yet.");
        set
        {
            if (_levelLoader != value)
            {
                _levelLoader?.Deactivate();
                _levelLoader = value;
                value.Activate(this);
            }
        }
    }

    public BaseLevelPlayer? CurrentPlayer => _levelLoader?.CurrentPlayer.OrNull();

    public override LevelPlayer? CurrentLevel => CurrentPlayer;

    /// <summary>The HUD that the current level was opened with.</summary>
    public GameHud? CurrentHud { get; private set; }

    /// <summary>The level's own game-over menu, or else the standard one.</summary>
    public GameOverMenu? CurrentGameOverMenu =>
        _currentLevelInfo.Menus?.GameOver.OrNull() ?? gameOverMenu.GetTyped<GameOverMenu>();

    /// <summary>Makes the menus and opens the main menu or, without one, the next level to play.</summary>
    /// <param name="testMode">True when the scene held a player with a level, which is then played with no menus.</param>
    public void StartGame(AGameContext context, out bool testMode)
    {
        Context = context;
        InstantiateMenus();
        testMode = TryPlayScenesOwnLevel();
        if (!testMode && !_isBusy)
        {
            OpenFirstScreen();
        }
    }

    /// <summary>Gives a new player its context and announces it. A level loader calls this before the player loads.</summary>
    public void AdoptPlayer(BaseLevelPlayer player)
    {
        player.Context = Context;
        LevelLoader.CurrentPlayer = player;
        onPlayerCreated?.Invoke(this, player);
    }

    protected override void OnCreate() => LevelLoader = levelLoaderComponent as ILevelLoader ?? new DefaultLevelLoader();

    protected virtual MainMenu? PrepareMainMenu()
    {
        MainMenu? menu = mainMenu.GetTypedSafe<MainMenu>();
        menu?.onPlayGame = MainMenuPlayAction;
        menu?.openLevelsMenu = MainMenuToLevelSelect;
        menu?.openMarket = MainMenuToMarket;
        return menu;
    }

    protected virtual LevelSelectMenu? PrepareLevelSelectMenu()
    {
        LevelSelectMenu? menu = levelSelectMenu.GetTypedSafe<LevelSelectMenu>();
        menu?.onLevelSelected = TryOpenLevel;
        menu?.onBackPressed = LevelMenuBack;
        menu?.SetParameters(Context);
        return menu;
    }

    protected virtual GameHud? PrepareGameHud(BaseLevelPlayer player) => gameHud.GetTypedSafe<GameHud>();

    protected virtual PauseMenu PreparePauseMenu(BaseLevelPlayer player, PauseMenu pm)
    {
        pm.Prepare(player);
        pm.onContinueClicked = PauseMenuContinue;
        pm.onMenuClicked = GameToMenu;
        pm.onRestartClicked = LevelRestart;
        return pm;
    }

    private GameOverMenu? PrepareGameOver(GameOverMenu? gm)
    {
        gm?.Prepare(Context, CurrentResults);
        gm?.onMenuClicked = GameToMenu;
        gm?.openNextLevel = OpenNextLevel;
        gm?.onRestartClicked = LevelRestart;
        return gm;
    }

    private BaseMenu? PrepareMarket()
    {
        BaseMenu? menu = marketMenu.InstanceSafe;
        (menu as BaseMarketMenu)?.backButtonAction = MarketToMain;
        return menu;
    }

    private void InstantiateMenus()
    {
        MenuReference[] allMenus =
            [levelSelectMenu, gameHud, pauseMenu, gameOverMenu, mainMenu, marketMenu, loadingMenu, .. extraMenus];
        foreach (MenuReference reference in allMenus)
        {
            if (reference.InstanceSafe is { } menu)
            {
                EnsureRegistration(menu);
            }
        }
    }

    private bool TryPlayScenesOwnLevel()
    {
        if (Scenes.Find<BaseLevelPlayer>() is not { level: { } level } player)
        {
            return false;
        }

        AdoptPlayer(player);
        player.LoadLevel(level, args: null, startGame: true, onLoad: null);
        return true;
    }
}
