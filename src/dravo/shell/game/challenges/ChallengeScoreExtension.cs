using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>
/// Shows the stored challenge score of the level last opened, and the thresholds it reaches, when that is a challenge.
/// </summary>
public sealed class ChallengeScoreExtension : MenuExtension, BaseMenu.IExtension
{
    public ChallengeData data = null!;

    /// <summary>One for each threshold, in state 1 once the score reaches it.</summary>
    public Collection uiCollection = new();

    public string scoreFormat = "Your Score: {0}";

    public TextReference scoreTexts;

    public void Prepare(BaseMenu menu)
    {
        MenuManager flow = menu.Flow;
        bool isChallenge = data.TryGetLevel(flow.LastOpenedId, out ChallengeData.Level level);
        SceneObject.IsActive = isChallenge;
        if (!isChallenge)
        {
            return;
        }

        int stored =
            flow.Context.GameProgressValue.TryGetLevelResult(level.level, out LevelResult? result) ? result.levelChallenge : 0;
        ChallengeData.Score[] scores = level.scores ?? [];
        uiCollection.Count = scores.Length;
        for (int i = 0; i < scores.Length; i++)
        {
            uiCollection[i].SetState(stored >= scores[i].value ? 1 : 0);
        }

        scoreTexts.Text = scoreFormat.Fill(stored);
    }

    [Serializable]
    public sealed class Collection : UICollection<UIItem>;
}
