/*
 * Plays a finger, a wheel and keys against toggles, buttons, scroll views, text fields and
 * dropdowns on the overlay canvas that CanvasTest builds. Boxes start out centred on their parent,
 * so of two siblings left in place the later one covers the earlier. Input goes through Finger or
 * Input.Feed and takes effect as frames run.
 */
namespace Dravo.Tests.UI;

public sealed class ControlTests : CanvasTest
{
    [Fact]
    public void ALockedControlIgnoresClicksAndStillStopsThem()
    {
        // Toggle is added second, so it covers behind. The first tap meets a locked group and the
        // second a locked toggle; the third alone switches it, hence a single true.
        Toggle behind = Box(Root).SceneObject.Add<Toggle>(), toggle = Box(Root).SceneObject.Add<Toggle>();
        CanvasGroup group = Root.SceneObject.Add(new CanvasGroup { Interactable = false });
        List<bool> changes = [];
        toggle.Changed += changes.Add;

        Finger.Tap(toggle);
        (group.Interactable, toggle.Interactable) = (true, false);
        Finger.Tap(toggle);
        toggle.Interactable = true;
        Finger.Tap(toggle);

        Assert.Equal([true], changes);
        Assert.False(behind.IsOn);
    }

    [Fact]
    public void ADragBegunOnAButtonScrollsAndCancelsTheClick()
    {
        ScrollView view = ScrollViewIn(Root);
        Button button = Box(view.Content).SceneObject.Add<Button>();
        button.Transform.Position = view.Transform.Position;
        button.Clicked += () => Assert.Fail("A drag is no click.");

        Finger.Press(button);
        Finger.MoveBy(new Vector2(30, 60), frames: 20);

        Assert.False(button.IsPressed);
        // The content follows the full 60, with nothing lost to a drag threshold, and stays at 0
        // sideways, as it is no wider than its view.
        Near.Equal(new Vector2(0, 60), view.Content.AnchoredPosition);
        Finger.Release();
    }

    [Fact]
    public void ScrolledContentGlidesOnAndSpringsBackFromItsEndsAlsoWhilePaused()
    {
        Clock.TimeScale = 0;
        ScrollView view = ScrollViewIn(Root);

        Finger.Drag(view, new Vector2(0, -100));
        // Pulled past its top end, the content lags behind the finger's 100.
        Assert.InRange(view.Content.AnchoredPosition.Y, -99, -1);
        RunSeconds(2);
        Near.Equal(0, view.Content.AnchoredPosition.Y);

        Finger.Drag(view, new Vector2(0, 100));
        RunSeconds(3);
        // More than the 100 of the drag, so it glided on, yet short of the far end at 1000 - 200 =
        // 800.
        Assert.InRange(view.Content.AnchoredPosition.Y, 150, 700);

        view.NormalizedPosition = Vector2.Zero;
        Near.Equal(800, view.Content.AnchoredPosition.Y);
        // The wheel scrolls what lies under the pointer, so the pointer goes there first.
        Input.Feed.PointerMove(Finger.CenterOf(view));
        Input.Feed.TurnWheel(new Vector2(0, 100));
        RunFrames();
        Near.Equal(1, view.NormalizedPosition.Y);
    }

    [Fact]
    public void AFieldIsEditedAtItsCaretOnlyWhileItHasTheFocus()
    {
        UIRect box = Box(Root);
        Label label = UIRect.Create("label", box).SceneObject.Add<Label>();
        InputField field = box.SceneObject.Add(new InputField { Label = label, MaxLength = 4, IsSecret = true });
        List<string> submitted = [];
        field.Submitted += submitted.Add;

        // The line break and the emoji are dropped and the limit of 4 refuses the e, leaving
        // "a等cd". Left and Backspace remove the c; at the start Left and Backspace do nothing, and
        // Delete takes the a. The x then goes in front of "等d".
        Finger.Type(field, "a\n等😀cde");
        Hit(Key.Left, Key.Backspace, Key.Home, Key.Left, Key.Backspace, Key.Delete);
        Input.Feed.Type("x");
        Hit(Key.Enter, Key.Backspace);
        Finger.Tap(field);
        // This tap takes the focus away, so the keys after it change and submit nothing.
        Finger.Tap(Vector2.Zero);
        Hit(Key.Backspace, Key.Enter);

        Assert.Equal(["x等d"], submitted);
        Assert.Equal(("x等d", "•••"), (field.Text, label.Text));
    }

    [Fact]
    public void ADropdownOpensOverItsNeighboursAndWithinTheScreen()
    {
        // The box will span y from -350 to -310, and its list would hang from there down to -470,
        // past the screen's bottom at -360.
        UIRect box = Box(Root, 200, 40), list = Box(box, 200, 120).SceneObject.Add<ColumnLayout>().UIRect;
        Box(list, 200, 40).SceneObject.Add<Button>();
        (box.AnchoredPosition, list.AnchoredPosition, list.SceneObject.IsActive) = (new(0, -330), new(0, -80), false);
        // Added after the box, this neighbour covers y from -300 to -100, where a list opened
        // upwards has to lie over it.
        Box(Root, 400, 200).AnchoredPosition = new Vector2(0, -200);
        Dropdown dropdown = box.SceneObject.Add(new Dropdown { ListTemplate = list });
        Finger.Tap(dropdown);
        Assert.Equal((false, null), (dropdown.IsOpen, dropdown.SelectedOption));

        dropdown.Options = ["one", "two", "three"];
        Finger.Tap(dropdown);
        Assert.All(Rows(), row => Assert.True(Finger.CanReach(row)));
        Finger.Tap(Rows().Single(row => row.Name == "three"));
        Finger.Tap(dropdown);
        Finger.Tap(Vector2.Zero);

        Assert.Equal((false, "three"), (dropdown.IsOpen, dropdown.SelectedOption));
        Assert.Empty(Rows());

        // Rows carry the text of their option as their name; the template's own button is called
        // box.
        IEnumerable<Button> Rows() => Scenes.FindAll<Button>().Where(row => dropdown.Options.Contains(row.Name));
    }

    private void Hit(params Key[] keys)
    {
        foreach (Key key in keys)
        {
            // Down and up fall into one frame, and the next key waits for another, so the keys act
            // in the given order.
            Input.Feed.KeyDown(key);
            Input.Feed.KeyUp(key);
            RunFrames();
        }
    }
}
