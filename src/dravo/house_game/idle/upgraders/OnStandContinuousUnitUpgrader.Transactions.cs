using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

public sealed partial class OnStandContinuousUnitUpgrader
{
    /// <summary>One wallet paying, with what it pays each time and when it pays next.</summary>
    public struct TransactionInfo
    {
        public AReusableItem? effect;

        private ItemCluster _amountPerTick;
        private float _nextWithdrawTime;
        private WalletComponent _wallet;

        public readonly WalletComponent Wallet => _wallet;

        /// <summary>Each payment takes a share of what was still owed when the wallet arrived, rounded up.</summary>
        public void Initialize(WalletComponent wallet, OnStandContinuousUnitUpgrader upgrader)
        {
            _wallet = wallet;
            _amountPerTick = new ItemCluster(upgrader._nextUpgradeCost.Set);
            foreach (ItemCluster.ItemContent price in upgrader._nextUpgradeCost.items)
            {
                _amountPerTick.Add(price.id, (int)MathF.Ceiling(upgrader.AmountPerTickRate * upgrader.Owed(price.id)));
            }

            _nextWithdrawTime = upgrader.Time + upgrader.delay;
            effect = upgrader.transactionEffect.SpawnItem(Vector3.Zero, wallet.Transform);
        }

        /// <returns>Whether the wallet paid anything.</returns>
        public bool Update(OnStandContinuousUnitUpgrader upgrader)
        {
            if (upgrader.Time < _nextWithdrawTime || upgrader._progressData is not { } progress)
            {
                return false;
            }

            _nextWithdrawTime += upgrader.transactionTick;
            bool paid = false;
            foreach (ItemCluster.ItemContent share in _amountPerTick.items)
            {
                // Never more than is still owed, so that the last payment takes only the rest.
                int amount = Math.Min(Math.Min(_wallet.GetAmount(share.id), share.count), upgrader.Owed(share.id));
                if (amount > 0 && _wallet.TryRemove(new ItemCluster.ItemContent(share.id, amount)))
                {
                    progress.CurrentAmount.Add(share.id, amount);
                    paid = true;
                }
            }

            return paid;
        }

        /// <summary>Ends the transaction when the collider is its wallet's.</summary>
        public bool TryFinish(Collider3D collider)
        {
            if (!_wallet.Exists() || !_wallet.HasCollider(collider))
            {
                return false;
            }

            Clear();
            return true;
        }

        public void Clear()
        {
            if (effect.Exists())
            {
                effect.Stop();
            }

            effect = null;
        }
    }

    /// <summary>What has been paid toward the next rank, kept under a key of the progress document.</summary>
    public sealed class TransactionProgressData
    {
        private readonly string _saveKey;

        public TransactionProgressData(AGameContext context, ItemSet? currencies, string saveKey)
        {
            _saveKey = saveKey;
            CurrentAmount = new ItemCluster(currencies!);
            foreach (AGameProgress.Pair pair in context.GameProgressValue.GetCustomQuantityData(saveKey).GetQuantityEnumerator())
            {
                CurrentAmount.Add(pair.key, pair.quantity);
            }
        }

        public ItemCluster CurrentAmount { get; }

        public void Save(AGameContext context)
        {
            AGameProgress.QuantityItemSetData saved = context.GameProgressValue.GetCustomQuantityData(_saveKey);
            saved.Clear();
            foreach (ItemCluster.ItemContent entry in CurrentAmount.items)
            {
                saved[entry.id] = entry.count;
            }

            context.SaveProgress();
        }
    }
}
