using Dravo.IdleGame;

namespace Dravo.Content.Samples;

/// <summary>Earns a cash pile a sum of money every so often, as a room's income would.</summary>
public sealed class CashDrip : Behaviour
{
    public MoneyItemStack pile = null!;

    public int amount = 30;

    /// <summary>Seconds between two sums.</summary>
    public float period = 1f;

    private float _next;

    protected override void OnFrame()
    {
        if (Clock.Time >= _next)
        {
            _next = Clock.Time + period;
            pile.AddMoney(amount);
        }
    }
}
