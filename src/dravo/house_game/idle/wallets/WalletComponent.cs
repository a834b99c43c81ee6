using System.Diagnostics.CodeAnalysis;
using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

/// <summary>
/// Money of one catalogue, held by a character. A persistent wallet keeps its amounts as the catalogue's quantities in the
/// progress document, so that they outlast the level and the run.
/// </summary>
public sealed class WalletComponent : Behaviour
{
    public const string c_tag = "WalletComponent";

    public bool persistent;

    /// <summary>The money catalogue, whose name is that of its quantities in the progress document.</summary>
    public ItemSet moneyUnits = null!;

    private ItemCluster? _values;
    private BaseLevelPlayer? _player;

    /// <summary>Called after every change.</summary>
    public event Action<WalletComponent>? onChange;

    public bool Initialized => _values is not null;

    public ListIndexer<ItemCluster.ItemContent> Items => EnsureInitialization().Values.Items;

    private ItemCluster Values => _values!;

    public static bool TryGet(Collider3D collider, [NotNullWhen(true)] out WalletComponent? wallet)
    {
        wallet = collider.SceneObject.Tag == c_tag ? collider.SceneObject.Get<WalletComponent>() : null;
        return wallet is not null;
    }

    public static WalletComponent Create(BaseLevelPlayer player, SceneObject gameObject, ItemSet moneyUnits, bool persistent)
    {
        var wallet = new WalletComponent { moneyUnits = moneyUnits, persistent = persistent, _player = player };
        return gameObject.Add(wallet);
    }

    /// <summary>Finds the level and, the first time, fills a persistent wallet from the progress document.</summary>
    /// <exception cref="InvalidOperationException">The wallet is not under a level player.</exception>
    public WalletComponent EnsureInitialization()
    {
        _player ??= SceneObject.GetInParents<BaseLevelPlayer>() ?? throw new InvalidOperationException(
            $"Instances of {typeof(WalletComponent).FullName} must be instantiated under a {typeof(BaseLevelPlayer).FullName}.");
        if (_values is null)
        {
            _values = new ItemCluster(moneyUnits);
            if (persistent)
            {
                _values.UpdateFromItemSet(_player.Context);
            }
        }

        return this;
    }

    public bool HasCollider(Collider3D collider) => collider.SceneObject == SceneObject;

    public bool HasEnough(ItemCluster cluster, out bool typeMismatch) =>
        EnsureInitialization().Values.Contains(cluster, out typeMismatch);

    public bool HasEnough(ItemCluster.ItemContent entry) => EnsureInitialization().Values.Contains(entry);

    public int GetAmount(int currencyId) => EnsureInitialization().Values.GetCount(currencyId, out _);

    public void Add(ItemCluster cluster, out bool typeMismatch)
    {
        EnsureInitialization().Values.Add(cluster, out typeMismatch);
        AmountChanged(out _);
    }

    /// <summary>Takes the whole bag, or nothing when the wallet cannot cover it.</summary>
    public bool TryRemove(ItemCluster cluster, out bool typeMismatch)
    {
        if (!EnsureInitialization().Values.TryRemove(cluster, out typeMismatch))
        {
            return false;
        }

        AmountChanged(out _);
        return true;
    }

    public bool TryRemove(ItemCluster.ItemContent entry)
    {
        if (!EnsureInitialization().Values.TryRemove(entry))
        {
            return false;
        }

        AmountChanged(out _);
        return true;
    }

    /// <summary>
    /// Adds a positive amount or takes a negative one, which must be covered; the money event names the source.
    /// </summary>
    public void Change(ItemCluster.ItemContent entry, string? source)
    {
        if (entry.count == 0)
        {
            return;
        }

        EnsureInitialization();
        bool changed = entry.count > 0 || Values.Contains(new ItemCluster.ItemContent(entry.id, -entry.count));
        if (entry.count > 0)
        {
            Values.Add(entry.id, entry.count);
        }
        else if (changed)
        {
            Values.TryRemove(entry.id, -entry.count);
        }

        AmountChanged(out AGameProgress? progress);

        // A removal that the wallet could not cover spent nothing, so there is nothing to report.
        if (changed && !string.IsNullOrEmpty(source))
        {
            progress?.FireMoneyEvent(_player!.Context, entry.count, source);
        }
    }

    /// <summary>Saves a persistent wallet and tells the listeners.</summary>
    /// <param name="progress">The progress document of a persistent wallet; none otherwise.</param>
    public void AmountChanged(out AGameProgress? progress)
    {
        progress = null;
        EnsureInitialization();
        if (persistent)
        {
            progress = _player!.Context.GameProgressValue;
            AGameProgress.QuantityItemSetData saved = progress.GetQuantityItemSet(moneyUnits);
            saved.Clear();
            foreach (ItemCluster.ItemContent entry in Values.items)
            {
                saved[entry.id] = entry.count;
            }

            _player.Context.SaveProgress();
        }

        onChange?.Invoke(this);
    }

    protected override void OnCreate() => SceneObject.Tag = c_tag;

    protected override void OnStart() => EnsureInitialization();
}
