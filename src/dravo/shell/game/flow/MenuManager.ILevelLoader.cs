namespace Dravo.HyperCasualSetup.UI;

public partial class MenuManager
{
    /// <summary>Opens and closes levels for a menu flow, one at a time.</summary>
    public interface ILevelLoader
    {
        BaseLevelPlayer? CurrentPlayer { get; set; }

        void Activate(MenuManager manager);

        void Deactivate();

        /// <param name="onLoad">Called once: when the level has started or, with no player, when it cannot.</param>
        /// <param name="loadParameters">The player's extras, if a dictionary from object to object; else ignored.</param>
        void LoadLevel(ALevelSet.ID id, Action<BaseLevelPlayer?> onLoad, object? loadParameters);

        void UnloadLevel(System.Action onUnLoad);
    }
}
