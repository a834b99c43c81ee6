using Dravo.Content.Kit;
using Dravo.IdleGame;
using Dravo.Tests.Levels;

namespace Dravo.Tests.IdleGame;

/// <summary>
/// The base of tests that tap a level's objects: a camera ten units in front of the x-y plane, and the level's tap controls.
/// </summary>
public abstract class TapTest : LevelTest
{
    private int _nextKey = 1;

    protected TapTest()
    {
        Camera = new SceneObject("camera", null, new Transform { Position = new Vector3(0f, 0f, -10f) }).Add<Camera>();
        Finger = new Finger(() => RunFrames());
        UIRect taps = Canvases.InCamera("taps");
        taps.SceneObject.Add<HitArea>();
        taps.SceneObject.Add(new ClickControls { canvas = taps.SceneObject.Require<Canvas>(), mouseRadius = 60f });
        Builder.Spawn(0, taps);
    }

    protected Camera Camera { get; }

    protected Finger Finger { get; }

    protected ClickControls Controls => ClickControls.Get(Player)!;

    /// <summary>Adds a tap target, a box of side 1, to the level.</summary>
    protected void Add<T>(float x, Action<T>? author = null)
        where T : AClickable, new()
    {
        SceneObject target = Template.Create("target");
        target.Add(new BoxCollider3D { IsTrigger = true });
        T clickable = target.Add<T>();
        author?.Invoke(clickable);
        Builder.Spawn(_nextKey++, target).At(x, 0f);
    }

    protected T Target<T>(float x)
        where T : AClickable => Scenes.FindAll<T>().Single(target => Math.Abs(target.Transform.Position.X - x) < 0.01f);

    /// <summary>The pixel of a point on the x-y plane.</summary>
    protected Vector2 Pixel(float x) => Camera.WorldToScreen(new Vector3(x, 0f, 0f)).XY;
}
