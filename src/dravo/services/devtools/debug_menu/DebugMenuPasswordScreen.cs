namespace Dravo;

/// <summary>
/// Guards the debug menu's screens with a digit pad. The access code is the one in the service settings, never one of the
/// template; without one the pad lets nobody in. A login is kept in the progress until it is reset, and while it is kept the
/// menu opens without the pad.
/// </summary>
public sealed class DebugMenuPasswordScreen : Behaviour, IDebugMenuExtension
{
    public Image? bg;

    /// <summary>The alpha of the background while the menu is locked.</summary>
    public float bgTransparency = 0.6f;

    /// <summary>Holds the screens behind the lock.</summary>
    public SceneObject content = null!;

    public Button? backButton;

    /// <summary>Each shows its digit in a label among its children.</summary>
    public List<Button> numberButtons = [];

    public Button loginButton = null!;

    public InputField inputField = null!;

    public RichLabel? errorText;

    private readonly string _loginkey = "debug_menu_logged";

    private DebugMenu? _menu;

    public bool AlreadyLoggedIn
    {
        get => Menu.Context.GameProgressValue.GetBool(_loginkey);
        set
        {
            Menu.Context.GameProgressValue.SetBool(_loginkey, value);
            Menu.Context.SaveProgress();
        }
    }

    /// <summary>Never true while no access code is set, whatever was typed.</summary>
    public bool PasswordIsCorrect
    {
        get
        {
            string password = ServiceSettings.Current.DebugMenuCode;
            return password.Length > 0 && string.Equals(inputField.Text, password, StringComparison.Ordinal);
        }
    }

    private DebugMenu Menu => _menu ?? throw new InvalidOperationException($"{Name} belongs to no debug menu yet.");

    public void Init(DebugMenu debugMenu)
    {
        _menu = debugMenu;
        debugMenu.OnMenuOpened -= OnMenuOpened;
        debugMenu.OnMenuOpened += OnMenuOpened;
        for (int i = 0; i < numberButtons.Count; i++)
        {
            int index = i;
            numberButtons[i].Rewire(() => ButtonOnClick(index));
        }

        loginButton.Rewire(LoginOnClick);
        backButton.Rewire(BackButtonOnClick);
        ShowError(false);
    }

    /// <summary>Types the digit of a button of the pad.</summary>
    public void ButtonOnClick(int index)
    {
        if (numberButtons[index].SceneObject.GetInChildren<Label>() is { } digit)
        {
            inputField.Text += digit.Text;
        }
    }

    public void LoginOnClick()
    {
        if (!PasswordIsCorrect)
        {
            inputField.Text = "";
            ShowError(true);
            return;
        }

        Unlock();
        AlreadyLoggedIn = true;
    }

    public void BackButtonOnClick() => Menu.Hide();

    public void OnMenuOpened()
    {
        inputField.Text = "";
        if (AlreadyLoggedIn)
        {
            Unlock();
            return;
        }

        SceneObject.IsActive = true;
        content.IsActive = false;
        SetBackgroundAlpha(bgTransparency);
        ShowError(false);
    }

    private void Unlock()
    {
        SceneObject.IsActive = false;
        content.IsActive = true;
        ShowError(false);
        SetBackgroundAlpha(1f);
    }

    private void ShowError(bool shown) => errorText?.SceneObject.IsActive = shown;

    private void SetBackgroundAlpha(float alpha) => bg?.Alpha = alpha;
}
