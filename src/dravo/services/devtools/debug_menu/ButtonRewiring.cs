namespace Dravo;

/// <summary>The debug menu's screens own their buttons, so that wiring one drops whatever it did before.</summary>
internal static class ButtonRewiring
{
    /// <summary>Makes the handler the button's only listener; nothing without a button.</summary>
    public static void Rewire(this Button? button, Action handler)
    {
        if (button is not null)
        {
            button.ClearListeners();
            button.Clicked += handler;
        }
    }
}
