/*
 * Tests how a camera maps between world and screen, how much of the screen an object tree covers,
 * which camera counts as the main one, and when renderers are told of their visibility. The camera
 * from the base class stands at z -10 facing the origin. Visibility and drawing are settled during
 * a frame, so the tests step frames after changing the scene.
 */
namespace Dravo.Tests.Drawing;

public sealed class CameraTests : GraphicsTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsRaysAndTheProjectionAgree(bool isOrthographic)
    {
        Screen.Resize(540, 960);
        Camera.IsOrthographic = isOrthographic;
        Camera.Transform.Rotation = Rotations.Euler(10, -5, 0);
        var point = new Vector3(1, 2, 3);

        Vector3 onScreen = Camera.WorldToScreen(point);
        Ray ray = Camera.ScreenRay(onScreen.XY);
        var clip = Vector4.Transform(point, Camera.View * Camera.Projection);

        // The screen's centre is (270, 480), and the point lies to the right of it, above it and
        // in front of the camera.
        Assert.True(onScreen is { X: > 270, Y: > 480, Z: > 0 });
        // The z of a screen point is its depth, without which the way back to the world would not
        // be unique.
        Near.Equal(point, Camera.ScreenToWorld(onScreen));
        Near.Equal(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
        // Dividing by w gives -1 to 1, which is moved to 0 to 1 and scaled to pixels. There is no
        // flip, so screen y grows upwards.
        Near.Equal(onScreen.XY, (clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size, 0.01f);
    }

    [Fact]
    public void TheDrawnAreaOfATreeHoldsWhatItsActiveRenderersDraw()
    {
        MeshRenderer near = Place(new MeshRenderer { Mesh = Triangle() });
        MeshRenderer far = new SceneObject("child").Add(new MeshRenderer { Mesh = Triangle() });
        // Dropping the world placement makes the local position below count from the parent, so
        // the second triangle spans x 2 to 3.
        far.Transform.SetParent(near.Transform, keepWorldPlacement: false);
        far.Transform.LocalPosition = new Vector3(2, 0, 0);
        RunFrames(1);

        Assert.True(Camera.TryGetDrawnArea(near.Transform, out Rect both));
        Assert.True(both.Contains(Camera.WorldToScreen(new Vector3(0.1f, 0.1f, 0)).XY));
        Assert.True(both.Contains(Camera.WorldToScreen(new Vector3(2.9f, 0.1f, 0)).XY));

        // An inactive child no longer counts, so the area shrinks to the first triangle.
        far.SceneObject.IsActive = false;
        Assert.True(Camera.TryGetDrawnArea(near.Transform, out Rect one));
        Assert.False(one.Contains(Camera.WorldToScreen(new Vector3(2.9f, 0.1f, 0)).XY));

        near.SceneObject.IsActive = false;
        // With no active renderer left there is no area, which is reported as false.
        Assert.False(Camera.TryGetDrawnArea(near.Transform, out _));
    }

    [Fact]
    public void ACameraWithATargetDrawsFirstAndIsNeverTheMainOne()
    {
        Camera offscreen = Place(new Camera { Target = new RenderTexture(64, 32) });
        Assert.Same(offscreen, DrawFrame().Views[0].Camera);
        Assert.Same(Camera, Camera.Main);

        Camera.Enabled = false;
        // The camera with a target is still enabled but does not step in as the main one.
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void HandlersHearOfEachChangeOfVisibilityOnce()
    {
        MeshRenderer renderer = Place(new MeshRenderer { Mesh = Triangle() });
        Watcher watcher = renderer.SceneObject.Add<Watcher>();
        // The steps switch visibility in turn, starting with the first appearance. The second puts
        // the triangle behind the camera, and the fourth and fifth change the camera's layers and
        // then the object's to match.
        Action[] changes =
        [
            () => { },
            () => renderer.Transform.Position = new Vector3(0, 0, -20),
            () => renderer.Transform.Position = Vector3.Zero,
            () => Camera.Layers = LayerMask.Of(3),
            () => renderer.SceneObject.Layer = 3,
            () => renderer.SceneObject.IsActive = false,
            () => renderer.SceneObject.IsActive = true,
            renderer.SceneObject.DestroyNow,
        ];

        foreach (Action change in changes)
        {
            change();
            // The second frame would reveal a repeated notice. Four visible steps of two frames
            // each make the 8 renders.
            RunFrames(2);
        }

        Assert.Equal([true, false, true, false, true, false, true, false], watcher.Changes);
        Assert.Equal(8, watcher.Renders);
    }

    private sealed class Watcher : Behaviour, IVisibilityHandler, IRenderHandler
    {
        public List<bool> Changes { get; } = [];

        public int Renders { get; private set; }

        public void OnVisibilityChanged(bool isVisible) => Changes.Add(isVisible);

        public void OnWillRender(Camera camera) => Renders++;
    }
}
