namespace Dravo.Core.Components;

/// <summary>
/// The record of a level camera. While it is <see cref="Active"/> it competes in the level's <see cref="CameraManager"/>.
/// </summary>
[Serializable]
public abstract class ACameraComponentData : WiredComponent, IRotationOwner, CameraManager.ICamera
{
    public Quaternion rotation = Quaternion.Identity;
    public int priority;
    public CameraManager.CameraData data = new();

    private bool _activated;

    public Quaternion Rotation { get => rotation; set => rotation = value; }

    int CameraManager.ICamera.Priority => priority;

    CameraManager.CameraData CameraManager.ICamera.Data => data;

    public LevelPlayer LevelPlayer => Player;

    /// <summary>The records of the same piece.</summary>
    public Dictionary<int, BaseComponent> Components => Args.components;

    /// <summary>Whether the camera wants to be the active one. A camera of higher priority may still have the view.</summary>
    public bool Active
    {
        get => _activated;
        set
        {
            if (value == _activated)
            {
                return;
            }

            _activated = value;
            if (value)
            {
                CameraManager.Get(Player).Activate(this);
            }
            else
            {
                CameraManager.Get(Player).Deactivate(this);
            }
        }
    }

    /// <summary>The scene camera that this record moves.</summary>
    public abstract Camera? CameraToUpdate { get; set; }

    /// <summary>Reduces a rotation to its heading.</summary>
    public static Quaternion FlattenRotation(Quaternion rotation) =>
        Rotations.Look((rotation * Vector3.UnitZ) with { Y = 0f }, Vector3.UnitY);

    /// <summary>Eases the forward and the up direction separately, as <see cref="CameraSmoothing"/> eases a position.</summary>
    public static Quaternion ApproachRotation(Quaternion target, Quaternion current, float amount, Quaternion prev, float dt)
    {
        ToComponents(target, out Vector3 targetForward, out Vector3 targetUp);
        ToComponents(current, out Vector3 forward, out Vector3 up);
        ToComponents(prev, out Vector3 prevForward, out Vector3 prevUp);
        return Rotations.Look(
            CameraSmoothing.CameraApproach(targetForward, forward, new Vector3(amount), prevForward, dt),
            CameraSmoothing.CameraApproach(targetUp, up, new Vector3(amount), prevUp, dt));
    }

    public static void ToComponents(Quaternion rotation, out Vector3 forward, out Vector3 up) =>
        (forward, up) = (rotation * Vector3.UnitZ, rotation * Vector3.UnitY);

    public abstract void Activated();

    public abstract void Deactivated();

    public abstract void UpdateCamera();
}
