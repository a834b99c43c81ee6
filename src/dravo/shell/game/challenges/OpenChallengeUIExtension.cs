/*
 * Opens the challenge list from a button and closes it with the list's own back button. Prepare
 * stores the menu's flow, through which OpenMenu pushes the list and ChallengeMenuBack pops it;
 * before that, neither moves a menu. One list instance is reused for as long as it exists.
 */
using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>A button on a menu that opens the list of challenges over it.</summary>
public class OpenChallengeUIExtension : MenuExtension, BaseMenu.IExtension
{
    public ChallengeListUI? challengeMenuRes;

    public Button? openMenuButton;

    private ChallengeListUI? _challengeMenu;
    private uint _lastSession;
    private bool _started;
    private MenuManager? _menuManager;
    private BaseMenu? _menu;

    /// <summary>The list, made on first use.</summary>
    public ChallengeListUI? ChallengeMenuSafe
    {
        get
        {
            if (!_challengeMenu.Exists() && challengeMenuRes is not null)
            {
                _challengeMenu = challengeMenuRes.Instantiate();
                _challengeMenu.backButton?.Listen(ChallengeMenuBack);
            }

            return _challengeMenu;
        }
    }

    public void Prepare(BaseMenu menu)
    {
        _menu = menu;
        _menuManager = menu.Flow;
        uint session = _menuManager.CurrentPlayer?.Session ?? 0;
        // Without a player the session is 0, which equals the default of _lastSession, so _started
        // is what lets the first call through.
        if (!_started || session != _lastSession)
        {
            _started = true;
            _lastSession = session;
            NewSessionStarted();
        }
    }

    public virtual void NewSessionStarted() => openMenuButton?.Listen(OpenMenu);

    public void OpenMenu()
    {
        if (ChallengeMenuSafe is { } list)
        {
            _menuManager?.PushMenu(list);
        }
    }

    public void ChallengeMenuBack()
    {
        if (_challengeMenu.Exists())
        {
            _menuManager?.PopMenuControlled(_challengeMenu);
        }
    }

    /// <summary>
    /// The list is an instance of its own, made here, so it is destroyed along with this extension.
    /// </summary>
    protected override void OnDestroy() => _challengeMenu.OrNull()?.SceneObject.Destroy();
}
