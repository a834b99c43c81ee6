using Dravo.IdleGame;

namespace Dravo.Content.Game.House;

/// <summary>
/// Rings a coin whenever the wallet pays, whatever it buys. A payment made bit by bit rings once for each bit, but never
/// more often than <see cref="gap"/> allows.
/// </summary>
public sealed class PaymentSound : Behaviour
{
    public WalletComponent wallet = null!;
    public SoundSource sound = null!;

    /// <summary>Real seconds between two rings at least.</summary>
    public float gap = 0.09f;

    // Unknown until the wallet first reports; loading the saved amount rings nothing.
    private int _amount = -1;
    private float _rungAt = float.NegativeInfinity;
    private Action<WalletComponent>? _changed;

    protected override void OnEnable() => wallet.onChange += _changed ??= Changed;

    protected override void OnDisable() => wallet.onChange -= _changed;

    private void Changed(WalletComponent changed)
    {
        int amount = changed.GetAmount(0);
        if (_amount >= 0 && amount < _amount && Clock.RealTime - _rungAt >= gap)
        {
            sound.Play();
            _rungAt = Clock.RealTime;
        }

        _amount = amount;
    }
}
