using Dravo.Brackton;
using Dravo.Content.Kit;

namespace Dravo.Content.Game.House;

/// <summary>
/// An arrow on the floor by the worker, in the look of its guide arrow, that points the way to the slot that takes the
/// piece in its hands while no such slot is plainly in view: off the screen, or under the HUD. A piece for a room at the
/// back of the house would otherwise get only the signs of the rooms it is carried through. While the guide arrow leads
/// (the first delivery's tutorial, the way out), this one stays away, so that only one arrow shows.
/// </summary>
public sealed class SlotPointer : Behaviour
{
    public CharacterController worker = null!;

    /// <summary>Turns about the worker's feet toward the slot.</summary>
    public Transform arrow = null!;

    /// <summary>The arrow's drawing, out in front of the feet, which sways along its way.</summary>
    public Transform shape = null!;

    /// <summary>How far inside the screen's edge and off the HUD a slot is plainly in view, a share of the short side.</summary>
    public float clearance = 0.06f;

    /// <summary>How far the arrow sways to and fro along its way, and how many times a second.</summary>
    public float sway = 0.2f;
    public float swayFrequency = 1.2f;

    // Half the arrow's length, and how high the worker's head reaches.
    private const float HalfLength = 0.65f;
    private const float HeadTop = 1.7f;

    private readonly List<Renderer> _parts = [];
    private Vector3 _shapeAt;

    /// <summary>The arrow in the look of the guide arrow, lying flat and pointing along z.</summary>
    public static Model ArrowModel => new Model("arrow").Extrude(Palette.Yellow, Outlines.Arrow(0.8f, 1.3f), 0.08f).Turn(x: 90);

    /// <summary>Whether the arrow shows now.</summary>
    public bool Shows => arrow.SceneObject.IsActive;

    /// <summary>The way the arrow points on the floor.</summary>
    public Vector3 Direction => arrow.Rotation * Vector3.UnitZ;

    /// <summary>Gives the worker an arrow to the slot of the piece it carries.</summary>
    public static SlotPointer AddTo(SceneObject root, CharacterController worker)
    {
        SceneObject arrow = root.AddChild("slot pointer", new Vector3(0f, 0.1f, 0f));
        // At least as far out as the guide arrow, and further where the load would hide it.
        SceneObject shape = arrow.AddModel(ArrowModel, new Vector3(0f, 0f, 1.9f));
        shape.Get<MeshRenderer>()!.CastsShadows = false;
        arrow.IsActive = false;
        return root.Add(new SlotPointer { worker = worker, arrow = arrow.Transform, shape = shape.Transform });
    }

    protected override void OnStart()
    {
        _shapeAt = shape.LocalPosition;
        arrow.SceneObject.IsActive = false;
    }

    protected override void OnLateFrame()
    {
        bool shows = TryFindUnseenSlot(out Vector3 slot);
        if (arrow.SceneObject.IsActive != shows)
        {
            arrow.SceneObject.IsActive = shows;
        }

        if (!shows)
        {
            return;
        }

        Vector3 way = slot - worker.Transform.Position;
        Vector3 along = new Vector3(way.X, 0f, way.Z).Normalized;
        arrow.Rotation = Rotations.Look(along, Vector3.UnitY);
        float swing = sway * MathF.Sin(Clock.Time * swayFrequency * MathF.Tau);
        float clear = MathF.Max(_shapeAt.Z, Hidden(Camera.Main!, along) + HalfLength + sway);
        shape.LocalPosition = new Vector3(_shapeAt.X, _shapeAt.Y, clear + swing);
    }

    // How far along a way on the floor the camera's view of it is hidden by the worker's head and what it carries: the
    // camera looks down at a slant, so that a tall piece hides the floor well past its own far side.
    private float Hidden(Camera camera, Vector3 along)
    {
        Vector3 feet = worker.Transform.Position;
        float far = Vector3.Dot(OnFloor(camera, feet + new Vector3(0f, HeadTop, 0f), feet.Y) - feet, along);
        if (worker.carryManager.CurrentItem is { } piece)
        {
            _parts.Clear();
            foreach (Renderer part in piece.SceneObject.GetAllInChildren(_parts))
            {
                Bounds bounds = part.Bounds;
                for (int i = 0; i < 8; i++)
                {
                    Vector3 corner = bounds.Corner(i);
                    far = MathF.Max(far, Vector3.Dot(OnFloor(camera, corner, feet.Y) - feet, along));
                }
            }
        }

        return far;
    }

    // Where the camera's line of sight through a point meets the floor.
    private static Vector3 OnFloor(Camera camera, Vector3 point, float floor)
    {
        Vector3 sight = point - camera.Transform.Position;
        return sight.Y < -0.001f && point.Y > floor ? point + (sight * ((point.Y - floor) / -sight.Y)) : point;
    }

    // The nearest place that takes the carried piece, when none that does is plainly in view; only a piece out of its box
    // lights a place.
    private bool TryFindUnseenSlot(out Vector3 nearest)
    {
        nearest = default;
        if (worker.carryManager.CurrentItem is null || worker.nextHomeTutorialManager.Active || Camera.Main is not { } camera)
        {
            return false;
        }

        Vector3 from = worker.Transform.Position;
        float best = float.MaxValue;
        IReadOnlyList<SlotPreview> previews = SlotPreview.All;
        for (int i = 0; i < previews.Count; i++)
        {
            if (!previews[i].TryGetLitPoint(out Vector3 point))
            {
                continue;
            }

            if (IsPlainlyInView(camera, point))
            {
                return false;
            }

            float distance = Vector3.DistanceSquared(point, from);
            if (distance < best)
            {
                best = distance;
                nearest = point;
            }
        }

        return best < float.MaxValue;
    }

    // The viewport alone would count a slot under the HUD's bar and stars as seen; the player does not see it there.
    private bool IsPlainlyInView(Camera camera, Vector3 point)
    {
        Vector3 shown = camera.WorldToScreen(point);
        Vector2 size = camera.PixelSize;
        float margin = clearance * MathF.Min(size.X, size.Y);
        return shown.Z > 0f && shown.X >= margin && shown.Y >= margin && shown.X < size.X - margin
            && shown.Y < size.Y - margin && !ScreenReserve.IsUnderOverlay(shown.XY, margin);
    }
}
