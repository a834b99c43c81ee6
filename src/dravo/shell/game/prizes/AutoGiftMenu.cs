using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>
/// A gift bar on a menu. Each time the menu shows after a new level play the bar fills by a step; when it is full, a menu offers
/// the gift, an item picked from a group. Progress and the gift on offer are saved, so the same item waits across plays.
/// </summary>
public partial class AutoGiftMenu : MenuExtension, BaseMenu.IExtension
{
    public const string ProgressKey = "auto gift progress";
    public const string PrizeDataItemSetNameKey = "auto_gift_prize_data:set_name";
    public const string PrizeDataItemIdKey = "auto_gift_prize_data:item_id";

    /// <summary>Percent added for each new play.</summary>
    public int progressStepPercentage = 10;

    /// <summary>The bar's root, shown only while a gift is in progress.</summary>
    public Transform? menuRoot;

    public AReusableItem? increaseEndEffect;
    public AReusableItem? increaseProgressEffect;
    public AReusableItem? completedEffect;

    /// <summary>Each shows the gift's icon.</summary>
    public Image[] icons = [];

    public Label? progressText;

    /// <summary>Formats the progress as a fraction from 0 to 1.</summary>
    public string progressTextFormat = "{0}";

    /// <summary>Its state <see cref="progressState"/> is held still at the progress.</summary>
    public AAnimation? progressAnimation;

    public int progressState;

    /// <summary>Seconds before the bar moves.</summary>
    public float animationDelay = 0.5f;

    /// <summary>Seconds that the bar takes to move.</summary>
    public float animationTime = 0.5f;

    public Image? progressUI;

    public PrizeDisplayMenu? giftCollectMenuRes;

    public ReclaimModule reclaimModule;

    public ItemGroupData itemSelector = null!;

    public string eventClaimMenuOpen = "";

    private Action<AutoGiftMenu>? _onAnimationsFinished;
    private int _oldValue;
    private int _newValue;
    private PrizeDisplayMenu? _giftCollectMenu;
    private BaseMenu? _menu;
    private uint _lastSession;
    private bool _activate;
    private bool _animationsChecked;
    private bool _subscribed;
    private RoutineManager.Routine _barRoutine;
    private float _shownFraction = float.NaN;
    private PrizeData _prize = new();

    /// <summary>Runs once when the bar has finished, or the gift menu has closed, and is then cleared.</summary>
    public event Action<AutoGiftMenu>? OnAnimationsFinished
    {
        add => _onAnimationsFinished += value;
        remove => _onAnimationsFinished -= value;
    }

    /// <summary>The level player of the host's flow; none without a host.</summary>
    public BaseLevelPlayer? CurrentPlayer => (_menu?.MenuManager as MenuManager)?.CurrentPlayer;

    /// <summary>Whether the bar shows for this play.</summary>
    public bool IsActive => _activate;

    public PrizeData Prize => _prize;

    /// <summary>The percent before and after this showing.</summary>
    public (int Old, int New) Progress => (_oldValue, _newValue);

    public PrizeDisplayMenu? GiftCollectMenu => _giftCollectMenu;

    public void Prepare(BaseMenu menu)
    {
        _menu = menu;
        if (CurrentPlayer is not { } player || player.Session == _lastSession)
        {
            return;
        }

        _lastSession = player.Session;
        _activate = UpdateData(menu);
        _animationsChecked = false;
        menuRoot?.SceneObject.IsActive = _activate;
        menu.Interactable = !_activate;
        if (_activate)
        {
            progressAnimation?.EnsureInit();
            menu.ActionManager.DoAction(DelayedPrepare, 1.5f * Clock.UnscaledDeltaTime);
            reclaimModule.Prepare(this);
            StartAnimations();
        }

        if (!_subscribed)
        {
            _subscribed = true;
            menu.onFocusChange += FocusChanged;
        }
    }

    /// <summary>Moves the bar from the old value to the new one, once for each showing.</summary>
    public virtual void StartAnimations()
    {
        if (_animationsChecked || _menu is null)
        {
            return;
        }

        _animationsChecked = true;
        _menu.ActionManager.DoAction(BeginBar, animationDelay);
    }

    public virtual int GetStepPercentage() => progressStepPercentage;

    public void OpenGiftCollectMenu()
    {
        if (_menu is null || giftCollectMenuRes is null)
        {
            return;
        }

        if (!_giftCollectMenu.Exists())
        {
            _giftCollectMenu = giftCollectMenuRes.Instantiate();
            _giftCollectMenu.onBackButtonClicked = GiftCollected;
        }

        _giftCollectMenu.SetPrizes([_prize], 0);
        _menu.MenuManager.PushMenu(_giftCollectMenu);
        (_menu.MenuManager as MenuManager)?.Context.FireAnalyticsEvent(eventClaimMenuOpen);
    }

    public void GiftCollected(PrizeDisplayMenu menu, bool collected)
    {
        if (collected && _menu?.MenuManager is MenuManager flow)
        {
            AGameContext context = flow.Context;
            _prize.ApplyToData(context, context.GameProgressValue, CurrentPlayer?.Score ?? 0f, 0, true, null);
            context.SaveProgress();
        }

        reclaimModule.SetMode(collected ? ReclaimMode.Claimed : ReclaimMode.Unclaimed);
        menu.MenuManager.PopMenuControlled(menu);
        _menu?.Interactable = true;
        RunFinished();
    }

    protected override void OnDestroy() => _giftCollectMenu.OrNull()?.SceneObject.Destroy();

    private bool UpdateData(BaseMenu menu)
    {
        AGameContext context = menu.Flow.Context;
        AGameProgress progress = context.GameProgressValue;
        _oldValue = (int)progress.GetFloat(ProgressKey);
        _newValue = _oldValue + GetStepPercentage();
        bool filled = _newValue >= 100;
        if (filled)
        {
            _newValue = 100;
        }

        progress.SetFloat(ProgressKey, filled ? 0f : _newValue);
        if (!UpdateSelectedItem(context, filled))
        {
            return false;
        }

        Sprite? icon = _prize.Icon;
        foreach (Image image in icons)
        {
            image.Sprite = icon;
        }

        context.SaveProgress();
        return true;
    }

    // The item on offer stays the same from play to play until the bar fills.
    private bool UpdateSelectedItem(AGameContext context, bool filled)
    {
        AGameProgress progress = context.GameProgressValue;
        ItemSet? set;
        int id;
        if (progress.GetString(PrizeDataItemSetNameKey) is { } setName)
        {
            if (!itemSelector.TryGetItemSet(setName, out set))
            {
                ForgetGift(progress);
                return false;
            }

            id = progress.GetInt(PrizeDataItemIdKey);
        }
        else
        {
            ItemGroupData.RandomSelector selector = itemSelector.NewRandomSelector(context);
            if (selector.AvailableCount < 1)
            {
                return false;
            }

            ItemSet.ItemPath path = selector.Select();
            (set, id) = (path.Set, path.id);
            progress.SetString(PrizeDataItemSetNameKey, set.Name);
            progress.SetInt(PrizeDataItemIdKey, id);
        }

        _prize = new PrizeData
        {
            set = set,
            itemId = id,
            value = 1f,
            giftType = set.stackable ? PrizeData.Type.ItemWithQuantity : PrizeData.Type.SingleItem,
        };

        if (filled)
        {
            ForgetGift(progress);
        }

        return true;
    }

    private static void ForgetGift(AGameProgress progress)
    {
        progress.RemoveBytes(PrizeDataItemSetNameKey);
        progress.RemoveValue(PrizeDataItemIdKey);
    }

    private void DelayedPrepare(bool complete, object? data)
    {
        if (_barRoutine.IsFinished && _menu is not null)
        {
            DrawBar(_oldValue / 100f);
            PlayProgressEffect();
        }
    }

    private void BeginBar(bool complete, object? data)
    {
        (_newValue < 100 ? increaseEndEffect : completedEffect)?.Play();
        _barRoutine = _menu!.ActionManager.DoRoutine(StepBar, animationTime, EndBar);
    }

    private void StepBar(float progress, object? data)
    {
        float from = _oldValue / 100f;
        DrawBar(from + (((_newValue / 100f) - from) * progress));
        PlayProgressEffect();
    }

    private void EndBar(bool complete, object? data)
    {
        increaseProgressEffect?.Stop();
        if (_newValue == 100)
        {
            OpenGiftCollectMenu();
        }
        else
        {
            _menu?.Interactable = true;
            RunFinished();
        }
    }

    private void DrawBar(float fraction)
    {
        progressUI?.FillAmount = fraction;
        if (progressAnimation is not null)
        {
            AnimationState state = progressAnimation.PlayIfNotPlaying(progressState, loop: false);
            state.Speed = 0f;
            state.Time = state.Duration * fraction;
        }

        // The text follows in whole hundredths, so that it is not formatted again in every frame of the animation.
        float shown = MathF.Round(fraction * 100f) / 100f;
        if (progressText is not null && shown != _shownFraction)
        {
            _shownFraction = shown;
            progressText.Text = progressTextFormat.Fill(shown);
        }
    }

    private void PlayProgressEffect()
    {
        if (increaseProgressEffect is { IsActive: false })
        {
            increaseProgressEffect.Play();
        }
    }

    private void FocusChanged(bool focused)
    {
        if (!focused)
        {
            increaseProgressEffect?.Stop();
        }
    }

    private void RunFinished()
    {
        Action<AutoGiftMenu>? finished = _onAnimationsFinished;
        _onAnimationsFinished = null;
        finished?.Invoke(this);
    }
}
