using Dravo.HyperCasualSetup;

namespace Dravo;

/// <summary>
/// The hidden developer menu, a start-up extension of the game. A tap pattern in the top corners shows it; its screens
/// (<see cref="IDebugMenuExtension"/>) do the rest.
/// </summary>
public sealed partial class DebugMenu : Behaviour, IGameContextExtension
{
    /// <summary>Its enabled flag is whether the menu is open.</summary>
    public Canvas canvas = null!;

    /// <summary>The screens. Those that are an <see cref="IDebugMenuExtension"/> are told of the menu, in this order.</summary>
    public Behaviour[] extensions = [];

    public DebugMenuOpenRitualChecker ritualChecker = new() { screenCornerPercent = 0.12f, patternInputTime = 4f };

    public Animator? animator;

    /// <summary>The state played when the menu opens.</summary>
    public int openAnim;

    public Button? closeButton;

    public RichLabel? version;

    public RichLabel? commit;

    private AGameContext? _context;

    public event Action? OnMenuOpened;

    public event Action? OnMenuClosed;

    /// <exception cref="InvalidOperationException">The menu has not been started yet.</exception>
    public AGameContext Context =>
        _context ?? throw new InvalidOperationException($"{Name} has not been started by a game context.");

    /// <summary>Whether the menu has been started by a game context.</summary>
    public bool HasContext => _context is not null;

    public bool IsMenuOpened
    {
        get => canvas.Enabled;
        set
        {
            canvas.Enabled = value;
            if (value)
            {
                PlayOpenAnimation();
            }
        }
    }

    public void Init(AGameContext context)
    {
        _context = context;
        foreach (Behaviour extension in extensions)
        {
            (extension as IDebugMenuExtension)?.Init(this);
        }

        closeButton.Rewire(Hide);

        commit?.Text = GitCommitVersion.CommitVersion;
        version?.Text = Platform.AppVersion;
        canvas.Enabled = false;
    }

    public void Show()
    {
        if (canvas.Enabled)
        {
            return;
        }

        OnMenuOpened?.Invoke();
        canvas.Enabled = true;
        PlayOpenAnimation();
    }

    public void Hide()
    {
        OnMenuClosed?.Invoke();
        canvas.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (ritualChecker.Check())
        {
            Show();
        }
    }

    private void PlayOpenAnimation()
    {
        if (animator is not null && openAnim != 0)
        {
            animator.Play(openAnim, layer: 0, from: 0f);
        }
    }
}
