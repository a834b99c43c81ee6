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
        Clock.TimeScale = 0;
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
        Finger finger = new(() =>
        {
            RunFrames();
            Graphics.BuildFrame();
        });

        // Lets the buffers of the draw lists grow to their full size.
        Scroll();

        Assert.Equal(0, BytesAllocatedBy(Scroll));
        Assert.True(list.NormalizedPosition.Y < 1);

        void Scroll()
        {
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
