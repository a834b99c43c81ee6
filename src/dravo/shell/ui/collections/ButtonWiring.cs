namespace Dravo.UI;

/// <summary>Wires the buttons of menus, which are prepared again and again.</summary>
public static class ButtonWiring
{
    /// <summary>Subscribes to the button's clicks, once however often it is called.</summary>
    public static void Listen(this Button button, Action handler)
    {
        button.Clicked -= handler;
        button.Clicked += handler;
    }
}
