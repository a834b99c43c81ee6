namespace Dravo.Core.Components;

/// <summary>
/// A level's registry of the cameras that want to be active. The one of highest priority moves the scene camera.
/// </summary>
public sealed class CameraManager
{
    public const string c_tag = "dvCmMng";

    private const int None = -1;

    private readonly AutoIndexedMap<ICamera> _activeDatas = new();
    private int _activeId = None;

    public interface ICamera
    {
        /// <summary>A camera of negative priority never becomes active.</summary>
        int Priority { get; }

        CameraData Data { get; }

        Camera? CameraToUpdate { get; }

        void Activated();

        void Deactivated();

        /// <summary>Called once a frame while the camera is the active one.</summary>
        void UpdateCamera();
    }

    public ICamera? ActiveCamera => _activeId == None ? null : _activeDatas[_activeId];

    public CameraData? ActiveData => ActiveCamera?.Data;

    /// <summary>-1 when no camera is active.</summary>
    public int ActivePriority => ActiveCamera?.Priority ?? None;

    /// <summary>The level's manager, which is made on first use.</summary>
    public static CameraManager Get(LevelPlayer player) => player.GetOrCreateExtra(c_tag, Create);

    /// <summary>Registers a camera. It takes over only from one of lower priority.</summary>
    public void Activate(ICamera camera)
    {
        int key = _activeDatas.AddElement(camera);
        if (camera.Priority > ActivePriority)
        {
            ActiveCamera?.Deactivated();
            _activeId = key;
            camera.Activated();
        }
    }

    /// <summary>
    /// Removes a camera; if it was the active one, the best of the others takes over. False when it was not registered.
    /// </summary>
    public bool Deactivate(ICamera camera)
    {
        (int key, int successor) = FindWithSuccessor(camera);
        if (!_activeDatas.RemoveElement(key))
        {
            return false;
        }

        if (key == _activeId)
        {
            _activeId = successor;
            camera.Deactivated();
            ActiveCamera?.Activated();
        }

        return true;
    }

    private static CameraManager Create(LevelPlayer player)
    {
        var manager = new CameraManager();
        player.RoutineManager.DoRoutine((_, _) => manager.ActiveCamera?.UpdateCamera());
        return manager;
    }

    private (int Key, int Successor) FindWithSuccessor(ICamera camera)
    {
        (int found, int successor, int highest) = (None, None, None);
        foreach ((int key, ICamera candidate) in _activeDatas.GetPairEnumerator())
        {
            if (candidate == camera)
            {
                found = key;
            }
            else if (candidate.Priority > highest)
            {
                (successor, highest) = (key, candidate.Priority);
            }
        }

        return (found, successor);
    }

    /// <summary>
    /// How a camera sits relative to its target, and how eagerly it gets there. See <see cref="CameraSmoothing"/>.
    /// </summary>
    [Serializable]
    public sealed class CameraData
    {
        public Vector3 moveForce = new(10f);
        public float angularMoveForce = 1f;
        public Pose offset = Pose.Identity;
    }
}
