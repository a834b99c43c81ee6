namespace Dravo.Content.Kit;

/// <summary>What every scene starts with: a camera, a warm sun and, if asked for, ground to stand on.</summary>
/// <example><c>new Stage().Ground().LookAt(Vector3.Zero, distance: 12)</c></example>
public sealed class Stage
{
    private const float GroundSize = 600;

    public Stage()
    {
        Camera = new SceneObject("camera").Add(new Camera { FieldOfView = 35, FarClip = 400 });
        Sun = new SceneObject("sun").Add(new Light
        {
            Type = LightType.Directional,
            Color = new Color(1, 0.95f, 0.84f),
            Shadows = LightShadows.Soft,
        });
        Sun.Transform.Rotation = Rotations.Euler(52, 38, 0);
        LookAt(Vector3.Zero, distance: 16);
    }

    /// <summary>The main camera. It is a root object, so that a level's camera can move it.</summary>
    public Camera Camera { get; }

    public Light Sun { get; }

    /// <summary>A parent for the scene's props.</summary>
    public SceneObject Scenery { get; } = new("scenery");

    /// <summary>
    /// Points the camera at a spot; it looks along z and down by <paramref name="pitch"/> degrees unless turned.
    /// </summary>
    public Stage LookAt(Vector3 target, float distance, float pitch = 35, float yaw = 0)
    {
        Quaternion rotation = Rotations.Euler(pitch, yaw, 0);
        Camera.Transform.Pose = new Pose(target - rotation * Vector3.UnitZ * distance, rotation);
        return this;
    }

    /// <summary>Makes the camera orthographic and has it look straight at the x-y plane, for a side view.</summary>
    public Stage SideOn(Vector2 center, float halfHeight)
    {
        (Camera.IsOrthographic, Camera.OrthographicSize) = (true, halfHeight);
        return LookAt(center.ToXY(), distance: 20, pitch: 0);
    }

    /// <summary>Adds a plain that reaches to the horizon, grass unless told otherwise. It has no collider.</summary>
    /// <param name="height">By default just under 0, so that floors laid at 0 show.</param>
    public Stage Ground(Color? color = null, float height = -0.02f)
    {
        // In pieces, because the depth across one huge triangle is too coarse for what lies just above it.
        const int Pieces = 12;
        const float Side = GroundSize / Pieces, Corner = (Side - GroundSize) / 2;
        Model ground = new Model("ground")
            .Tile(color ?? Palette.Grass, Side, Side).At(Corner, height, Corner).Repeat(Pieces, x: Side).Repeat(Pieces, z: Side);
        Scenery.AddChild(ground.Name).Show(ground).CastsShadows = false;
        return this;
    }
}
