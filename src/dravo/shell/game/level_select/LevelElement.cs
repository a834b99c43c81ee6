using Dravo.UI;

namespace Dravo.HyperCasualSetup;

/// <summary>The button of one level in the level select menu.</summary>
public sealed class LevelElement : ListElement
{
    /// <summary>One image for each point of the level's best challenge.</summary>
    public UICollection<Image> scoreImages = new();
}
