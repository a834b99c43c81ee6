/*
 * Mirrors the cargo stack's progress of the menu's current player. Prepare finds the stack, hides
 * this object when there is none, and otherwise starts NUpdate on the player's routines, which
 * redraws when the progress differs from the bar's fill.
 */
using Dravo.HyperCasualSetup;
using Dravo.UI;

namespace Dravo.Brackton;

/// <summary>Shows a house's completion in a menu, as a bar and stars.</summary>
public sealed class HouseInfoExtension : MenuExtension, BaseMenu.IExtension
{
    public Image? filledImage;

    public Image[] stars = [];

    private CargoStackComponent.Data? stackComp;
    private RoutineManager.Routine _routine;
    private RoutineManager.RoutineUpdate? _update;

    public void Prepare(BaseMenu menu)
    {
        // Prepare can run again while an earlier routine is still going; stopping it first keeps a
        // single one.
        _routine.Stop();
        BaseLevelPlayer? player = menu.MenuManager is HyperCasualSetup.UI.MenuManager flow ? flow.CurrentPlayer : null;
        stackComp = player is null ? null : CargoStackComponent.Get(player);
        SceneObject.IsActive = stackComp is not null;
        if (stackComp is not null)
        {
            _routine = player!.RoutineManager.DoRoutine(_update ??= NUpdate, -1f);
        }
    }

    public void NUpdate(float progress, object? data)
    {
        if (stackComp is null || filledImage is null || stackComp.Progress == filledImage.FillAmount)
        {
            return;
        }

        UpdateUI(stackComp.Progress);
    }

    public void UpdateUI(float progress)
    {
        if (filledImage is not null)
        {
            filledImage.FillAmount = progress;
        }

        UpdateStars(progress);
    }

    /// <summary>Star i of n shows once the progress passes i/n; a finished house shows them all.</summary>
    public void UpdateStars(float progress)
    {
        int n = stars.Length;
        for (int i = 1; i <= n; i++)
        {
            // With three stars the thresholds are about 0.33, 0.67 and 1, so a progress of 0.5
            // shows one star. The last threshold is not below 1, hence the separate test for a
            // finished house.
            float threshold = 1f / n * i;
            stars[i - 1].SceneObject.IsActive = threshold < progress || progress >= 1f;
        }
    }
}
