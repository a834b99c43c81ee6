using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Brackton;

/// <summary>Pays a room's income into its cash pile once every cooldown, in scaled game time, while the room is open.</summary>
public sealed class IncomeUpdater : Behaviour
{
    /// <summary>The room's cash pile.</summary>
    public MoneyItemStack stack = null!;

    public Image? incomeProgressImage;

    [Persist]
    private float _incomeCooldown = 100f;

    private AGameContext? _context;
    private float _nextIncomeTime;
    private float _startTime;

    /// <summary>Seconds between payouts. A shorter one brings the next payout forward; a longer one never delays it.</summary>
    public float IncomeCooldown
    {
        get => _incomeCooldown;
        set
        {
            _incomeCooldown = value;
            _nextIncomeTime = MathF.Min(_nextIncomeTime, Clock.Time + value);
        }
    }

    /// <summary>Setting it has the pile make the notes for it ahead, when a level opens or the room earns more.</summary>
    [field: Persist]
    public int IncomeAmount
    {
        get;
        set
        {
            field = value;
            stack.OrNull()?.MakeNotesAhead(value);
        }
    } = 100;

    /// <summary>How far the wait for the next payout has come.</summary>
    public float Progress => (Clock.Time - _startTime) / (_nextIncomeTime - _startTime);

    public void SetEnabled(AGameContext? context, bool value)
    {
        if (value)
        {
            _context = context;
            Enabled = true;
            _startTime = Clock.Time;
            _nextIncomeTime = _startTime + _incomeCooldown;
        }
        else
        {
            _context = null;
        }

        if (incomeProgressImage is not null)
        {
            incomeProgressImage.SceneObject.IsActive = value;
        }
    }

    public void GetCashValues(out int totalCash, out float cashPerSecond)
    {
        totalCash = stack.GetTotalMoney();
        cashPerSecond = IncomeAmount / _incomeCooldown;
    }

    public void IncreaseIncome()
    {
        if (IncomeAmount > 0)
        {
            _startTime = Clock.Time;
            stack.AddMoney(IncomeAmount);
        }
    }

    protected override void OnFrame()
    {
        if (_context is null)
        {
            Enabled = false;
            return;
        }

        float now = Clock.Time;

        // One payout a frame at most: a long frame is caught up over the next ones.
        if (now >= _nextIncomeTime)
        {
            _nextIncomeTime += _incomeCooldown;
            IncreaseIncome();
        }

        if (incomeProgressImage is not null && IncomeAmount > 0)
        {
            incomeProgressImage.FillAmount = Progress;
        }
    }
}
