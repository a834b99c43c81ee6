namespace Dravo.IdleGame;

/// <summary>
/// Counts the objects of a kind inside its trigger into an animator parameter of its AI, and picks the nearest as the AI's
/// target. It is stepped only while something is in range, and looks again at most every <see cref="updateCooldown"/>.
/// </summary>
public abstract partial class AIObjectDetector<T> : Behaviour, ITriggerHandler3D, IAITarget, IAnimatorOwner, IAIComponent
{
    // An evaluation fills and empties it at once, so all detectors of one kind share it.
    private static readonly List<Transform> s_toRemove = [];

    public StateAI ai = null!;

    /// <summary>The tag that counts; empty for any.</summary>
    public string targetTag = "";

    public int layerMask = -1;

    /// <summary>The integer parameter that receives the count.</summary>
    public int countParameter;

    /// <summary>Whether objects that are no longer valid leave the table, rather than wait there uncounted.</summary>
    public bool removeInvalidsImmediately;

    /// <summary>Seconds between evaluations.</summary>
    public float updateCooldown = 0.2f;

    private float _lastUpdateTime;
    private Dictionary<Transform, Pair>? _objects;
    private (Transform? Transform, Pair Pair) _choosenObject;

    /// <summary>The nearest object at the last evaluation, or else where the AI stands.</summary>
    public Vector3 WorldTarget => _choosenObject.Transform.Exists() ? _choosenObject.Transform.Position : ai.Transform.Position;

    public Animator? GetAnimator() => ai.OrNull()?.animator;

    /// <summary>Forgets everything in range, whether the AI is switched on or off.</summary>
    public virtual void OnAIEnable(bool enabled)
    {
        _objects ??= [];
        _objects.Clear();
        _choosenObject = default;
        _lastUpdateTime = 0f;
    }

    /// <summary>The nearest valid object, evaluating again first when the one chosen has become invalid.</summary>
    public virtual Transform? ChooseTarget(out T? t)
    {
        if (_choosenObject.Transform.Exists() && !IsValid(_choosenObject.Pair.value))
        {
            DoUpdate();
        }

        t = _choosenObject.Transform.Exists() ? _choosenObject.Pair.value : default;
        return _choosenObject.Transform.OrNull();
    }

    /// <summary>Walks the valid objects in range.</summary>
    public Enumerator GetEnumerator() => new(this);

    public void OnTriggerEnter(Collider3D other)
    {
        if (_objects is null || other.IsTrigger || !new LayerMask(layerMask).Contains(other.SceneObject.Layer)
            || _objects.ContainsKey(other.Transform) || (targetTag.Length > 0 && other.SceneObject.Tag != targetTag)
            || !TryGetObject(other, out T? value))
        {
            return;
        }

        if (_objects.Count == 0)
        {
            Enabled = true;
        }

        _objects.Add(other.Transform, new Pair(other, value));
    }

    public void OnTriggerExit(Collider3D other) => _objects?.Remove(other.Transform);

    /// <summary>The object of this kind that a collider stands for.</summary>
    protected abstract bool TryGetObject(Collider3D tr, out T value);

    protected abstract bool IsValid(T t);

    protected override void OnPhysicsStep()
    {
        if (_objects is null || _objects.Count == 0)
        {
            Enabled = false;
            GetAnimator()?.SetInt(countParameter, 0);
        }
        else if (Clock.FixedTime >= _lastUpdateTime + updateCooldown)
        {
            DoUpdate();
        }
    }

    /// <summary>Evaluates the table, once a physics step at most.</summary>
    private void DoUpdate()
    {
        if (_lastUpdateTime == Clock.FixedTime)
        {
            return;
        }

        _lastUpdateTime = Clock.FixedTime;
        CleanUpAndChoose(out int count);
        GetAnimator()?.SetInt(countParameter, count);
    }

    private void CleanUpAndChoose(out int count)
    {
        _choosenObject = default;
        Vector3 position = ai.Transform.Position;
        count = 0;
        float best = float.PositiveInfinity;
        foreach ((Transform key, Pair pair) in _objects!)
        {
            if (!key.Exists() || !pair.collider.Exists() || !pair.collider.SceneObject.IsActiveInHierarchy)
            {
                s_toRemove.Add(key);
            }
            else if (IsValid(pair.value))
            {
                count++;
                float distance = Vector3.DistanceSquared(position, key.Position);
                if (distance < best)
                {
                    (_choosenObject, best) = ((key, pair), distance);
                }
            }
            else if (removeInvalidsImmediately)
            {
                s_toRemove.Add(key);
            }
        }

        foreach (Transform key in s_toRemove)
        {
            _objects.Remove(key);
        }

        s_toRemove.Clear();
    }
}
