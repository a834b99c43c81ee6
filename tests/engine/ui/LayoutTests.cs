/*
 * Checks where anchors, canvas modes and layout components put rectangles, against numbers worked
 * out by hand. A test builds a small tree, and where the screen or a layout component decides the
 * result it runs frames before it compares. Placed measures from the parent's pivot, so a centred
 * parent 400 wide starts at x = -200.
 */
namespace Dravo.Tests.UI;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void RectanglesFollowTheirAnchorsWhenTheWindowChanges()
    {
        UIRect sheet = Box(Root), corner = Box(sheet, 40, 20);
        sheet.Pivot = new Vector2(0.2f, 0.9f);
        sheet.Stretch(new Margins(10, 20, 30, 40));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;

        Screen.Resize(540, 960);
        RunFrames();

        // The margins are left, bottom, right and top, so the sheet's far corner lies at 540 - 30
        // = 510 and 960 - 40 = 920, whatever its pivot.
        Near.Equal(new Vector2(10, 20), sheet.LocalToScreen(sheet.Area.Min));
        Near.Equal(new Vector2(510, 920), corner.Position.XY);
    }

    [Fact]
    public void AWrittenPositionBecomesTheAnchoredOneAndSurvivesCopying()
    {
        UIRect parent = Box(Root, 200, 200), child = Box(parent);
        child.AnchorMin = child.AnchorMax = Vector2.Zero;

        // The anchor is the parent's lower left corner, at (-100, -100), so this is (10, 20) away
        // from it. The copy keeps that distance, and under a parent of 400 by 400 it lands at -200
        // + 10 and -200 + 20.
        child.LocalPosition = new Vector3(-90, -80, 0);

        Assert.Equal(new Vector2(10, 20), child.AnchoredPosition);
        Assert.Equal(new Vector3(-190, -180, 0), child.Instantiate(Box(Root, 400, 400)).LocalPosition);
    }

    /// <summary>
    /// The scale is the smaller of width / 720 and height / 720. For 540 by 960 that is 0.75, which
    /// gives 720 by 1280 units.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(540, 960, 720, 1280)]
    public void ScreenCanvasesFillTheScreenAndKeepTheirReferenceAreaWhole(int width, int height, float unitsWide, float unitsHigh)
    {
        Camera camera = new SceneObject("camera").Add<Camera>();
        camera.Transform.Pose = new Pose(new Vector3(3, 9, -4), Rotations.Euler(40, 25, 0));
        Screen.Resize(width, height);
        foreach (CanvasMode mode in new[] { CanvasMode.Overlay, CanvasMode.Camera })
        {
            UIRect rect = NewCanvas(new Canvas { Mode = mode, Camera = camera, ReferenceSize = new Vector2(720) }).UIRect;
            // Neither the holder's scale of 3 nor the tilted camera may show in the result.
            rect.SetParent(new SceneObject("holder", null, new Transform { LocalScale = new Vector3(3) }).Transform, false);
            RunFrames();

            Near.Equal(new Vector2(unitsWide, unitsHigh), rect.Size);
            Near.Equal(Vector2.Zero, rect.LocalToScreen(rect.Area.Min), 0.1f);
            Near.Equal(Screen.Size, rect.LocalToScreen(rect.Area.Max), 0.1f);
        }
    }

    [Fact]
    public void ARowSharesSpareRoomAndSkipsHiddenAndIgnoredChildren()
    {
        UIRect row = Box(Root, 400, 100);
        row.SceneObject.Add(new RowLayout { Padding = 10, Spacing = 20, StretchesAcross = true });
        UIRect first = Box(row, 40), hidden = Box(row), one = Box(row), ignored = Box(row), two = Box(row);
        hidden.SceneObject.IsActive = false;
        ignored.SceneObject.Add(new LayoutHint { IsIgnored = true });
        one.SceneObject.Add(new LayoutHint { Flex = 1 });
        two.SceneObject.Add(new LayoutHint { Flex = 2 });

        RunFrames(2);

        // Inside the padding 380 are left; 40 for first and two gaps of 20 leave 300, which one
        // and two share as 100 and 200 without regard to their own widths. The ignored box keeps
        // its centred place.
        Rect[] expected = [new(-190, -40, 40, 80), new(-130, -40, 100, 80), new(-10, -40, 200, 80), new(-50, -50, 100, 100)];
        Assert.Equal(expected, new[] { first, one, two, ignored }.Select(Placed));
    }

    [Fact]
    public void TextGivesWayInARowThatIsTooNarrow()
    {
        UIRect row = Box(Root, 160).SceneObject.Add<RowLayout>().UIRect, icon = Box(row, 60);
        Label label = UIRect.Create("label", row).SceneObject.Add(new Label { Text = "Much too long", ShrinksToFit = true });

        RunFrames();

        // The icon keeps its 60, and the label gets the remaining 160 - 60 = 100.
        Near.Equal(-80, Placed(icon).X);
        Near.Equal(100, label.TextArea.Width);
    }

    [Fact]
    public void AFittedColumnGrowsAndShrinksWithItsWrappedTextInTheSameFrame()
    {
        UIRect column = Box(Root, 120).SceneObject.Add<ColumnLayout>().UIRect;
        column.SceneObject.Add(new SizeFitter { FitsHeight = true });
        Label label = UIRect.Create("label", column).SceneObject.Add(new Label { Wraps = true });
        Box(column, height: 30);

        // The width of 120 puts each word on a line of its own. One frame per text must do for
        // wrapping, column and fitter together.
        foreach ((string text, int lines) in new[] { ("parcel parcel parcel", 3), ("parcel", 1) })
        {
            label.Text = text;
            RunFrames();
            Near.Equal(30 + lines * Font.LineHeight * label.FontSize, column.Size.Y);
        }
    }

    [Fact]
    public void AGridFillsRowsFromTheTopLeftWithAsManyCellsAsFit()
    {
        UIRect grid = Box(Root, 170);
        grid.SceneObject.Add(new GridLayout { CellSize = new Vector2(50, 40), Spacing = 10 });
        grid.SceneObject.Add(new SizeFitter { FitsHeight = true });
        UIRect[] cells = [Box(grid), Box(grid), Box(grid), Box(grid)];

        RunFrames();

        // Three cells and two gaps fill exactly 170, so the fourth wraps. Two rows make the grid 2
        // * 40 + 10 = 90 high, with its top at 45.
        Rect[] expected = [new(-85, 5, 50, 40), new(-25, 5, 50, 40), new(35, 5, 50, 40), new(-85, -45, 50, 40)];
        Assert.Equal(expected, cells.Select(Placed));
    }
}
