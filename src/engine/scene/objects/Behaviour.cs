namespace Dravo.Engine;

/// <summary>
/// A piece of a <see cref="Engine.SceneObject"/>: data, and hooks that the engine calls. Only overridden hooks cost anything.
/// What a hook throws is logged, and the frame goes on.
/// </summary>
public abstract partial class Behaviour : EngineObject
{
    [Persist] private bool _enabled = true;

    protected Behaviour() => Kind = BehaviourType.Of(GetType());

    /// <summary>
    /// The object that carries this behaviour. It is set when the behaviour is added, not yet in its constructor.
    /// </summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the object.</summary>
    public sealed override string Name
    {
        get => SceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    /// <summary>A disabled behaviour gets no start, frame or step hook; its sequences and contact events go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>: enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Runs a sequence up to its first wait, and on from there in later frames. It ends when the behaviour is destroyed or
    /// its object deactivated.
    /// </summary>
    public Sequence StartSequence(IEnumerator<Wait> steps) => World.Current.Sequences.Start(this, steps);

    /// <summary>Calls back after some seconds of game time, as a sequence.</summary>
    public Sequence CallAfter(float seconds, Action callback)
    {
        return StartSequence(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            callback();
        }
    }

    public void StopAllSequences() => SequenceEpoch++;

    /// <summary>Once, when the object is first active, also on a disabled behaviour.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first frame or physics step in which the behaviour runs.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Before the solvers, in every physics step.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>For the engine's own animation players: after every frame hook and the agents.</summary>
    private protected virtual void OnAnimate()
    {
    }

    /// <summary>After every frame hook, the agents and the animators.</summary>
    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only on a behaviour whose <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The object or one of its ancestors has a new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A direct child came, left or changed its place in the order.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnLayerChanged()
    {
    }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnAppPause(bool paused)
    {
    }

    protected virtual void OnAppFocus(bool focused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }
}
