using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>A node of the scene: a <see cref="Engine.Transform"/> and the behaviours that give it looks and life.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string NoTag = "Untagged";

    private readonly List<Behaviour> _behaviours = [];
    private bool _isActive = true;
    private int _layer;

    /// <summary>Makes an empty, active object at its parent's origin.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, new Transform())
    {
    }

    /// <summary>Makes an object round a new transform of a special kind, such as a UI rectangle.</summary>
    public SceneObject(string name, Transform? parent, Transform transform)
        : this(transform, name)
    {
        Release(parent);
    }

    /// <summary>Makes a held root, which stays inert until it is released or given a parent.</summary>
    internal SceneObject(Transform transform, string name)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = NoTag;

    /// <summary>0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)LayerMask.LayerCount, nameof(value));
            if (_layer != value)
            {
                _layer = value;
                Send(Hook.LayerChanged, toDescendants: false);
            }
        }
    }

    /// <summary>The object's own flag. See <see cref="IsActiveInHierarchy"/> for its effect.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether the object and all its ancestors are active, in the running scene.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Whether the object belongs to an inert tree. See <see cref="Template"/>.</summary>
    public bool IsTemplate => Transform.Root.SceneObject.IsHeld;

    /// <summary>Keeps a root object, with its children, when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>The behaviours in the order they were added, the transform first. Do not hold it across a callback.</summary>
    public ReadOnlySpan<Behaviour> Behaviours => CollectionsMarshal.AsSpan(_behaviours);

    internal bool IsHeld { get; private set; } = true;

    /// <summary>Makes an empty child on the same layer.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, Transform, new Transform { LocalPosition = localPosition }) { Layer = Layer };

    /// <summary>
    /// Adds a behaviour with its defaults. On an active object its create and enable hooks run inside the call.
    /// </summary>
    public T Add<T>()
        where T : Behaviour, new() => Add(new T());

    /// <inheritdoc cref="Add{T}()"/>
    public Behaviour Add(Type type) => Add(NewBehaviour(type));

    /// <summary>Adds a new behaviour whose settings are already made, so that its create hook sees them.</summary>
    public T Add<T>(T behaviour)
        where T : Behaviour
    {
        if (behaviour is Transform || behaviour.SceneObject is not null)
        {
            throw new ArgumentException($"{behaviour} cannot be added to {this}: it is a transform or already has an object.");
        }

        foreach (Type required in behaviour.Kind.Requirements)
        {
            if (Get(required) is null)
            {
                Add(required);
            }
        }

        Attach(behaviour);
        behaviour.Refresh();
        return behaviour;
    }

    public T GetOrAdd<T>()
        where T : Behaviour, new() => Get<T>() ?? Add<T>();

    /// <summary>
    /// Passes an event to each behaviour of a type, enabled or not, for as long as the object stays active. What a handler
    /// throws is logged. A static lambda keeps the call free of allocation.
    /// </summary>
    public void Notify<THandler, TEvent>(TEvent data, Action<THandler, TEvent> deliver)
        where THandler : class
    {
        using var handlers = new ScratchList<THandler>();
        GetAll(handlers.Items);
        foreach (THandler handler in handlers.Items)
        {
            try
            {
                if (IsActiveInHierarchy && handler is Behaviour { IsAwake: true })
                {
                    deliver(handler, data);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler);
            }
        }
    }

    internal static Behaviour NewBehaviour(Type type) => (Behaviour)Activator.CreateInstance(type, nonPublic: true)!;

    internal void Attach(Behaviour behaviour)
    {
        behaviour.SceneObject = this;
        _behaviours.Add(behaviour);
    }

    internal void Detach(Behaviour behaviour) => _behaviours.Remove(behaviour);
}
