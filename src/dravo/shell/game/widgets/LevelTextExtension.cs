using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>Shows the number of the level last opened, counted from 1 across all worlds.</summary>
public sealed class LevelTextExtension : MenuExtension, BaseMenu.IExtension
{
    public TextReference text;
    public string levelTextPrefix = "LEVEL ";
    public string levelTextPostFix = "";

    /// <summary>Added to the number shown.</summary>
    public int indexOffset;

    public void Prepare(BaseMenu menu)
    {
        if (menu.MenuManager is MenuManager flow)
        {
            text.Text = flow.TryGetLastOpenedLinearIndex(out int index)
                ? levelTextPrefix + (index + indexOffset + 1).ToText() + levelTextPostFix
                : "";
        }
    }
}
