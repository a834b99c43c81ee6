/*
 * Reports the box's corners to the meshes through Navigation, which calls ReportChange each frame
 * before carving; _carved remembers the last report, so an unchanged box is not cut again.
 */
namespace Dravo.Engine;

/// <summary>A box that is carved out of the navigation meshes for as long as it is enabled.</summary>
public sealed class NavObstacle : Behaviour
{
    private (Matrix4x4 Placement, Vector3 Center, Vector3 Size)? _carved;

    [field: Persist]
    public Vector3 Center { get; set; }

    [field: Persist]
    public Vector3 Size { get; set; } = Vector3.One;

    internal Vector3[] Corners()
    {
        var corners = new Vector3[8];
        for (int i = 0; i < corners.Length; i++)
        {
            // The low three bits of i choose the side on each axis: 5 gives (1, 0, 1), hence (0.5,
            // -0.5, 0.5).
            Vector3 side = new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1) - new Vector3(0.5f);
            corners[i] = Transform.TransformPoint(Center + side * Size);
        }

        return corners;
    }

    internal void ReportChange()
    {
        (Matrix4x4, Vector3, Vector3) now = (Transform.LocalToWorld, Center, Size);
        if (_carved?.Equals(now) != true)
        {
            _carved = now;
            Navigation.Instance.SetObstacle(this, Corners());
        }
    }

    protected override void OnEnable() => Navigation.Instance.Obstacles.Add(this);

    protected override void OnDisable()
    {
        // Without this, a box enabled again in the same place would count as unchanged and not be
        // carved.
        _carved = null;
        Navigation.Instance.Obstacles.Remove(this);
        Navigation.Instance.SetObstacle(this, []);
    }
}
