/*
 * Tests dialogs, pinned widgets and a sample screen, in wide and tall windows, mostly through a
 * simulated finger. The finger is given a callback that runs frames, so that its gestures move the
 * game on. The window is sized before the sample is launched, and the sample's widgets are found
 * by type and name, which must match exactly one.
 */
using Dravo.Content;
using Dravo.Content.Kit;

namespace Dravo.Tests.Kit;

public sealed class MenuKitTests : WorldTest
{
    private Finger Finger => field ??= new Finger(() => RunFrames());

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void ACopyOfAnOversizedDialogPopsUpWholeWhileTheGameStandsStill(int width, int height)
    {
        Screen.Resize(width, height);
        // With time at a standstill the menu can only open if its motion ignores the time scale.
        Clock.TimeScale = 0;
        // In the 540 by 960 window a canvas unit is 0.75 pixels, so the dialog would be 675 pixels
        // wide and must shrink to fit.
        UIRect template = Canvases.Overlay("menu"), dialog = template.AddDialog("Paused", width: 900);
        dialog.AddCloseButton();
        for (int i = 0; i < 9; i++)
        {
            dialog.AddButton("A caption far too long for its button", icon: Icons.Play);
        }

        Animator menu = template.AddMenuMotion().Instantiate();
        menu.Play(MenuMotion.Enter);
        RunSeconds(0.5);

        Assert.Equal(1, menu.SceneObject.Require<CanvasGroup>().Alpha);
        Assert.All(menu.SceneObject.GetAllInChildren<Button>(), button => Assert.True(Finger.CanReach(button)));
        Assert.All(menu.SceneObject.GetAllInChildren<Graphic>(), graphic =>
        {
            Rect screen = new Rect(Vector2.Zero, Screen.Size).Expanded(0.1f), area = graphic.UIRect.Area;
            Assert.True(screen.Contains(graphic.UIRect.LocalToScreen(area.Min)), graphic.Transform.Path);
            Assert.True(screen.Contains(graphic.UIRect.LocalToScreen(area.Max)), graphic.Transform.Path);
        });
    }

    /// <summary>
    /// Left and bottom are in canvas units. Wide: 1280 - 20 - 300 = 960. Tall: the canvas is 540 /
    /// 0.75 = 720 wide, so the centred panel starts at (720 - 300) / 2 = 210.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 960f, 30f, 1f)]
    [InlineData(540, 960, 210f, 40f, 0.75f)]
    [InlineData(1920, 1080, 960f, 30f, 1.5f)]
    public void AWidgetPinnedForATallWindowGoesThereOnlyInATallWindow(int width, int height, float left, float bottom,
        float scale)
    {
        UIRect canvas = Canvases.Overlay("menu", parent: new SceneObject("root").Transform);
        UIRect panel = canvas.AddPanel(300f, 200f).At(Dock.TopLeft, 10f, -10f).AtWhenTall(Dock.Bottom, y: 40f);

        // Pinned again after, for wide windows only.
        panel.At(Dock.BottomRight, -20f, 30f);
        Screen.Resize(width, height);
        RunFrames();

        Near.Equal(new Vector2(left, bottom) * scale, panel.LocalToScreen(panel.Area.Min), 0.01f);
        Near.Equal(new Vector2(left + 300f, bottom + 200f) * scale, panel.LocalToScreen(panel.Area.Max), 0.01f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void TheSampleAnswersOnAllThreeKindsOfCanvas(int width, int height)
    {
        Screen.Resize(width, height);
        LaunchSample();

        Finger.Tap(Find<Button>("Unbox"));
        Finger.Tap(Find<Dropdown>("drop-down"));
        Finger.Tap(Find<Button>("Villa"));
        Finger.Tap(Find<Button>("list"));
        RunSeconds(0.5);
        // The opened list covers Earn, which stays out of reach until the close button is tapped.
        Assert.False(Finger.CanReach(Find<Button>("Earn")));
        Finger.Tap(Find<Button>("close"));
        Finger.Tap(Find<Button>("Earn"));

        Assert.Equal(["Unboxed", "Chose Villa", "Earned 10"], Logged.Select(entry => entry.Message));
    }

    [Fact]
    public void ScrollingAndDrawingAFullScreenOfWidgetsAllocatesNothing()
    {
        LaunchSample();
        var list = Find<ScrollView>("stock");
        // Builds the drawing on each step too, so that its allocations are counted along with
        // those of scrolling.
        Finger finger = new(() =>
        {
            RunFrames();
            Graphics.BuildFrame();
        });

        // Lets the buffers of the draw lists grow to their full size.
        Scroll();

        Assert.Equal(0, BytesAllocatedBy(Scroll));
        // Proves that the drag moved the list, since one that stood still could pass the count for
        // nothing.
        Assert.True(list.NormalizedPosition.Y < 1);

        void Scroll()
        {
            // Starts each run from the same end, so that the measured run repeats the warm-up.
            list.NormalizedPosition = Vector2.One;
            finger.Drag(list, new Vector2(0, 300), frames: 60);
        }
    }

    private static T Find<T>(string name)
        where T : Behaviour => Scenes.FindAll<T>().Single(widget => widget.Name == name);

    private void LaunchSample()
    {
        EntryScene.Find("widgets")?.Launch();
        RunFrames(2);
    }
}
