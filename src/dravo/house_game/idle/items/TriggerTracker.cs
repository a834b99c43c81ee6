using System.Diagnostics.CodeAnalysis;

namespace Dravo.IdleGame;

/// <summary>
/// Keeps a value for each tagged trigger inside its object's trigger, from the moment a handler accepts it until it leaves.
/// A collider that is disabled, deactivated or destroyed inside sends no leave event; the next one to leave sweeps it out.
/// </summary>
/// <typeparam name="T">What is kept for each tracked collider.</typeparam>
public class TriggerTracker<T> : Behaviour, ITriggerHandler3D
{
    public string triggerTag = SceneObject.NoTag;

    [NonSerialized]
    public TriggerEnterHandler? triggerHandler;

    [NonSerialized]
    public Action<T>? onTriggerExit;

    private static readonly List<Pair> s_tempRemoveColliders = [];

    private readonly Dictionary<SceneObject, TriggerPair> _colliders = [];

    /// <summary>Accepts a collider, with the value to keep for it, or refuses it.</summary>
    public delegate bool TriggerEnterHandler(Collider3D collider, [MaybeNullWhen(false)] out T value);

    public int Count => _colliders.Count;

    public static TTracker Add<TTracker>(SceneObject owner, string tag, TriggerEnterHandler handler)
        where TTracker : TriggerTracker<T>, new()
    {
        TTracker tracker = owner.Add<TTracker>();
        tracker.triggerTag = tag;
        tracker.triggerHandler = handler;
        return tracker;
    }

    /// <summary>The kept values.</summary>
    public ValueEnumerator GetEnumerator() => new(_colliders.GetEnumerator());

    void ITriggerHandler3D.OnTriggerEnter(Collider3D other)
    {
        SceneObject visitor = other.SceneObject;
        if (!other.IsTrigger || visitor.Tag != triggerTag || _colliders.ContainsKey(visitor) || triggerHandler is null
            || !triggerHandler(other, out T? value))
        {
            return;
        }

        _colliders[visitor] = new TriggerPair { value = value, trigger = other };
    }

    void ITriggerHandler3D.OnTriggerExit(Collider3D other)
    {
        if (_colliders.Remove(other.SceneObject, out TriggerPair left))
        {
            onTriggerExit?.Invoke(left.value);
        }

        SweepLost();
    }

    /// <summary>Forgets the colliders that can no longer send a leave event.</summary>
    private void SweepLost()
    {
        foreach ((SceneObject visitor, TriggerPair pair) in _colliders)
        {
            if (!pair.trigger.Exists() || !pair.trigger.IsRunning)
            {
                s_tempRemoveColliders.Add(new Pair { gameObject = visitor, t = pair.value });
            }
        }

        foreach (Pair lost in s_tempRemoveColliders)
        {
            _colliders.Remove(lost.gameObject);
            onTriggerExit?.Invoke(lost.t);
        }

        s_tempRemoveColliders.Clear();
    }

    public struct TriggerPair
    {
        public T value;
        public Collider3D trigger;
    }

    public struct Pair
    {
        public SceneObject gameObject;
        public T t;
    }

    public struct ValueEnumerator(Dictionary<SceneObject, TriggerPair>.Enumerator pairs)
    {
        public readonly T Current => pairs.Current.Value.value;

        public readonly ValueEnumerator GetEnumerator() => this;

        public bool MoveNext() => pairs.MoveNext();
    }
}
