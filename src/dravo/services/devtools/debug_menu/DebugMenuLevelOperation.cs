using System.Globalization;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;

namespace Dravo;

/// <summary>The debug menu's level buttons: on, back, finish, and a level chosen by its number.</summary>
public sealed class DebugMenuLevelOperation : Behaviour, IDebugMenuExtension
{
    private const float FinishMenuDelay = 0.5f;

    /// <summary>Holds the number of a level, counted from 1.</summary>
    public InputField increaseLevelInput = null!;

    public Button? levelUpButton;
    public Button? finishLevelButton;
    public Button? previousLevelButton;
    public Button? goToLevelButton;
    public Button? increaseButton;
    public Button? increase5xButton;
    public Button? decreaseButton;
    public Button? decrease5xButton;

    private DebugMenu? _menu;

    private AGameContext? Context => _menu is { HasContext: true } menu ? menu.Context : null;

    private MenuManager? Flow => Context?.MenuManager;

    /// <summary>Opens a level with the standard HUD, when the menu flow is ready for levels.</summary>
    public static void SafePlayLevel(AGameContext? context, ALevelSet.ID id)
    {
        if (context?.MenuManager is { } flow && flow.extraMenus.Count > 0 && flow.extraMenus[0].Instance is not null)
        {
            flow.TryOpenLevel(id);
        }
    }

    public void Init(DebugMenu debugMenu)
    {
        _menu = debugMenu;
        levelUpButton.Rewire(LevelUp);
        finishLevelButton.Rewire(EndCurrentLevel);
        previousLevelButton.Rewire(GoToPreviousLevel);
        goToLevelButton.Rewire(GoToLevel);
        increaseButton.Rewire(IncreaseLevelInput);
        increase5xButton.Rewire(IncreaseLevel5xInput);
        decreaseButton.Rewire(DecreaseLevelInput);
        decrease5xButton.Rewire(DecreaseLevel5xInput);
    }

    public void LevelUp()
    {
        if (Flow is not { } flow)
        {
            return;
        }

        ALevelSet.ID id = flow.LastOpenedId;
        if (flow.Context.LevelData.TryIncreaseLevel(ref id))
        {
            flow.Context.GameProgressValue.NextLevelToPlay = id;
            flow.Context.SaveProgress();
            SafePlayLevel(flow.Context, id);
        }
    }

    /// <summary>At the first level, stores and opens that level again.</summary>
    public void GoToPreviousLevel()
    {
        if (Flow is not { } flow)
        {
            return;
        }

        ALevelSet.ID id = flow.LastOpenedId;
        flow.Context.LevelData.TryDecreaseLevel(ref id);
        flow.Context.GameProgressValue.NextLevelToPlay = id;
        SafePlayLevel(flow.Context, id);
        flow.Context.SaveProgress();
    }

    public void EndCurrentLevel() => Flow?.CurrentPlayer?.FinishGame(success: true, menuDelay: FinishMenuDelay);

    /// <summary>Steps from the last opened level to the one whose number is typed, and opens it. The next level stays.</summary>
    public void GoToLevel()
    {
        if (Flow is not { } flow || !TryReadInput(out int number))
        {
            return;
        }

        ALevelSet levels = flow.Context.LevelData;
        ALevelSet.ID id = flow.LastOpenedId;
        int target = number - 1;
        int current = levels.TryGetLinearIndex(id, out int index) ? index : 0;
        if (target == current)
        {
            return;
        }

        for (int step = current; step != target; step += target > current ? 1 : -1)
        {
            bool moved = target > current ? levels.TryIncreaseLevel(ref id) : levels.TryDecreaseLevel(ref id);
            if (!moved)
            {
                return;
            }
        }

        SafePlayLevel(flow.Context, id);
    }

    public void IncreaseLevelInput() => StepInput(1, 1);

    public void DecreaseLevelInput() => StepInput(-1, 1);

    public void IncreaseLevel5xInput() => StepInput(1, 5);

    public void DecreaseLevel5xInput() => StepInput(-1, 5);


    private void StepInput(int step, int times)
    {
        for (int i = 0; i < times && TryReadInput(out int value); i++)
        {
            value = step > 0 ? value + 1 : Math.Max(value - 1, 1);
            increaseLevelInput.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private bool TryReadInput(out int value) =>
        int.TryParse(increaseLevelInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
