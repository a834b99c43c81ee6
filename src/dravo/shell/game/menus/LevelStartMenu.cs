using Dravo.Core;
using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>Holds a level back until its play button is pressed, once for each play of the level.</summary>
public class LevelStartMenu : BaseMenu
{
    /// <summary>The player's extra under which the actions wait for the button.</summary>
    public const string c_levelStartActionKey = "lsm_start";

    public Button playButton = null!;
    public ReusableReference gameStartSoundEffect;

    private uint _pushedForSession;

    /// <summary>The session of the player that the menu last opened for.</summary>
    public uint CurrentSession { get; private set; }

    /// <summary>Calls back when play is pressed on one of the flow's extra menus; at once if there is no such menu.</summary>
    public static void OpenMenu(LevelPlayer player, int extraMenuIndex, Action onLevelStart)
    {
        if (player is BaseLevelPlayer { Context.MenuManager: { CurrentPlayer: not null } flow } shellPlayer)
        {
            if (flow.extraMenus.ElementAtOrDefault(extraMenuIndex)?.Instance is LevelStartMenu menu)
            {
                menu.OpenMenu(flow, shellPlayer, onLevelStart);
                return;
            }

            Log.Warning(
                $"There is no {nameof(LevelStartMenu)} in extra menus at index {extraMenuIndex} "
                + "for menu manager given at context.");
        }

        onLevelStart();
    }

    public static void AddOnStartAction(LevelPlayer player, Action action)
    {
        player.TryGetExtra(c_levelStartActionKey, out Action? earlier);
        player.SetExtra(c_levelStartActionKey, earlier + action);
    }

    /// <summary>Calls back when play is pressed; at once if it has been pressed for this player already.</summary>
    public void OpenMenu(MenuManager mm, BaseLevelPlayer player, Action onLevelStart)
    {
        bool isNewSession = player.Session != CurrentSession;
        if (!isNewSession && mm.TopMenu != this)
        {
            onLevelStart();
            return;
        }

        AddOnStartAction(player, onLevelStart);
        if (isNewSession && player.Session != _pushedForSession)
        {
            _pushedForSession = player.Session;
            mm.NotifyWhenAvailable(() => mm.StartSequence(PushFor(mm, player)));
        }
    }

    public override void Prepare()
    {
        base.Prepare();
        CurrentSession = this.OpenLevel.Session;
        playButton.Listen(PlayGameAction);
    }

    public void PlayGameAction() => PlayGame();

    /// <summary>Closes the menu and lets the level begin; false unless the menu is open on top.</summary>
    public bool PlayGame()
    {
        gameStartSoundEffect.SpawnItem(Vector3.Zero, Transform);
        return MenuManager.PopMenuControlled(this, StartLevel, animation: false);
    }

    public void FireOnLevelStart() => this.OpenLevel.RemoveExtra<Action>(c_levelStartActionKey)?.Invoke();

    private void StartLevel(Dravo.UI.MenuManager stack) => FireOnLevelStart();

    private IEnumerator<Wait> PushFor(MenuManager flow, BaseLevelPlayer player)
    {
        while (flow.CurrentPlayer == player && (flow.IsBusy || !flow.PushMenu(this, animation: false)))
        {
            yield return Wait.NextFrame;
        }
    }
}
