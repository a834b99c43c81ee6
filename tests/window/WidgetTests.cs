/*
 * Plays the same scene twice: in this process, where widgets can be found and measured, and in a
 * separate game whose window takes the clicks, drags and typing. The helpers look a widget up in
 * the copy, turn its place into a window pixel, act on the game and wait for its printed answer.
 * This works only while both agree on size and scroll position, so a resize or a scroll must be
 * applied to both sides.
 */
using Dravo.Content;

namespace Dravo.Tests.Window;

/// <summary>
/// Works the real window with the real mouse and keys. A headless copy of the scene says where the widgets are.
/// </summary>
public sealed class WidgetTests : WorldTest
{
    [Fact]
    public void AButtonAListAndAFieldWorkBeforeAndAfterAResize()
    {
        EntryScene.Find("widgets")?.Launch();
        using var data = new TemporaryDirectory();
        using var game = new RunningGame(data.FullPath, "--scene", "widgets");

        PressButton(game, "Earned 10");
        TypeName(game, "Ada", "Hello, Ada");
        DragListAndBuy(game, towardsEnd: true, "70", "Bought cash");

        Resize(game, 540, 700);
        PressButton(game, "Earned 20");
        // The field still holds "Ada" from before the resize, so typing one more letter must give
        // "Adam".
        TypeName(game, "m", "Hello, Adam");
        DragListAndBuy(game, towardsEnd: false, "5", "Bought parcel");

        game.Quit().AssertClean();
    }

    /// <summary>
    /// Single throws when no widget or more than one has the name, so a click can't land on an
    /// arbitrary match.
    /// </summary>
    private static T Find<T>(string name)
        where T : Behaviour => Scenes.FindAll<T>().Single(widget => widget.Name == name);

    private (int X, int Y) PixelOf(UIRect rect, Vector2 fraction)
    {
        // Frames must run first, so that a resize or scroll just made has moved the rectangles
        // before they are measured.
        RunFrames();
        Vector2 point = rect.LocalToScreen(rect.Area.Min + rect.Size * fraction);
        // Screen points count up from the bottom and window pixels down from the top: at height
        // 700, a point at 100 becomes row 600.
        return ((int)point.X, Screen.Height - (int)point.Y);
    }

    private void Click(RunningGame game, Widget widget)
    {
        (int x, int y) = PixelOf(widget.UIRect, new Vector2(0.5f));
        game.Window.Click(x, y);
    }

    private void Resize(RunningGame game, int width, int height)
    {
        game.Window.Resize(width, height);
        Screen.Resize(width, height);
        (int x, int y) = PixelOf(Find<Button>("Earn").UIRect, new Vector2(0.1f, 0.5f));
        // Waiting for green at the button's new place keeps later clicks from reaching a window
        // still laid out for the old size.
        game.WaitForPicture(picture => picture[x, y] is var pixel && pixel.G > pixel.R + 60, "the green button in its new place");
    }

    private void PressButton(RunningGame game, string answer)
    {
        Click(game, Find<Button>("Earn"));
        game.WaitForOutput(answer);
    }

    private void TypeName(RunningGame game, string letters, string answer)
    {
        Click(game, Find<InputField>("field"));
        // The carriage return acts as the Enter key, which submits the text.
        game.Window.Type(letters + "\r");
        game.WaitForOutput(answer);
    }

    /// <summary>Drags the list to one end, where a button that was out of sight must then answer.</summary>
    private void DragListAndBuy(RunningGame game, bool towardsEnd, string price, string answer)
    {
        var list = Find<ScrollView>("stock");
        (int x, int from) = PixelOf(list.UIRect, new Vector2(0.3f, towardsEnd ? 0.05f : 0.95f));
        int to = PixelOf(list.UIRect, new Vector2(0.3f, towardsEnd ? 0.95f : 0.05f)).Y;
        // The copy isn't dragged, so its list is put where the drag should leave the game's list:
        // 0 is the end, 1 the start. Click then finds the button at its scrolled place.
        list.NormalizedPosition = new Vector2(0, towardsEnd ? 0 : 1);
        // Drag and click are repeated as a pair until the answer is printed, because one drag may
        // not bring the button into place.
        Patience.Until(
            () =>
            {
                game.Window.Drag(x, from, x, to);
                Click(game, Find<Button>(price));
                return game.HasPrinted(answer);
            },
            answer);
    }
}
