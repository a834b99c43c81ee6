using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>The way from a menu to the game around it.</summary>
public static class MenuFlowAccess
{
    extension(BaseMenu menu)
    {
        /// <summary>The menu flow that drives the menu.</summary>
        /// <exception cref="InvalidOperationException">The menu has no manager yet, or a plain stack.</exception>
        public MenuManager Flow =>
            menu.MenuManager as MenuManager ?? throw new InvalidOperationException($"{menu} does not belong to a menu flow.");

        /// <summary>The player of the level that the menu is shown over.</summary>
        /// <exception cref="InvalidOperationException">No level is open.</exception>
        public BaseLevelPlayer OpenLevel =>
            menu.Flow.CurrentPlayer ?? throw new InvalidOperationException($"{menu} needs an open level.");
    }
}
