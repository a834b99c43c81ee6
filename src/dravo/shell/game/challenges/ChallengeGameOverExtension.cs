using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>
/// The end of a challenge level on the game-over menu: this run's and the best challenge score, the thresholds, and the prizes
/// of those that the best score reaches for the first time, revealed one after another once the menu has opened.
/// </summary>
public sealed class ChallengeGameOverExtension : MenuExtension, BaseMenu.IExtension
{
    /// <summary>The placement of the advertisement after no thanks.</summary>
    public const string NoThanksPlacement = "int_ad_impression_challenge";

    public TextReference currentScore;
    public TextReference bestScore;

    /// <summary>
    /// One for each threshold. Rich text 0 its value, 1 its prize; image 0 its icon; state 1 reached; effect 0 plays when its
    /// prize is granted and extra animation 0 when it flips to reached.
    /// </summary>
    public Collection prizes = new();

    public ChallengeData data = null!;

    public Button? replayButton;
    public Button? noThanksButton;

    /// <summary>Plays <see cref="openingState"/> when the menu is set up for a play.</summary>
    public Animator? animator;

    public int openingState;

    public AReusableItem? bestScoreBrokeEffect;

    /// <summary>Seconds between the steps of the reveal.</summary>
    public float takePrizeDelay = 0.4f;

    public string prizeFormat = "{0}";
    public string prizeLimitFormat = "{0}";
    public string bestScoreFormat = "{0}";
    public string currentScoreFormat = "{0}";

    /// <summary>The rewarded event of a replay; empty makes the replay free.</summary>
    public string replayClaimKey = "";

    /// <summary>Not read.</summary>
    public int freeTicketPerNewLevel = 1;

    public string levelEnsScoreEvent = "challenge_level_score";

    private readonly Queue<Action> _actions = new();
    private uint _session;
    private GameOverMenu? _menu;
    private AnimatorAction _animatorAction;
    private bool _wired;
    private bool _revealPending;
    private ChallengeData.Score[] _scores = [];

    /// <summary>Whether the reveal still has steps to run.</summary>
    public bool IsRevealing => _actions.Count > 0;

    public void Prepare(BaseMenu menu)
    {
        _menu = (GameOverMenu)menu;
        if (_menu.Flow.CurrentPlayer is { } player && player.Session != _session)
        {
            _session = player.Session;
            Initialize(player);
        }
    }

    /// <summary>Plays the threshold's effect and grants its prize.</summary>
    public void TakePrize(UIItem element, PrizeData prize)
    {
        if (element.TryGetEffect(0, out AReusableItem? effect))
        {
            effect.Play();
        }

        GameOverMenu menu = _menu!;
        AGameContext context = menu.Flow.Context;
        float score = menu.Results.NewResult?.score ?? 0f;
        prize.ApplyToData(context, context.GameProgressValue, score, 0, true, null);
        context.SaveProgress();
        menu.Prepare();
    }

    public void ReplayAction()
    {
        if (_menu is not { } menu)
        {
            return;
        }

        if (string.IsNullOrEmpty(replayClaimKey))
        {
            menu.Flow.LevelRestart();
            return;
        }

        menu.Interactable = false;
        menu.Flow.Context.ClaimReward(replayClaimKey, result =>
        {
            menu.Interactable = true;
            if (result == AGameContext.ClaimResult.Claimed)
            {
                menu.Flow.LevelRestart();
            }
        });
    }

    public void NoThanksAction()
    {
        if (_menu is not null)
        {
            _menu.Flow.Context.ShowInterstitial(NoThanksPlacement);
            _menu.NextLevelAction();
        }
    }

    protected override void OnFrame()
    {
        if (_animatorAction.state != 0 && animator is { IsReady: true })
        {
            PlayOpening();
        }

        Enabled = _animatorAction.state != 0;
    }

    private void Initialize(BaseLevelPlayer player)
    {
        _animatorAction = new AnimatorAction { state = openingState, speed = 1f };
        if (animator is { IsReady: true })
        {
            PlayOpening();
        }
        else
        {
            Enabled = openingState != 0 && animator is not null;
        }

        if (!_wired)
        {
            _wired = true;
            replayButton?.Listen(ReplayAction);
            noThanksButton?.Listen(NoThanksAction);
            _menu!.onOpen += Opened;
        }

        MenuManager.LevelEndResults results = _menu!.Results;
        ShowThresholds(_menu.Flow.LastOpenedId, results.OldResult?.levelChallenge ?? 0);
        bestScore.Text = bestScoreFormat.Fill(results.MergedResult?.levelChallenge ?? 0);
        currentScore.Text = currentScoreFormat.Fill(player.LevelChallenge);
        _revealPending = true;
        if (_scores.Length > 0)
        {
            _menu.Flow.Context.FireAnalyticsEvent(
                levelEnsScoreEvent,
                new Dictionary<string, string>
                {
                    ["limit_score"] = _scores[^1].value.ToText(),
                    ["score"] = player.LevelChallenge.ToText(),
                },
                levelIndex: -1);
        }
    }

    // A level that is no challenge, or one without thresholds, has no prizes to show or grant.
    private void ShowThresholds(ALevelSet.ID id, int before)
    {
        _scores = data.TryGetLevel(id, out ChallengeData.Level level) ? level.scores ?? [] : [];
        prizes.Count = _scores.Length;
        prizes.ReverseOrder();
        for (int i = 0; i < _scores.Length; i++)
        {
            ChallengeData.Score threshold = _scores[i];
            UIItem element = prizes[i];
            element.SetState(before >= threshold.value ? 1 : 0, 0f);
            SetText(element, 0, prizeLimitFormat.Fill(threshold.value));
            SetText(element, 1, prizeFormat.Fill(threshold.prize.GetDisplayString(0)));
            if (element.images.Length > 0)
            {
                element.images[0].Sprite = threshold.icon;
            }
        }
    }

    private void Opened(BaseMenu menu)
    {
        if (!_revealPending || _menu is null)
        {
            return;
        }

        _revealPending = false;
        _actions.Clear();
        if (_scores.Length == 0)
        {
            return;
        }

        _menu.Interactable = false;
        MenuManager.LevelEndResults results = _menu.Results;
        int best = results.MergedResult?.levelChallenge ?? 0;
        for (int i = 0; i < _scores.Length; i++)
        {
            UIItem element = prizes[i];
            int reached = best >= _scores[i].value ? 1 : 0;
            if (element.CurrentState != reached)
            {
                PrizeData prize = _scores[i].prize;
                _actions.Enqueue(() =>
                {
                    element.SetState(reached);
                    if (element.extraAnims.Length > 0)
                    {
                        element.PlayExtraAnim(0);
                    }

                    TakePrize(element, prize);
                });
            }
        }

        if (best > (results.OldResult?.levelChallenge ?? 0))
        {
            _actions.Enqueue(() => bestScoreBrokeEffect?.Play());
        }

        RunNext(true, null);
    }

    private void RunNext(bool complete, object? data)
    {
        if (_menu is null)
        {
            return;
        }

        if (_actions.Count == 0)
        {
            _menu.Interactable = true;
            return;
        }

        _menu.ActionManager.DoAction(RunStep, takePrizeDelay);
    }

    private void RunStep(bool complete, object? data)
    {
        if (_actions.TryDequeue(out Action? step))
        {
            step();
        }

        RunNext(complete, data);
    }

    private void PlayOpening()
    {
        animator!.Play(_animatorAction.state, layer: 0, from: 0f);
        animator.Speed = _animatorAction.speed;
        _animatorAction = default;
    }

    private static void SetText(UIItem element, int index, string text)
    {
        if (element.TryGetRichText(index, out RichLabel? label))
        {
            label.Text = text;
        }
    }

    /// <summary>An animator state waiting for its animator to be ready.</summary>
    private struct AnimatorAction
    {
        public int state;
        public float speed;
    }

    [Serializable]
    public sealed class Collection : UICollection<UIItem>;
}
