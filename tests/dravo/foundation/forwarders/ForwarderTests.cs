/*
 * Checks that the forwarder components pass engine events on to a delegate or a listener. Each
 * test builds a small scene, points its forwarders at `_heard`, advances frames or physics steps
 * and then compares the recorded words. `Listener` is both the receiver and the list that is
 * compared, so delegates and interface calls end up in one record. Handlers must be in place
 * before the world advances, or the early events are lost.
 */
namespace Dravo.Tests.Foundation;

/// <summary>Enter and exit forwarders are covered through the collider components, which are their users.</summary>
public sealed class ForwarderTests : WorldTest
{
    private readonly Listener _heard = new();

    [Fact]
    public void FrameAndLifeEventsArriveInTheEnginesOrder()
    {
        var host = new SceneObject("host");
        // The late callback is added before the frame callback, and the destroy notifier before
        // the enable one, so the expected order cannot come from the order of adding.
        host.Add(new LateUpdateCallback { onLateUpdate = _ => _heard.Add("late") });
        host.Add(new UpdateCallback { onUpdate = _ => _heard.Add("frame") });
        host.Add(new OnDestroyNotifier { onDestroy = _ => _heard.Add("destroyed") });
        host.Add(new OnEnableDisableNotifier { onStateChange = (_, isOn) => _heard.Add(isOn ? "on" : "off") });

        // Destroying before the first frame does not cancel that frame: "frame" and "late" are
        // still heard once, and only then "off" and "destroyed". The second frame shows that
        // nothing follows.
        host.Destroy();
        RunFrames(2);

        Assert.Equal(["on", "frame", "late", "off", "destroyed"], _heard);
    }

    [Fact]
    public void RenderingAndVisibilityAreHeard()
    {
        new SceneObject("camera").Add<Camera>().Transform.Position = new(0f, 0f, -5f);
        SceneObject host = new SceneObject("host").Add(new SpriteRenderer { Sprite = new Sprite(new Texture(8, 8)) }).SceneObject;
        host.Add<BecomeVisibleCallback>().listener = _heard;
        host.Add<OnRenderNotifier>().listener = _heard;

        RunFrames();
        Graphics.BuildFrame();
        // From z = -5 the camera sees the origin, so z = -50 lies behind it and the sprite leaves
        // the view.
        host.Transform.Position = new(0f, 0f, -50f);
        RunFrames();

        // Duplicates are dropped and the words sorted, so this checks what was heard, not when or
        // how often.
        Assert.Equal(["invisible", "render camera", "visible"], _heard.Distinct().Order());
    }

    [Fact]
    public void LastingContactsAndBreakingJointsAreHeard()
    {
        new SceneObject("floor").Add(new BoxCollider3D { Center = -Vector3.UnitY });
        new SceneObject("zone").Add(new BoxCollider3D { IsTrigger = true });
        SceneObject box = new SceneObject("box").Add<BoxCollider3D>().SceneObject;
        box.Add<Body3D>();
        box.Add<CollisionStayCallback>().listener = _heard;
        box.Add<TriggerStayCallback>().listener = _heard;
        // No listener is assigned here, although the box sits inside the trigger zone and the
        // component has events to pass on.
        box.Add<TriggerCallbacks>();
        SceneObject weight = new SceneObject("weight").Add<Body3D>().SceneObject;
        // The joint names no other body, so it has to carry the weight against gravity, and a
        // limit of 1 gives way within the ten steps.
        weight.Add(new FixedJoint3D { BreakForce = 1f });
        weight.Add<JointCallbacks>().listener = _heard;
        SceneObject flatWeight = new SceneObject("flat weight").Add(new FixedJoint2D { BreakForce = 1f }).SceneObject;
        flatWeight.Add<Joint2DCallbacks>().listener = _heard;

        RunSteps(10);

        Assert.Equal(["flat weight broke", "in zone", "on floor", "weight broke"], _heard.Distinct().Order());
    }

    /// <summary>
    /// Contact entries name the other party, joint entries the object that carries the callback
    /// component. The expected strings in the tests depend on this.
    /// </summary>
    private sealed class Listener
        : List<string>, IOnVisibleListener, OnRenderNotifier.Listener, CollisionStayListerner,
          TriggerStayListener, JointListener, Joint2DListener
    {
        public void OnBecomeVisible(BecomeVisibleCallback sender) => Add("visible");

        public void OnBecomeInvisible(BecomeVisibleCallback sender) => Add("invisible");

        public void OnWillRenderObject(Camera camera) => Add($"render {camera.Name}");

        public void OnCollisionStay(CollisionStayCallback sender, Collision3D collision) => Add($"on {collision.Other.Name}");

        public void OnTriggerStay(TriggerStayCallback sender, Collider3D collider) => Add($"in {collider.Name}");

        public void OnJointBreak(JointCallbacks sender, float breakForce) => Add($"{sender.Name} broke");

        public void OnJointBreak2D(Joint2DCallbacks sender, Joint2D joint) => Add($"{sender.Name} broke");
    }
}
