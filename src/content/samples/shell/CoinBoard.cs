using Dravo.Core;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// The game of the shell sample: a coin sits on one square of a board at a time, and moves on when it is tapped or when it
/// has waited too long. Tapping enough coins wins the level; every miss costs a heart, and the last one loses it. The level's
/// records keep the score and end the level, through the board's outputs.
/// </summary>
public sealed class CoinBoard : Behaviour, IComponentExtension, ILogicComponent
{
    /// <summary>The extra menu of the menu flow that holds the level until the player is ready.</summary>
    public const int StartMenuIndex = 0;

    /// <summary>The extra menu of the menu flow that shows after the last heart.</summary>
    public const int FailMenuIndex = 1;

    /// <summary>The board's outputs, each fired with no value.</summary>
    public static class Out
    {
        /// <summary>A coin was tapped.</summary>
        public const int Coin = 0;

        /// <summary>The last coin of the goal was tapped.</summary>
        public const int Goal = 1;

        /// <summary>The last heart was lost, and no menu offers another try.</summary>
        public const int Lost = 2;
    }

    /// <summary>Seconds for which "+1" shows over a tapped coin.</summary>
    private const float GainSeconds = 0.5f;

    public Button[] cells = [];

    /// <summary>The coin of each cell, shown while it sits there.</summary>
    public Image[] coins = [];

    /// <summary>The coins to tap.</summary>
    public int goal = 5;

    public int hearts = 3;

    /// <summary>Seconds of game time that a coin waits for its tap.</summary>
    public float coinSeconds = 2.4f;

    public HealthBarModule healthBar;

    /// <summary>The touch control that steers the marker, in place of taps; null for a board that is tapped.</summary>
    public Behaviour? steering;

    /// <summary>Collects the coin of the cell that it is over; it shows only on a steered board.</summary>
    public UIRect? marker;

    /// <summary>Takes presses on the cells, which a steered board leaves to its control.</summary>
    public CanvasRaycaster? boardRaycaster;

    /// <summary>The distance between the middles of neighbouring cells, in the board's units.</summary>
    public float cellPitch = 166f;

    /// <summary>Cells a second that the marker moves at full steer.</summary>
    public float markerSpeed = 3f;

    /// <summary>Keeps the coin to the middle row, for a control that steers along one axis.</summary>
    public bool middleRowOnly;

    /// <summary>
    /// Plays a challenge: each coin counts toward the level challenge, misses cost nothing, and the level's challenge timer
    /// ends the play rather than the goal. It starts at once, since the timer does.
    /// </summary>
    public bool challenge;

    [Persist]
    private LogicConnections? _connections;

    private Dictionary<int, BaseComponent>? _components;
    private BaseLevelPlayer? _player;
    private Health _health;
    private float _deadline;
    private Vector2 _markerPosition;

    /// <summary>The cell of the coin; -1 while none is on the board.</summary>
    public int CoinCell { get; private set; } = -1;

    public bool IsPlaying { get; private set; }

    public LogicConnections? Connections { get => _connections; set => _connections = value; }

    public void Start(BaseComponent.InitArgs initArgs)
    {
        (_player, _components) = ((BaseLevelPlayer)initArgs.player, initArgs.components);
        AGameContext context = _player.Context;
        _health = new Health(hearts + IncrementalMenu.GetIncrementalLevel(context, ShellCatalogue.ExtraHeart));
        coinSeconds *= 1f + (0.25f * IncrementalMenu.GetIncrementalLevel(context, ShellCatalogue.SlowCoins));
        _player.OnLevelFinish += Finished;
        Sprite? skin = ShellCatalogue.Skins.GetEquippedItem(context, out _)?.sprite;
        foreach (Image coin in coins)
        {
            coin.Sprite = skin ?? coin.Sprite;
            coin.SceneObject.IsActive = false;
        }

        healthBar.SetEnabled(_player, _health);
        PrepareSteering();
        if (challenge)
        {
            Begin();
        }
        else
        {
            LevelStartMenu.OpenMenu(_player, StartMenuIndex, Begin);
        }
    }

    public object? HandleInput(ILogicComponent? sender, int index, object? input) => null;

    protected override void OnCreate()
    {
        for (int i = 0; i < cells.Length; i++)
        {
            int cell = i;
            cells[i].Clicked += () => Pressed(cell);
        }
    }

    /// <summary>The cell under the marker.</summary>
    public int MarkerCell =>
        (Math.Clamp(1 - (int)MathF.Round(_markerPosition.Y / cellPitch), 0, 2) * 3)
        + Math.Clamp((int)MathF.Round(_markerPosition.X / cellPitch) + 1, 0, 2);

    protected override void OnFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        if (steering is not null)
        {
            Steer();
            if (MarkerCell == CoinCell)
            {
                Pressed(CoinCell);
                return;
            }
        }

        if (Clock.Time >= _deadline)
        {
            Miss();
        }
    }

    private void PrepareSteering()
    {
        marker?.SceneObject.IsActive = steering is not null;
        if (steering is null)
        {
            return;
        }

        boardRaycaster?.Enabled = false;
        steering.SceneObject.Get<Canvas>()?.Camera = Camera.Main;
    }

    private void Steer()
    {
        float step = markerSpeed * cellPitch * Clock.DeltaTime;
        switch (steering)
        {
            case Joystick joystick:
                _markerPosition += joystick.Axis * step;
                break;
            case SwipeNavigationControl pad:
                _markerPosition += pad.Input * step;
                break;
            case SliderControl slider:
                _markerPosition = new Vector2(_markerPosition.X + (slider.Value * step), 0f);
                break;
            case SinglePointerControl { Pressed: true } finger when marker?.Parent is { } board:
                Ray ray = finger.PointerRay;
                if (ray.HitsPlane(board.Forward, board.Position, out float distance))
                {
                    _markerPosition = board.InverseTransformPoint(ray.PointAt(distance)).XY;
                }

                break;
        }

        float reach = cellPitch * 1.4f;
        _markerPosition = Vector2.Clamp(_markerPosition, new Vector2(-reach), new Vector2(reach));
        marker?.LocalPosition = _markerPosition.ToXY();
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

        Fire(Out.Coin);
        ShowGain(cells[cell].Transform);
        if (_player.Score >= goal)
        {
            Stop();
            Fire(Out.Goal);
        }
        else
        {
            MoveCoin();
        }
    }

    private void ShowGain(Transform cell)
    {
        BaseLevelPlayer player = _player!;
        WorldPopupCanvas gain = WorldPopupCanvas.Open(player, CoinLevels.Gain, cell, Vector3.Zero);
        player.RoutineManager.DoAction((_, _) => WorldPopupCanvas.Close(player, gain), GainSeconds);
    }

    private void Finished(BaseLevelPlayer player, BaseLevelPlayer.LevelFinishParams finish) => Stop();

    private void Miss()
    {
        if (challenge)
        {
            MoveCoin();
            return;
        }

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
            Fire(Out.Lost);
        }
    }

    private void Fire(int output)
    {
        if (_connections is not null && _components is not null)
        {
            _connections.InvokeSimple(this, output, null, _components);
        }
    }

    private void MoveCoin()
    {
        if (!IsPlaying)
        {
            return;
        }

        ShowCoin(false);
        CoinCell = NextCoinCell();
        ShowCoin(true);
        _deadline = Clock.Time + coinSeconds;
    }

    // Another cell than the coin's, and on a steered board not the marker's either.
    private int NextCoinCell()
    {
        int first = middleRowOnly ? 3 : 0, count = middleRowOnly ? 3 : cells.Length;
        int taken = steering is null ? -1 : MarkerCell;
        int next;
        do
        {
            next = first + Rng.Shared.Range(0, count);
        }
        while (next == CoinCell || next == taken);

        return next;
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
