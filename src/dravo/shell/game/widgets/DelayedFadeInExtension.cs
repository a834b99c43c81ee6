using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>Keeps part of a menu hidden and untouchable for a while after the menu is prepared, then fades it in.</summary>
public sealed class DelayedFadeInExtension : MenuExtension, BaseMenu.IExtension
{
    /// <summary>Real seconds before the fade begins.</summary>
    public float delay = 2f;

    /// <summary>Real seconds of the fade.</summary>
    public float fadeDuration = 0.25f;

    public CanvasGroup group = null!;

    private BaseMenu? _menu;

    public void Prepare(BaseMenu menu)
    {
        _menu = menu;
        group.Alpha = 0f;
        group.Interactable = false;
        menu.ActionManager.DoAction(FadeIn, delay);
    }

    public void FadeIn(bool completed, object? data)
    {
        if (completed && _menu.Exists())
        {
            _menu.ActionManager.DoRoutine(FadeUpdate, fadeDuration, FadeInEnd);
        }
    }

    public void FadeUpdate(float progress, object? data) => group.Alpha = progress;

    public void FadeInEnd(bool completed, object? data)
    {
        if (completed)
        {
            group.Interactable = true;
        }
    }
}
