namespace Dravo.UI;

internal static class WidgetExtensions
{
    /// <summary>The nearest canvas on the widget's object or above it, whose absence is a mistake in the content.</summary>
    public static Canvas RequireCanvas(this Widget widget) =>
        widget.UIRect.Canvas ?? throw new InvalidOperationException($"{widget} is not on a canvas.");
}
