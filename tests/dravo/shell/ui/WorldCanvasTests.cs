/*
 * Tests UI tied to places in the world: edge indicators for targets outside the view, a popup that
 * hangs in front of its target, and an image that flies between two bounds. The constructor aims a
 * level camera at the origin from ten units away, and the expected positions rest on that. The
 * indicator and popup tests build a template canvas in code, start play, then change the scene and
 * step a frame before reading results. The flight test needs only a bare scene object and time.
 */
using Dravo.Content.Kit;
using Dravo.Tests.Levels;
using Dravo.UI;

namespace Dravo.Tests.Shell;

public sealed class WorldCanvasTests : LevelTest
{
    private readonly Camera _camera;

    public WorldCanvasTests() => _camera = new Stage().LookAt(Vector3.Zero, distance: 10f, pitch: 0f).Camera;

    [Fact]
    public void OnlyWhatTheCameraCannotSeeGetsAnIndicatorOnItsSide()
    {
        // The indicator canvas must be spawned before play starts, which the helper sees to; the
        // registrations below go to the canvas found for the player.
        OffScreenIndicatorCanvas canvas = PlayWithIndicators();
        Transform seen = Thing(Vector3.Zero), right = Thing(new Vector3(40f, 0f, 0f)), behind = Thing(new Vector3(0f, 0f, -30f));
        canvas.Register(seen, Icons.Star);
        canvas.Register(right, Icons.Heart);
        RunFrames(1);

        // The thing at the origin is in view and gets nothing, so the only indicator belongs to
        // the one 40 units to the right.
        UIItem indicator = Assert.Single(Shown(canvas));
        Assert.Same(Icons.Heart, indicator.images[0].Sprite);
        // The target is level with the camera, so y is 0 and x is the right edge of the canvas
        // drawn in by edgeOffset.
        Near.Equal(new Vector2(canvas.canvas.UIRect.Area.Max.X - canvas.edgeOffset, 0f), indicator.Transform.LocalPosition.XY);

        Assert.True(canvas.UnRegister(right, Icons.Heart));
        // The pair of target and icon is already gone, so a second removal reports false instead
        // of throwing.
        Assert.False(canvas.UnRegister(right, Icons.Heart));
        canvas.Register(behind, Icons.Gem);
        RunFrames(1);
        Assert.Same(Icons.Gem, Assert.Single(Shown(canvas)).images[0].Sprite);

        // A destroyed target must still work as a key, or its registration could not be taken
        // back.
        behind.SceneObject.Destroy();
        Assert.True(canvas.UnRegister(behind, Icons.Gem));
        RunFrames(2);
        Assert.Empty(Shown(canvas));
    }

    [Fact]
    public void APopupFollowsItsTargetCloseToTheCameraAndGoesBackToThePoolOnClosing()
    {
        Play();
        WorldPopupCanvas template = Popup();
        Transform target = Thing(new Vector3(3f, 0f, 0f));

        WorldPopupCanvas popup = WorldPopupCanvas.Open(Player, template, target, Vector3.UnitY);
        RunFrames(1);
        // The popup sits one unit from the camera on the line to the target plus its offset, here
        // the point (3, 1, 0), so it keeps the target's direction but not its depth.
        Vector3 sight = (target.Position + Vector3.UnitY - _camera.Transform.Position).Normalized;
        Near.Equal(_camera.Transform.Position + sight, popup.Transform.Position);

        bool closed = false;
        // Closing the popup itself only runs the callback here; handing it back for reuse is
        // checked through the static Close below.
        popup.Close(_ => closed = true);
        RunFrames(1);
        Assert.True(closed);

        WorldPopupCanvas.Close(Player, popup);
        RunFrames(1);
        Assert.False(popup.SceneObject.IsActive);
        // Getting the same instance for the same template shows that the closed popup was pooled,
        // not destroyed.
        Assert.Same(popup, WorldPopupCanvas.Open(Player, template, target, Vector3.Zero));
    }

    [Fact]
    public void AFlyingImageShowsItsSpriteAndReportsItsEnd()
    {
        var transition = new SceneObject("flights").Add<UIImageTransition>();
        object? reported = null;

        transition.TranslateImage(new UIImageTransition.TransitionParameters
        {
            source = new Bounds(Vector3.Zero, Vector3.One),
            target = new UIImageTransition.Endpoint(new Bounds(new Vector3(4f, 0f, 0f), Vector3.One * 2f)),
            sprite = Icons.Coin,
            data = "landed",
            onComplete = data => reported = data,
            time = 1f,
        });
        SpriteRenderer flyer = transition.SceneObject.GetInChildren<SpriteRenderer>(includeInactive: true)!;
        Assert.True(flyer.SceneObject.IsActive);
        Assert.Same(Icons.Coin, flyer.Sprite);
        // Half of the one-second flight from x 0 to x 4 should be near 2; the range leaves room
        // for easing and frame steps.
        RunSeconds(0.5);
        Assert.InRange(flyer.Transform.LocalPosition.X, 1.5f, 2.5f);

        // The flight is now 1.5 seconds old, past its end, so the data has come back through
        // onComplete and the flyer is hidden.
        RunSeconds(1);
        Assert.Equal("landed", reported);
        Assert.False(flyer.SceneObject.IsActive);
    }

    private static IEnumerable<UIItem> Shown(OffScreenIndicatorCanvas canvas) =>
        Enumerable.Range(0, canvas.indicators.Count).Select(i => canvas.indicators[i]);

    private static Transform Thing(Vector3 position)
    {
        var thing = new SceneObject("thing");
        thing.Transform.Position = position;
        return thing.Transform;
    }

    private OffScreenIndicatorCanvas PlayWithIndicators()
    {
        UIRect template = Canvases.InCamera("indicators");
        Image icon = template.AddIcon(null, 60f);
        var indicators = new OffScreenIndicatorCanvas { canvas = template.SceneObject.Require<Canvas>() };
        // The item template is set before the spawn, so the canvas that play brings up has
        // something to make its indicators from.
        indicators.indicators.itemRes = icon.SceneObject.Add(new UIItem { images = [icon] });
        Builder.Spawn(0, template.SceneObject.Add(indicators));
        Play();
        return OffScreenIndicatorCanvas.GetCanvas(Player)!;
    }

    private static WorldPopupCanvas Popup()
    {
        UIRect sign = Canvases.InWorld("popup", 200f, 100f);
        Label label = sign.AddLabel("+1");
        return sign.SceneObject.Add(new WorldPopupCanvas
        {
            canvas = sign.SceneObject.Require<Canvas>(),
            mainItem = sign.SceneObject.Add(new UIItem { texts = [label] }),
            closeState = -1,
        });
    }
}
