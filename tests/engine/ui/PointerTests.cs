/*
 * Checks which object a press reaches and which pointer events it then hears. Recorders list the
 * events they get as short words, and a test compares the lists after a Finger has pressed, moved
 * and released. Tests of covering skip the finger and ask CanvasRaycaster.TopmostAt directly.
 * Later siblings, and later canvases of equal sort order, lie in front, so the order in which
 * boxes are made is part of the setup.
 */
namespace Dravo.Tests.UI;

public sealed class PointerTests : CanvasTest
{
    /// <summary>
    /// The centre of the 1280 by 720 screen, where boxes lie unless moved.
    /// </summary>
    private static readonly Vector2 s_middle = new(640, 360);

    [Fact]
    public void EventsBubbleToTheNearestHandlerAndStayWithThePressedObject()
    {
        UIRect outer = Box(Root), inner = Box(outer);
        Recorder far = outer.SceneObject.Add<Recorder>(), near = inner.SceneObject.Add<Recorder>();
        // This box covers inner but handles nothing, so its events climb to near and stop there
        // without reaching far.
        Box(inner);

        Finger.Press(inner);
        // Small enough to stay below the drag threshold, so the release still clicks.
        Finger.MoveBy(new Vector2(4, 0));
        Finger.Release();
        // The finger ends far outside the box, yet near keeps getting the events, and no click
        // follows a drag.
        Finger.Drag(inner, new Vector2(400, 0), frames: 2);
        // A disabled handler is passed over, so the last tap climbs on to far.
        near.Enabled = false;
        Finger.Tap(inner);

        Assert.Equal(["down", "up", "click", "down", "begin", "drag 200", "drag 200", "up", "end"], near.Events);
        Assert.Equal(["down", "up", "click"], far.Events);
    }

    [Fact]
    public void AHandlerCanSwitchTheDragThresholdOffForOnePress()
    {
        Recorder pad = Box(Root).SceneObject.Add(new Recorder { DragsAtOnce = true });

        Finger.Drag(pad, Vector2.UnitX, frames: 1);
        pad.DragsAtOnce = false;
        // The new press has its threshold back, so one unit no longer counts as a drag.
        Finger.Drag(pad, Vector2.UnitX, frames: 1);

        Assert.Single(pad.Events, "drag 1");
    }

    [Fact]
    public void TwoFingersKeepTheirOwnTargets()
    {
        Button left = Box(Root).SceneObject.Add<Button>(), right = Box(Root).SceneObject.Add<Button>();
        right.UIRect.AnchoredPosition = new Vector2(200, 0);

        Finger.Press(left);
        // The second finger presses and releases while the first still holds left, which must stay
        // pressed.
        new Finger(() => RunFrames(), id: 1).Tap(right);

        Assert.Equal((true, false), (left.IsPressed, right.IsPressed));
    }

    [Fact]
    public void LosingTheFocusReleasesWithoutAClick()
    {
        Recorder pad = Box(Root).SceneObject.Add<Recorder>();

        Finger.Press(pad);
        World.NotifyFocused(false);
        // The up was sent when the focus went, so this release must not add another one.
        Finger.Release();

        Assert.Equal(["down", "up"], pad.Events);
    }

    [Fact]
    public void AnObjectHiddenWhileHeldStillHearsTheEndButADestroyedOneDoesNot()
    {
        Recorder destroyed = Box(Root).SceneObject.Add<Recorder>(), hidden = Box(Root).SceneObject.Add<Recorder>();
        // Hidden goes first because it was added later and covers destroyed; once it has vanished,
        // the second press gets through.
        foreach ((Recorder pad, Action vanish) in new (Recorder, Action)[]
        {
            (hidden, () => hidden.SceneObject.IsActive = false), (destroyed, destroyed.SceneObject.DestroyNow),
        })
        {
            Finger.Press(pad);
            Finger.MoveBy(new Vector2(20, 0));
            vanish();
            // The object is gone from the screen by now, so this move reaches neither recorder.
            // The release still brings up and end to the hidden one.
            Finger.MoveBy(new Vector2(5, 0));
            Finger.Release();
        }

        Assert.Equal(["down", "begin", "drag 20", "up", "end"], hidden.Events);
        Assert.Equal(["down", "begin", "drag 20"], destroyed.Events);
    }

    [Theory]
    [InlineData("canvas")]
    [InlineData("raycaster")]
    [InlineData("group")]
    [InlineData("graphic")]
    [InlineData("clip")]
    [InlineData("scale")]
    [InlineData("order")]
    public void APressReachesWhatLiesBehindOnceItIsLetThrough(string by)
    {
        Canvas front = NewCanvas(new Canvas());
        UIRect behind = Box(Root), holder = UIRect.Create("holder", front.Transform), cover = Box(holder);
        // With no size of its own, the holder leaves nothing of the cover visible once the clip
        // case makes it a ClipArea.
        holder.Size = Vector2.Zero;
        // Makes sure that the cover takes the press first; otherwise the last check could pass
        // without the change under test.
        Assert.Same(cover, CanvasRaycaster.TopmostAt(s_middle)?.Transform);

        Action letThrough = by switch
        {
            "canvas" => () => front.Enabled = false,
            "raycaster" => () => front.SceneObject.Require<CanvasRaycaster>().Enabled = false,
            "group" => () => holder.SceneObject.Add(new CanvasGroup { BlocksPointer = false }),
            "graphic" => () => cover.SceneObject.Require<Image>().BlocksPointer = false,
            "clip" => () => holder.SceneObject.Add<ClipArea>(),
            "scale" => () => holder.LocalScale = Vector3.Zero,
            _ => () => front.SortOrder = -1,
        };
        letThrough();

        Assert.Same(behind, CanvasRaycaster.TopmostAt(s_middle)?.Transform);
    }

    [Fact]
    public void TheNearerWorldCanvasTakesThePressUnlessAnOverlayCoversIt()
    {
        Camera camera = new SceneObject("camera").Add<Camera>();
        // Each sign is 100 * 0.02 = 2 units wide and turned by 30 degrees. The one at -3 lies
        // behind the camera and must not be hit, although it is the closest.
        UIRect[] signs = [.. new[] { 5f, 9f, -3f }.Select(distance =>
        {
            UIRect sign = NewCanvas(new Canvas { Mode = CanvasMode.World, Camera = camera }).UIRect;
            sign.Pose = new Pose(new Vector3(0.2f, 0, distance), Rotations.Euler(0, 30, 0));
            sign.LocalScale = new Vector3(0.02f);
            return Box(sign);
        })];

        Assert.Same(signs[0], CanvasRaycaster.TopmostAt(s_middle)?.Transform);
        Assert.Null(CanvasRaycaster.TopmostAt(new Vector2(1000, 360)));
        // The overlay's box is made as the first argument, so it is in place when TopmostAt looks.
        Assert.Same(Box(Root), CanvasRaycaster.TopmostAt(s_middle)?.Transform);
    }

    private sealed class Recorder : Behaviour,
        IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public bool DragsAtOnce { get; set; }

        public void OnPointerDown(PointerEvent pointer)
        {
            // Can switch the threshold off but not on, so a threshold that is already off stays
            // off.
            pointer.UsesDragThreshold &= !DragsAtOnce;
            Events.Add("down");
        }

        public void OnPointerUp(PointerEvent pointer) => Events.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Events.Add("click");

        public void OnBeginDrag(PointerEvent pointer) => Events.Add("begin");

        public void OnDrag(PointerEvent pointer) => Events.Add($"drag {pointer.Delta.X}");

        public void OnEndDrag(PointerEvent pointer) => Events.Add("end");
    }
}
