namespace Dravo.Content.Samples;

/// <summary>
/// Drops balls from its cache at a steady beat while it feeds, the kinds in turn, and takes them all back when told to, so
/// that the same few balls fall again and again.
/// </summary>
[Requires(typeof(CacheBehaviour))]
public sealed class BallFeeder : Behaviour
{
    /// <summary>The templates, in the order in which they drop.</summary>
    public Body3D[] balls = [];
    public float secondsApart = 0.7f;

    /// <summary>Whether balls drop.</summary>
    public bool feeding = true;

    private readonly List<Body3D> _dropped = [];
    private float _sinceLast;
    private int _next;

    /// <summary>The balls that have dropped since they were last gathered.</summary>
    public IReadOnlyList<Body3D> Dropped => _dropped;

    private PrefabCache<Behaviour> Cache => SceneObject.Require<CacheBehaviour>().cache!;

    protected override void OnCreate() => SceneObject.Require<CacheBehaviour>().Initialize();

    protected override void OnPhysicsStep()
    {
        _sinceLast += Clock.DeltaTime;
        if (feeding && _sinceLast >= secondsApart)
        {
            _sinceLast = 0f;
            Drop();
        }
    }

    /// <summary>Puts every ball that has dropped back into the cache, and begins the order again.</summary>
    public void Gather()
    {
        Cache.CacheAllInstances();
        _dropped.Clear();
        (_next, _sinceLast) = (0, 0f);
    }

    private void Drop()
    {
        var dropped = (Body3D)Cache.Pop(balls[_next], Transform);
        _next = (_next + 1) % balls.Length;
        dropped.Transform.LocalPose = Pose.Identity;
        dropped.IsKinematic = false;
        (dropped.Velocity, dropped.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        _dropped.Add(dropped);
    }
}
