/*
 * Turns clicks on its three buttons into callbacks that carry the menu itself, leaving navigation
 * to whoever assigns them.
 */
using Dravo.UI;

namespace Dravo.HyperCasualSetup;

/// <summary>The first screen: play, choose a level, or visit the market.</summary>
public class MainMenu : BaseMenu
{
    public Button playButton = null!;
    public Button? levelsButton;
    public Button? marketButton;
    public Action<MainMenu>? onPlayGame;
    public Action<MainMenu>? openLevelsMenu;
    public Action<MainMenu>? openMarket;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The callback field is read at each click, so it may be assigned or replaced after the
        // menu is created.
        playButton.Clicked += () => onPlayGame?.Invoke(this);
        levelsButton?.Clicked += () => openLevelsMenu?.Invoke(this);
        marketButton?.Clicked += () => openMarket?.Invoke(this);
    }
}
