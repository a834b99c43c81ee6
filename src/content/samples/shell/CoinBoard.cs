using Dravo.Core;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// The game of the shell sample: a coin sits on one square of a board at a time, and moves on when it is tapped or when it
/// has waited too long. Tapping enough coins wins the level; every miss costs a heart, and the last one loses it.
/// </summary>
public sealed class CoinBoard : Behaviour, IComponentExtension
{
    /// <summary>The extra menu of the menu flow that holds the level until the player is ready.</summary>
    public const int StartMenuIndex = 0;

    /// <summary>The extra menu of the menu flow that shows after the last heart.</summary>
    public const int FailMenuIndex = 1;

    public Button[] cells = [];

    /// <summary>The coin of each cell, shown while it sits there.</summary>
    public Image[] coins = [];

    /// <summary>The coins to tap.</summary>
    public int goal = 5;

    public int hearts = 3;

    /// <summary>Seconds of game time that a coin waits for its tap.</summary>
    public float coinSeconds = 2.4f;

    public HealthBarModule healthBar;

    private BaseLevelPlayer? _player;
    private Health _health;
    private float _deadline;

    /// <summary>The cell of the coin; -1 while none is on the board.</summary>
    public int CoinCell { get; private set; } = -1;

    public bool IsPlaying { get; private set; }

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _player = (BaseLevelPlayer)initArgs.player;
        AGameContext context = _player.Context;
        _health = new Health(hearts + IncrementalMenu.GetIncrementalLevel(context, ShellCatalogue.ExtraHeart));
        coinSeconds *= 1f + (0.25f * IncrementalMenu.GetIncrementalLevel(context, ShellCatalogue.SlowCoins));
        _player.TotalScore = goal;
        Sprite? skin = ShellCatalogue.Skins.GetEquippedItem(context, out _)?.sprite;
        foreach (Image coin in coins)
        {
            coin.Sprite = skin ?? coin.Sprite;
            coin.SceneObject.IsActive = false;
        }

        healthBar.SetEnabled(_player, _health);
        LevelStartMenu.OpenMenu(_player, StartMenuIndex, Begin);
    }

    protected override void OnCreate()
    {
        for (int i = 0; i < cells.Length; i++)
        {
            int cell = i;
            cells[i].Clicked += () => Pressed(cell);
        }
    }

    protected override void OnFrame()
    {
        if (IsPlaying && Clock.Time >= _deadline)
        {
            Miss();
        }
    }

    private void Begin()
    {
        IsPlaying = _player is { IsFinished: false };
        MoveCoin();
    }

    private void Pressed(int cell)
    {
        if (!IsPlaying || _player is null)
        {
            return;
        }

        if (cell != CoinCell)
        {
            Miss();
            return;
        }

        _player.Score++;
        if (_player.Score >= goal)
        {
            Stop();
            _player.FinishGame(success: true, menuDelay: 0.6f);
        }
        else
        {
            MoveCoin();
        }
    }

    private void Miss()
    {
        _health.Current -= 1f;
        healthBar.UpdateHealth(_health);
        if (_health.Alive)
        {
            MoveCoin();
            return;
        }

        Stop();
        if (_player?.Context.MenuManager is not { } flow
            || flow.extraMenus[FailMenuIndex].Instance is not { } failMenu
            || !flow.PushMenu(failMenu))
        {
            _player?.FinishGame(success: false, menuDelay: 0.5f);
        }
    }

    private void MoveCoin()
    {
        if (!IsPlaying)
        {
            return;
        }

        ShowCoin(false);
        int next = Rng.Shared.Range(0, cells.Length - 1);
        CoinCell = next >= CoinCell && CoinCell >= 0 ? next + 1 : next;
        ShowCoin(true);
        _deadline = Clock.Time + coinSeconds;
    }

    private void Stop()
    {
        IsPlaying = false;
        ShowCoin(false);
        CoinCell = -1;
    }

    private void ShowCoin(bool shown)
    {
        if (CoinCell >= 0)
        {
            coins[CoinCell].SceneObject.IsActive = shown;
        }
    }
}
