using Dravo.UI;

namespace Dravo.HyperCasualSetup;

/// <summary>The level buttons of one world.</summary>
public sealed class WorldSelectPanel : Widget
{
    public Label title = null!;
    public UICollection<LevelElement> elements = new();

    /// <summary>Called with the level's index in the world.</summary>
    public Action<WorldSelectPanel, int>? onLevelButtonClicked;

    /// <summary>The world shown; -1 before the first.</summary>
    public int WorldIndex { get; private set; } = -1;

    /// <summary>Moves the panel, and shows a world with what is unlocked and achieved in it.</summary>
    public void SetLevels(AGameContext gc, int worldIndex, Vector3 localPosition)
    {
        UIRect.AnchoredPosition = localPosition.XY;
        if (WorldIndex != worldIndex)
        {
            WorldIndex = worldIndex;
            title.Text = "World " + (worldIndex + 1).ToText();
            elements.Count = gc.LevelData.GetLevelCount(worldIndex);
        }

        for (int i = 0; i < elements.Count; i++)
        {
            ShowLevel(gc, i);
        }
    }

    public void ElementClicked(ListElement element) => onLevelButtonClicked?.Invoke(this, element.tag);

    private void ShowLevel(AGameContext gc, int level)
    {
        AGameProgress progress = gc.GameProgressValue;
        var id = ALevelSet.ID.FromWorldLevel(WorldIndex, level);
        LevelElement element = elements[level];
        element.title.Text = (level + 1).ToText();
        element.tag = level;
        element.MainButtonClicked = ElementClicked;
        element.CurrentState = progress.IsUnlocked(gc.LevelData, id, gc) ? ListElement.State.Main : ListElement.State.Disabled;
        element.scoreImages.Count = progress.TryGetLevelResult(id, out LevelResult? best) ? Math.Max(best.levelChallenge, 0) : 0;
    }
}
