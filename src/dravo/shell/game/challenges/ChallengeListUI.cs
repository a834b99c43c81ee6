using System.Runtime.Serialization;
using Dravo.Serialization;
using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>
/// Lists the challenges that are open now, with the time they stay open, the best score and the thresholds reached. The first
/// plays in each window are free; later ones, when a claim key is set, need a rewarded advertisement.
/// </summary>
public partial class ChallengeListUI : BaseMenu
{
    /// <summary>The opener closes the list with it.</summary>
    public Button? backButton;

    public ChallengeData data = null!;

    public Collection collection = new();

    /// <summary>Authored; not read.</summary>
    public int loadingMenuIndex;

    /// <summary>The HUD of challenge levels; when empty, the flow's game HUD.</summary>
    public Dravo.UI.MenuManager.MenuReference challengeLevelHud = new();

    public string bestScoreFormat = "{0}";

    /// <summary>The text slot of the best score.</summary>
    public int challengeTextIndex = 2;

    /// <summary>The flow's extra menu that ends a challenge level; -1 for the standard game-over menu.</summary>
    public int challengeGameOverMenuExtraIndex = -1;

    /// <summary>The flow's extra menu that pauses a challenge level; -1 for the standard pause menu.</summary>
    public int challengePauseMenuExtraIndex = -1;

    /// <summary>The event of a rewarded play; empty makes every play free.</summary>
    public string claimKey = "";

    /// <summary>For the designer; nothing sends them.</summary>
    public string playWithoutClaimEvent = "";

    /// <inheritdoc cref="playWithoutClaimEvent"/>
    public string playWithClaimEvent = "";

    public string challengeScoreFormat = "{0}";

    /// <summary>The progress document's key of the play counts.</summary>
    public string progressDataKey = "challenge_levels";

    /// <summary>Counts the free plays once for all time, instead of in each window.</summary>
    public bool noClaimOnlyFirstTime;

    /// <summary>Free plays in each window.</summary>
    public int noClaimPlayCount = 1;

    private ProgressData _progressData = new();
    private long _weekId;
    private int _timeOffset;

    /// <summary>The flow that owns the list.</summary>
    public HyperCasualSetup.UI.MenuManager MenuManagerFlow => this.Flow;

    public AGameProgress GameProgressValue => this.Flow.Context.GameProgressValue;

    /// <summary>Whether the first listed challenge shows its free-play button.</summary>
    public bool IsFirstLevelFree =>
        collection.Count > 0 && collection[0].buttons.Length > 0 && collection[0].buttons[0].button.SceneObject.IsActive;

    /// <summary>The play counts, as read at the last listing and updated since.</summary>
    public ProgressData Plays => _progressData;

    /// <summary>The seconds since Sunday 00:00 of a date, and the ticks of that Sunday midnight.</summary>
    public static int GetTimeOffset(DateTime date, out long weekId)
    {
        int day = (int)date.DayOfWeek;
        weekId = date.Date.Ticks - (day * TimeSpan.TicksPerDay);
        return (day * 86400) + (date.Hour * 3600) + (date.Minute * 60) + date.Second;
    }

    /// <summary>"1d:02h:03m:04s", or "02h:03m:04s" under a day.</summary>
    public static string ToString(TimeSpan timeSpan) =>
        timeSpan.TotalDays < 1d
            ? "{0:D2}h:{1:D2}m:{2:D2}s".Fill(timeSpan.Hours, timeSpan.Minutes, timeSpan.Seconds)
            : "{0}d:{1:D2}h:{2:D2}m:{3:D2}s".Fill(timeSpan.Days, timeSpan.Hours, timeSpan.Minutes, timeSpan.Seconds);

    /// <summary>
    /// The absolute start of the window, in ticks, so that counts begin again in each one; 0 when they never do.
    /// </summary>
    public long GetCurrentSessionId(ChallengeData.Level level, int intervalIndex, long weekId) =>
        noClaimOnlyFirstTime ? 0L
        : intervalIndex < 0 ? weekId
        : weekId + (level.intervals[intervalIndex].start * TimeSpan.TicksPerSecond);

    public override void Prepare()
    {
        base.Prepare();
        UpdateList();
    }

    public void UpdateList()
    {
        _timeOffset = GetTimeOffset(Clock.LocalNow, out _weekId);
        IReadOnlyList<int> open = data.GetActiveLevels(_timeOffset);
        collection.Count = 0;
        ReadData();
        foreach (int index in open)
        {
            ChallengeListItem element = collection.AddElement();
            element.tag = index;
            Show(element, data.levels[index]);
        }
    }

    public void OpenLevel(UIItem item, int buttonIndex)
    {
        ChallengeData.Level level = data.levels[item.tag];
        HyperCasualSetup.UI.MenuManager flow = this.Flow;
        GameHud? hud = challengeLevelHud.menuRes is null ? flow.gameHud.GetTypedSafe<GameHud>() : OwnHud(flow);
        GameOverMenu? gameOver = ExtraMenu<GameOverMenu>(flow, challengeGameOverMenuExtraIndex);
        PauseMenu? pause = ExtraMenu<PauseMenu>(flow, challengePauseMenuExtraIndex);
        if (!flow.TryOpenLevel(level.level, hud, gameOver, pause))
        {
            return;
        }

        _timeOffset = GetTimeOffset(Clock.LocalNow, out _weekId);
        level.GetLeftTime(_timeOffset, out int intervalIndex);
        _progressData.IncreaseNumberOfPlay(item.tag, GetCurrentSessionId(level, intervalIndex, _weekId));
        SaveData();
    }

    public void OpenLevelWithAdd(UIItem item, int buttonIndex)
    {
        Interactable = false;
        this.Flow.Context.ClaimReward(claimKey, result =>
        {
            Interactable = true;
            if (result == AGameContext.ClaimResult.Claimed)
            {
                OpenLevel(item, buttonIndex);
            }
        });
    }

    /// <summary>Loads the play counts; missing or unreadable ones start empty.</summary>
    public void ReadData()
    {
        _progressData = new ProgressData();
        if (GameProgressValue.GetBytes(progressDataKey) is not { } bytes)
        {
            return;
        }

        try
        {
            _progressData = new BinaryObjectData { data = bytes }.GetObject<ProgressData>() ?? new ProgressData();
        }
        catch (Exception e) when (e is SerializationException or FormatException or IndexOutOfRangeException
            or InvalidCastException or OverflowException or ArgumentException)
        {
            Log.Warning($"The stored plays of the challenges could not be read, and start again: {e.Message}");
        }
    }

    public void SaveData()
    {
        GameProgressValue.SetBytes(progressDataKey, new BinaryObjectData(_progressData).data ?? []);
        this.Flow.Context.SaveProgress();
    }

    private static T? ExtraMenu<T>(HyperCasualSetup.UI.MenuManager flow, int index)
        where T : BaseMenu => index >= 0 ? flow.extraMenus[index].GetTypedSafe<T>() : null;

    private GameHud? OwnHud(HyperCasualSetup.UI.MenuManager flow)
    {
        GameHud? hud = challengeLevelHud.GetTypedSafe<GameHud>();
        if (hud is not null)
        {
            flow.EnsureRegistration(hud);
        }

        return hud;
    }

    private void Show(ChallengeListItem element, ChallengeData.Level level)
    {
        SetText(element, 0, level.name);
        int left = level.GetLeftTime(_timeOffset, out int intervalIndex);
        SetText(element, 1, ToString(TimeSpan.FromSeconds(left)));
        if (element.images.Length > 0)
        {
            element.images[0].Sprite = level.banner;
        }

        int best = GameProgressValue.TryGetLevelResult(level.level, out LevelResult? result) ? result.levelChallenge : 0;
        SetText(element, challengeTextIndex, bestScoreFormat.Fill(best));
        element.rewards.Count = level.scores.Length;
        for (int i = 0; i < level.scores.Length; i++)
        {
            ChallengeData.Score threshold = level.scores[i];
            UIItem reward = element.rewards[i];
            SetText(reward, 0, challengeScoreFormat.Fill(threshold.value));
            if (reward.images.Length > 0)
            {
                reward.images[0].Sprite = threshold.icon;
            }

            reward.SetState(best >= threshold.value ? 1 : 0);
        }

        WireButtons(element, level, intervalIndex);
    }

    private void WireButtons(ChallengeListItem element, ChallengeData.Level level, int intervalIndex)
    {
        element.buttons[0].Listen(OpenLevel);
        if (element.buttons.Length < 2)
        {
            return;
        }

        element.buttons[1].Listen(OpenLevelWithAdd);
        long session = GetCurrentSessionId(level, intervalIndex, _weekId);
        bool needsAdvert = !string.IsNullOrEmpty(claimKey)
            && _progressData.GetNumberOfPlays(element.tag, session) >= noClaimPlayCount;
        element.buttons[0].button.SceneObject.IsActive = !needsAdvert;
        element.buttons[1].button.SceneObject.IsActive = needsAdvert;
    }

    private static void SetText(UIItem element, int index, string text)
    {
        if (element.TryGetRichText(index, out RichLabel? label))
        {
            label.Text = text;
        }
    }

    [Serializable]
    public sealed class Collection : UICollection<ChallengeListItem>;
}
