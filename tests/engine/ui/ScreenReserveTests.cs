namespace Dravo.Tests.UI;

public sealed class ScreenReserveTests : CanvasTest
{
    private readonly Camera _camera;

    // A panel of 200 by 100 in the middle of the overlay, which reserves its place and 40 units round it.
    private readonly UIRect _panel;

    public ScreenReserveTests()
    {
        _camera = new SceneObject("camera").Add<Camera>();
        _panel = Box(Root, 200, 100);
        _panel.SceneObject.Add<ScreenReserve>();
    }

    [Fact]
    public void AWorldCanvasFadesAsItNearsAReservedPlaceIsGoneUnderItAndComesBackOnceClear()
    {
        Canvas sign = Sign(givesWay: true);
        List<float> shown = [];
        for (float x = 0f; x <= 4f; x += 0.05f)
        {
            sign.Transform.Position = new Vector3(x, 0f, 10f);
            RunFrames();
            shown.Add(sign.ShownAlpha);
        }

        Assert.Equal(0f, shown[0]);
        Assert.Equal(1f, shown[^1]);
        Assert.True(shown.Zip(shown.Skip(1)).All(pair => pair.Second >= pair.First), string.Join(", ", shown));
        Assert.Contains(shown, alpha => alpha is > 0.2f and < 0.8f);

        sign.Transform.Position = new Vector3(0f, 0f, 10f);
        RunFrames();
        Assert.Equal(0, Graphics.BuildFrame().Views[0].Items.Length);
        sign.Transform.Position = new Vector3(4f, 0f, 10f);
        RunFrames();
        Assert.NotEqual(0, Graphics.BuildFrame().Views[0].Items.Length);
    }

    [Theory]
    [InlineData("gives way", 0f)]
    [InlineData("keeps its place", 1f)]
    [InlineData("reserve hidden", 1f)]
    [InlineData("reserve empty", 1f)]
    [InlineData("text gives way", 0f)]
    public void OnlyWhatGivesWayFadesAndOnlyForAReserveThatShows(string setting, float expected)
    {
        Canvas sign = Sign(givesWay: setting != "keeps its place");
        WorldText text = new SceneObject("text").Add(new WorldText { Text = "Sign", GivesWay = true });
        text.Transform.Position = new Vector3(setting == "text gives way" ? 0f : 30f, 0f, 10f);
        sign.Transform.Position = new Vector3(setting == "text gives way" ? 30f : 0f, 0f, 10f);
        switch (setting)
        {
            case "reserve hidden":
                Root.SceneObject.Get<Canvas>()!.Enabled = false;
                break;
            case "reserve empty":
                _panel.SceneObject.Get<Image>()!.Alpha = 0f;
                break;
        }

        RunFrames();

        Assert.Equal(expected, setting == "text gives way" ? text.ShownAlpha : sign.ShownAlpha);
    }

    [Fact]
    public void AFigureInTheWorldReservesWhatItDrawsAndItsOwnLabelsStayOverIt()
    {
        _panel.SceneObject.IsActive = false;
        var mesh = new Mesh { Positions = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0f, 0.5f, 0f)], Indices = [0, 1, 2] };
        SceneObject figure = new("figure");
        figure.Transform.Position = new Vector3(0f, 0f, 10f);
        SceneObject body = figure.AddChild("body");
        body.Add(new MeshRenderer { Mesh = mesh });
        figure.Add(new ScreenReserve { Figure = body.Transform, Margin = 0f });
        Canvas own = Sign(givesWay: true), other = Sign(givesWay: true);
        own.Transform.SetParent(figure.Transform, keepWorldPlacement: true);
        MeshRenderer padlock = new SceneObject("padlock").Add(new MeshRenderer { Mesh = mesh, GivesWay = true });
        padlock.Transform.Position = new Vector3(0.2f, 0f, 12f);
        RunFrames();

        Assert.Equal((1f, 0f, 0f), (own.ShownAlpha, other.ShownAlpha, padlock.ShownAlpha));
        DrawItem[] drawn = Graphics.BuildFrame().Views[0].Items.ToArray();
        Assert.DoesNotContain(drawn, item => item.Mesh == mesh && item.Bounds.Center.Z > 11f);

        // Without a margin it comes back as soon as the figure's place is clear.
        body.IsActive = false;
        RunFrames();
        Assert.Equal((1f, 1f), (other.ShownAlpha, padlock.ShownAlpha));
    }

    /// <summary>
    /// A part of a world canvas, such as a gauge over a character's head, reserves its place as the camera shows it: a sign
    /// that gives way is gone over it and shows beside it; the overlay's cover is only the overlay's.
    /// </summary>
    [Fact]
    public void APartOfAWorldCanvasReservesItsPlaceAsItsCameraShowsIt()
    {
        _panel.SceneObject.Get<ScreenReserve>()!.Enabled = false;
        Canvas gauge = Sign(givesWay: false);
        gauge.Transform.Position = new Vector3(2f, 0f, 10f);
        gauge.UIRect.SceneObject.Add(new ScreenReserve { Margin = 6f });
        Canvas sign = Sign(givesWay: true);

        sign.Transform.Position = new Vector3(2.2f, 0.2f, 10f);
        RunFrames();
        Assert.Equal(0f, sign.ShownAlpha);
        Assert.False(ScreenReserve.IsUnderOverlay(_camera.WorldToScreen(gauge.Transform.Position).XY));

        sign.Transform.Position = new Vector3(-2f, 0f, 10f);
        RunFrames();
        Assert.Equal(1f, sign.ShownAlpha);
    }

    /// <summary>
    /// Moved out past the window's right edge, a world canvas that gives way fades as it nears the edge and is gone once
    /// the edge would cut it; one that keeps its place shows on, cut.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWorldCanvasFadesAsItNearsTheWindowsEdgeAndIsGoneWhereTheEdgeWouldCutIt(bool givesWay)
    {
        Canvas sign = Sign(givesWay);
        List<(float Shown, float Right)> seen = [];
        for (float x = 3f; x <= 12f; x += 0.05f)
        {
            sign.Transform.Position = new Vector3(x, 0f, 10f);
            RunFrames();
            float right = _camera.WorldToScreen(sign.Transform.Position + new Vector3(0.5f, 0f, 0f)).X;
            seen.Add((sign.ShownAlpha, right));
        }

        float width = Screen.Size.X;
        if (!givesWay)
        {
            Assert.All(seen, step => Assert.Equal(1f, step.Shown));
            return;
        }

        Assert.All(seen.Where(step => step.Right < width - 12.5f), step => Assert.Equal(1f, step.Shown));
        Assert.All(seen.Where(step => step.Right >= width), step => Assert.Equal(0f, step.Shown));
        Assert.Contains(seen, step => step.Shown is > 0.2f and < 0.8f);
    }

    // A square of 1 by 1 in the world, 10 in front of the camera unless moved.
    private Canvas Sign(bool givesWay)
    {
        Canvas sign = NewCanvas(new Canvas { Mode = CanvasMode.World, Camera = _camera, GivesWay = givesWay });
        sign.UIRect.Size = new Vector2(100f);
        sign.UIRect.LocalScale = new Vector3(0.01f);
        sign.Transform.Position = new Vector3(0f, 0f, 10f);
        Box(sign.UIRect);
        return sign;
    }
}
