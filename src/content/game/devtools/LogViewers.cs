/*
 * Builds the log viewer's canvas: a bar of controls, a scrolling list and a panel for one stack
 * trace. Viewer creates these from top to bottom and passes them to a LogViewer component on the
 * canvas. Row makes the inactive message card that the component receives as its defaultLog, the
 * pattern for the entries of the list. DebugMenus reads Viewer to connect its Log button.
 */
using Dravo.Content.Kit;
using Dravo.UI;

namespace Dravo.Content.Game.Devtools;

/// <summary>
/// The debug menu's log viewer: a scrolling list of messages over the game, and the stack trace of the one tapped.
/// </summary>
public static class LogViewers
{
    private const int SortOrder = 201;
    private const float Width = 680f;

    public static LogViewer Viewer => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("log viewer", SortOrder);
        Image bg = canvas.AddImage(null, 10f, 10f, Palette.Navy).Named("background").Stretched();
        bg.BlocksPointer = true;
        UIRect column = canvas.AddColumn(12f).At(Dock.Center);
        UIRect bar = column.AddRow(12f);
        Button back = bar.AddIconButton(Icons.ArrowLeft, Palette.Red, 64f).Named("back");
        Button clear = bar.AddButton("Clear", Palette.Orange, Icons.Close, width: 180f, height: 64f);
        Toggle seeThrough = bar.AddToggle("See through", width: 300f);
        // The menu's background is navy, so the caption is made white to be readable. The toggle
        // must contain a RichLabel, or this line throws.
        seeThrough.SceneObject.GetInChildren<RichLabel>()!.Color = Palette.White;
        ScrollView list = column.AddScrollColumn(Width, 420f, spacing: 6f);
        // Must go into the list's content and not the column, so that copies beside it scroll and
        // line up.
        UIItem row = Row(list.Content);
        UIRect trace = column.AddPanel(Width, 150f).Named("stack trace");
        RichLabel traceText = trace.AddText("", 18f, TextAlignment.Left).Stretched(new Margins(20f, 14f, 20f, 14f));
        return canvas.SceneObject.Add(new LogViewer
        {
            canvas = canvas.SceneObject.Require<Canvas>(),
            transparentToggle = seeThrough,
            bg = bg,
            defaultLog = row,
            clearButton = clear,
            stackTraceText = traceText,
            backButton = back,
        });
    });

    // The first child of the list, and inactive, so that clearing the list keeps it.
    private static UIItem Row(UIRect list)
    {
        UIRect card = list.AddCard(56f);
        card.Name = "message";
        Image error = card.AddIcon(Icons.Error, 40f).Named("error");
        Image warning = card.AddIcon(Icons.Warning, 40f).Named("warning");
        Image info = card.AddIcon(Icons.Info, 40f).Named("info");
        RichLabel text = card.AddText("", 20f, TextAlignment.Left).Flexible();
        // Keeps a long message on one line, as the card has a fixed height of 56.
        text.Wraps = false;
        Button button = card.SceneObject.Add<Button>();
        // The images are listed as error, warning, info, and code that picks one by index depends
        // on that order.
        UIItem item = card.SceneObject.Add(new UIItem
        {
            richTexts = [text],
            images = [error, warning, info],
            buttons = [button],
        });
        card.SceneObject.IsActive = false;
        return item;
    }
}
