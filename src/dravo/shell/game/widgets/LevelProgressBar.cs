using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>
/// Shows how many sub-levels of the open level are done, as a row of entries, between the number of this level and the next.
/// The catalogue needs an entry for the level itself, before its sub-levels.
/// </summary>
public sealed class LevelProgressBar : MenuExtension, BaseMenu.IExtension
{
    public TextReference leftProgress;
    public TextReference rightProgress;
    public ProgressBar bar = new();

    public void Prepare(BaseMenu menu)
    {
        MenuManager flow = menu.Flow;
        ALevelSet catalogue = flow.Context.LevelData;
        AGameProgress progress = flow.Context.GameProgressValue;
        ALevelSet.ID level = flow.LastOpenedId with { SubLevel = -1 };

        int steps = 0;
        int completed = 0;
        ALevelSet.ID id = level;
        while (catalogue.TryIncreaseLevel(ref id) && id.World == level.World && id.Level == level.Level)
        {
            steps++;
            if (progress.TryGetLevelResult(id, out LevelResult? result) && result.completed)
            {
                completed++;
            }
        }

        bar.Count = steps;
        for (int i = 0; i < steps; i++)
        {
            ListElement element = bar[i];
            element.SetState(i < completed ? element.secondaryState : element.mainState);
        }

        leftProgress.Text = (level.Level + 1).ToText();
        rightProgress.Text = (level.Level + 2).ToText();
    }

    [Serializable]
    public sealed class ProgressBar : UICollection<ListElement>;
}
