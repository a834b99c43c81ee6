/*
 * Tests the animator by playing small clips that move an object along x, so that one number shows
 * which states play and how they blend. A test builds a graph of layers, states and transitions,
 * starts states or sets parameters, advances time by frames or by hand, and reads x or the state
 * status. The clips come from Slide, which runs from one x to another, and Hold, which stays at
 * one. Advance(0) applies a pose without letting time pass, which is how the tests look for jumps.
 */
using static Dravo.Engine.Animator;
using static Dravo.Engine.TransitionCondition;
using static Dravo.Tests.TestClips;

namespace Dravo.Tests.Animation;

public sealed class AnimatorTests : WorldTest
{
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 2.5f)]
    public void TimeGrowsPastOneWhileTheClipHoldsOrWraps(bool loops, float x)
    {
        // After 2.5 seconds a two-second clip is at 1.25 of its length. Holding shows the end, x
        // 10; wrapping shows a quarter of the way, x 2.5. The reported time is 1.25 in both cases.
        Animator animator = NewAnimator(Layer([Slide("go", 0f, 10f, seconds: 2f, loops)]));

        RunSeconds(2.5);

        StateStatus state = animator.CurrentState();
        // A state can be identified by its bare name or by its layer and name joined with a dot,
        // and the status carries both hashes.
        Assert.Equal((Hash("go"), Hash("base.go"), 2f), (state.NameHash, state.PathHash, state.Length));
        Near.Equal(1.25f, state.NormalizedTime);
        Near.Equal(x, X(animator));
    }

    [Fact]
    public void PlayingTheCurrentStateGoesOnUnlessATimeIsGiven()
    {
        Animator animator = NewAnimator(Layer([Slide("go", 0f, 10f)]));
        RunSeconds(0.5);

        // Asking for the state already playing, by Play or by a fade, neither restarts it nor
        // begins a fade to itself: x stays at 5 and there is no next state.
        animator.Play(Hash("go"));
        animator.FadeOverSeconds(Hash("go"), 0.2f);
        animator.Advance(0f);
        Near.Equal(5f, X(animator));
        Assert.Equal(default, animator.NextState());

        // With speed 0 only the given start time can move the pose, so x is 0.2 of 10 and stays
        // there for the whole second.
        animator.Speed = 0f;
        animator.Play(Hash("go"), from: 0.2f);
        RunSeconds(1);
        Near.Equal(2f, X(animator));
    }

    [Fact]
    public void AFadeBlendsAndAnInterruptedOneDoesNotJump()
    {
        Animator animator = NewAnimator(Layer([Hold("a", 0f), Slide("b", 10f, 10f, seconds: 4f), Hold("c", -5f)]));

        // The fraction is taken of b's four seconds, giving a one-second fade. Half a second in, x
        // is midway between 0 and 10.
        animator.FadeOverFraction(Hash("b"), 0.25f);
        RunSeconds(0.5);
        Assert.Equal((Hash("a"), Hash("b")), (animator.CurrentState().NameHash, animator.NextState().NameHash));
        Near.Equal(5f, X(animator));

        // The new fade starts from the blended pose on show, x 5, not from a or b alone. Halfway
        // to -5 it therefore passes 0.
        animator.FadeOverSeconds(Hash("c"), 1f);
        animator.Advance(0f);
        Near.Equal(5f, X(animator));
        RunSeconds(0.5);
        Near.Equal(0f, X(animator));
        // The fade is now 1.1 seconds old and over, so c is current and the next state's hash is
        // back to 0.
        RunSeconds(0.6);
        Assert.Equal((Hash("c"), 0), (animator.CurrentState().NameHash, animator.NextState().NameHash));
    }

    [Fact]
    public void TransitionsWaitForTheirExitTimeAndConditionsAndUseUpTriggers()
    {
        // A transition with null as its source can start from any state. The one to alert needs
        // both of its conditions, and the one to attack has none but waits for half of the alert
        // clip.
        Animator animator = NewAnimator(Layer(
            [Hold("idle", 0f), Hold("alert", 1f), Hold("attack", 2f)],
            new GraphTransition(null, "idle", Triggered("reset")),
            new GraphTransition("idle", "alert", Above("seen", 0), IsFalse("asleep")),
            new GraphTransition("alert", "attack") { ExitTime = 0.5f }));

        animator.SetInt(Hash("seen"), 1);
        animator.SetBool(Hash("asleep"), true);
        // Seen is above 0, but asleep still blocks the transition, so the pose stays idle.
        RunFrames();
        Assert.Equal(0f, X(animator));
        animator.SetBool(Hash("asleep"), false);
        // At 0.45 seconds the exit time of 0.5 has not come; the further 0.1 passes it and attack
        // begins.
        RunSeconds(0.45);
        Assert.Equal(1f, X(animator));
        RunSeconds(0.1);
        Assert.Equal(2f, X(animator));

        animator.SetTrigger(Hash("reset"));
        RunFrames();
        Assert.Equal(0f, X(animator));
        // The conditions for alert still hold, so idle moves on at the next frame. A trigger that
        // was not used up would hold the state in idle.
        RunFrames();
        Assert.Equal(1f, X(animator));
    }

    [Fact]
    public void EachAnimatorRunsItsOwnStateBehavioursInOrder()
    {
        // Each call makes its own Reporter, so the states a and b count their updates separately.
        static GraphState State(string name) => new(name) { Behaviours = [new Reporter { label = name }] };

        Animator first = NewAnimator(new GraphLayer("base", [State("a"), State("b")], [new("a", "b", IsTrue("done"))]));

        // The copy is made before either animator advances. If it shared reporters with the first,
        // its log would go on from "update a 3", and done would not become true at its second
        // update.
        foreach (Animator animator in new[] { first, first.Instantiate() })
        {
            animator.Advance(0.1f);
            animator.Advance(0.1f);
            animator.Advance(0.1f);
        }

        // The second update of a sets done, which lets the transition run; a is exited before b is
        // entered, and b then gets its own first update.
        string[] calls = ["enter a", "update a 1", "update a 2", "exit a", "enter b", "update b 1"];
        Assert.Equal([.. calls, .. calls], Logged.Select(entry => entry.Message));
    }

    [Fact]
    public void AHigherLayerOverridesByItsWeightAndAnEmptyStateLetsTheLowerOneShow()
    {
        // The state without a clip is listed first and is where the layer starts, so the base
        // layer's 2 shows through.
        var extra = new GraphLayer("extra", [new GraphState("none"), new GraphState("nudge", Hold("nudge", 10f))], []);
        Animator animator = NewAnimator(Layer([Hold("rest", 2f)]), extra);
        RunFrames();
        Assert.Equal(2f, X(animator));

        animator.Play(Hash("nudge"));
        // At weight 0.5 the pose lies midway between the base layer's 2 and this layer's 10, which
        // is 6.
        animator.SetLayerWeight(1, 0.5f);
        RunFrames();
        Near.Equal(6f, X(animator));
    }

    [Fact]
    public void DeactivatingRewindsWhereasDisablingPauses()
    {
        Animator animator = NewAnimator(Layer([Hold("rest", -1f), Slide("go", 0f, 10f)]));
        // Unscaled time lets the animator run although the clock's time scale is 0.
        animator.UsesUnscaledTime = true;
        Clock.TimeScale = 0f;
        animator.Play(Hash("go"));
        RunSeconds(0.5);

        // The second spent disabled does not count: 0.5 plus 0.1 seconds gives x 6.
        animator.Enabled = false;
        RunSeconds(1);
        animator.Enabled = true;
        RunSeconds(0.1);
        Near.Equal(6f, X(animator));

        // Deactivation drops the playing state, so after reactivation the layer begins again at
        // its first state, rest, with x -1.
        animator.SceneObject.IsActive = false;
        Assert.False(animator.IsReady);
        animator.SceneObject.IsActive = true;
        RunFrames();
        Assert.Equal(-1f, X(animator));
    }

    [Fact]
    public void AClipDrivesEveryKindOfPropertyAndUndrivenOnesReturnToRest()
    {
        // A curve without keys yields 0, which the expected values below rely on.
        FloatCurve zero = new(), half = FloatCurve.Constant(0.5f), right = FloatCurve.Constant(90f);
        var clip = new AnimationClip("all", 1f, false,
        [
            new ClipTrack("child", ClipProperty.Offset, half, zero, zero),
            new ClipTrack("child", ClipProperty.Rotation, zero, right, zero),
            new ClipTrack("child", ClipProperty.Scale, half, half, half),
            new ClipTrack("child", ClipProperty.Color, half, zero, zero, zero),
            new ClipTrack("child", ClipProperty.Alpha, half),
            new ClipTrack("child", ClipProperty.Interactable, zero),
            new ClipTrack("child", ClipProperty.Active, zero),
        ]);
        Animator animator = NewAnimator(new GraphLayer("base", [new GraphState("all", clip), new GraphState("none")], []));
        // The child is added after the animator but before the first frame, early enough for the
        // tracks to find it by name.
        Widget widget = animator.SceneObject.AddChild("child", Vector3.One).Add<Widget>();

        RunFrames();
        // Offset is added to the rest position (1, 1, 1). Turning 90 degrees about y takes the z
        // axis to x, and the scale halves it.
        Near.Equal(new Vector3(1.5f, 1f, 1f), widget.Transform.Position);
        Near.Equal(Vector3.UnitX / 2f, widget.Transform.TransformVector(Vector3.UnitZ));
        // The Color track gives alpha 0 and the Alpha track 0.5; the result keeps the value from
        // Alpha.
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), widget.Color);
        Assert.False(widget.Interactable || widget.SceneObject.IsActive);

        // This state has no clip, so the properties driven before go back to the values they had
        // at rest.
        animator.Play(Hash("none"));
        RunFrames();
        Assert.Equal(Vector3.One, widget.Transform.Position);
        Assert.Equal((Color.White, true, true), (widget.Color, widget.Interactable, widget.SceneObject.IsActive));

        // The driven child is gone, and playing its clip again must simply not throw.
        widget.SceneObject.DestroyNow();
        animator.Play(Hash("all"));
        RunFrames();
    }

    [Fact]
    public void MistakesInContentAreLoggedByName()
    {
        var clip = new AnimationClip("blink", 1f, false, [new ClipTrack("lamp", ClipProperty.Alpha, new FloatCurve())]);
        Animator animator = NewAnimator(Layer([clip]));

        // The missing child is reported when the clip is first applied, not when the graph is
        // built.
        RunFrames();
        ExpectError("'blink' drives Alpha at 'lamp'");
        animator.Play(Hash("missing"));
        ExpectError("has no state");
        // A transition to an unknown state is refused while the layer is built, whereas playing an
        // unknown state only logs an error.
        Assert.Throws<ArgumentException>(() => Layer([clip], new GraphTransition("blink", "nowhere")));
    }

    [Fact]
    public void PlayingAndFadingAllocateNothing()
    {
        Animator animator = NewAnimator(Layer(
            [Hold("a", 0f), Slide("b", 0f, 1f, 0.2f)],
            new GraphTransition("b", "a", IsFalse("stay")) { ExitTime = 1f, FadeSeconds = 0.1f }));
        int b = Hash("b");

        // Half a second covers the whole round: the fade to b, its 0.2-second clip reaching the
        // exit time, and the 0.1-second fade back to a. The hash is computed outside, so it is not
        // measured.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            animator.FadeOverSeconds(b, 0.1f);
            RunSeconds(0.5);
        }));
    }

    private static float X(Animator animator) => animator.Transform.LocalPosition.X;

    /// <summary>
    /// Offers the tint and interaction properties a clip can drive; the starting values are the
    /// rest values the test expects back.
    /// </summary>
    private sealed class Widget : Behaviour, ITintable, IInteractable
    {
        public Color Color { get; set; } = Color.White;

        public bool Interactable { get; set; } = true;
    }

    private sealed class Reporter : StateBehaviour
    {
        public string label = "";
        private int _updates;

        protected internal override void OnStateEnter(Animator animator, StateStatus state, int layer) =>
            Log.Info($"enter {label}");

        protected internal override void OnStateUpdate(Animator animator, StateStatus state, int layer)
        {
            Log.Info($"update {label} {++_updates}");
            // True at the second update only; the first update of the next state sets it back to
            // false.
            animator.SetBool(Hash("done"), _updates == 2);
        }

        protected internal override void OnStateExit(Animator animator, StateStatus state, int layer) =>
            Log.Info($"exit {label}");
    }
}
