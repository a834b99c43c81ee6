using Dravo.Brackton;
using Dravo.Content.Kit;

namespace Dravo.Content.Game.House;

/// <summary>
/// An arrow on the floor by the worker, in the look of its guide arrow, that points the way to the slot that takes the
/// piece in its hands while no such slot is plainly in view: off the screen, or under the HUD. A piece for a room at the
/// back of the house would otherwise get only the signs of the rooms it is carried through. It points along the walkable way,
/// to its next turn, so that it leads through doorways and not at a wall. Only one arrow shows: while the guide arrow leads to
/// a slot that takes the piece (the first delivery's tutorial), this one stays away; while it leads elsewhere (the way out,
/// once the last normal piece stands), it hides for as long as the piece in hand has a place here.
/// </summary>
public sealed class SlotPointer : Behaviour
{
    public CharacterController worker = null!;

    /// <summary>Turns about the worker's feet toward the slot.</summary>
    public Transform arrow = null!;

    /// <summary>The arrow's drawing, out in front of the feet, which sways along its way.</summary>
    public Transform shape = null!;

    /// <summary>The worker's signs of a wrong slot and of a wrong room, which hang over its load; the arrow lies past.</summary>
    public ParticleEmitter[] signs = [];

    /// <summary>Half the side of a sign as drawn at its largest.</summary>
    public float signHalf = 0.7f;

    /// <summary>How far inside the screen's edge and off the HUD a slot is plainly in view, a share of the short side.</summary>
    public float clearance = 0.06f;

    /// <summary>How far the arrow sways to and fro along its way, and how many times a second.</summary>
    public float sway = 0.2f;
    public float swayFrequency = 1.2f;

    // Half the arrow's length, and how high the worker's head reaches.
    private const float HalfLength = 0.65f;
    private const float HeadTop = 1.7f;

    // How often, and after how far a walk, the way is found again; and how near a turn counts as reached.
    private const float WayInterval = 0.25f;
    private const float WayWalk = 0.3f;
    private const float TurnReach = 0.6f;

    // How near the guide arrow's target must be to a lit slot for the guide arrow to lead to it.
    private const float SameSlot = 0.5f;

    private readonly List<Renderer> _parts = [];
    private readonly List<Vector3> _way = [];
    private Vector3 _shapeAt;
    private Vector3 _wayFrom;
    private Vector3 _wayTo;
    private float _wayTime = float.NegativeInfinity;
    private bool _hidesGuide;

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
        return root.Add(new SlotPointer
        {
            worker = worker,
            arrow = arrow.Transform,
            shape = shape.Transform,
            signs = [worker.errorParticle!, worker.roomErrorParticle!],
        });
    }

    protected override void OnStart()
    {
        _shapeAt = shape.LocalPosition;
        arrow.SceneObject.IsActive = false;
    }

    protected override void OnLateFrame()
    {
        bool shows = TryFindUnseenSlot(out Vector3 slot, out bool guideAside);
        HideGuide(guideAside);
        if (arrow.SceneObject.IsActive != shows)
        {
            arrow.SceneObject.IsActive = shows;
        }

        if (!shows)
        {
            return;
        }

        Vector3 way = WayTo(slot);
        Vector3 along = new Vector3(way.X, 0f, way.Z).Normalized;
        arrow.Rotation = Rotations.Look(along, Vector3.UnitY);
        float swing = sway * MathF.Sin(Clock.Time * swayFrequency * MathF.Tau);
        Camera camera = Camera.Main!;
        float clear = MathF.Max(_shapeAt.Z, Hidden(camera, along) + HalfLength + sway);
        clear = MathF.Min(clear, OnScreen(camera, along) - HalfLength - sway);
        shape.LocalPosition = new Vector3(_shapeAt.X, _shapeAt.Y, clear + swing);
    }

    // How far along a way on the floor from the feet the view reaches, short of its edge by the clearance; at least as far
    // as the arrow is put at the least, where the worker stands by the edge.
    private float OnScreen(Camera camera, Vector3 along)
    {
        Vector3 feet = worker.Transform.Position;
        Vector2 size = camera.PixelSize;
        float margin = clearance * MathF.Min(size.X, size.Y);
        float near = _shapeAt.Z + HalfLength + sway, far = 4f * near;
        for (int i = 0; i < 12; i++)
        {
            float mid = (near + far) / 2f;
            Vector3 shown = camera.WorldToScreen(feet + (along * mid));
            bool inside = shown.Z > 0f && shown.X >= margin && shown.Y >= margin && shown.X < size.X - margin
                && shown.Y < size.Y - margin;
            (near, far) = inside ? (mid, far) : (near, mid);
        }

        return near;
    }

    protected override void OnDisable() => HideGuide(false);

    // Takes the guide arrow's drawing off the floor, or gives it back.
    private void HideGuide(bool hides)
    {
        if (_hidesGuide != hides && worker.nextHomeTutorialManager.arrow is { } guide)
        {
            guide.SceneObject.IsActive = !hides;
            _hidesGuide = hides;
        }
    }

    // From the worker toward the next turn of the shortest walkable way to the slot, or straight at it where none is found.
    private Vector3 WayTo(Vector3 slot)
    {
        Vector3 from = worker.Transform.Position;
        if (Clock.Time - _wayTime > WayInterval || Flat(from - _wayFrom) > WayWalk || Flat(slot - _wayTo) > WayWalk)
        {
            (_wayFrom, _wayTo, _wayTime) = (from, slot, Clock.Time);
            Navigation.TryFindPath(from, slot, NavMesh.AllAreas, _way);
        }

        for (int i = 1; i < _way.Count; i++)
        {
            if (Flat(_way[i] - from) > TurnReach)
            {
                return _way[i] - from;
            }
        }

        return slot - from;
    }

    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    // How far along a way on the floor the camera's view of it is hidden by the worker's head, what it carries and the signs
    // over that: the camera looks down at a slant, so that a tall piece hides the floor well past its own far side.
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

        foreach (ParticleEmitter sign in signs)
        {
            if (!sign.IsPlaying)
            {
                continue;
            }

            // The sign faces the camera: what hides the floor is its top edge, which the camera draws furthest up.
            Vector3 top = sign.Transform.Position + (camera.Transform.Up * signHalf);
            Vector3 side = camera.Transform.Right * signHalf;
            for (int i = -1; i <= 1; i++)
            {
                far = MathF.Max(far, Vector3.Dot(OnFloor(camera, top + (side * i), feet.Y) - feet, along));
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
    // lights a place. The guide arrow goes aside while a piece in hand has a place here and it leads to none of them.
    private bool TryFindUnseenSlot(out Vector3 nearest, out bool guideAside)
    {
        nearest = default;
        guideAside = false;
        if (worker.carryManager.CurrentItem is null || Camera.Main is not { } camera)
        {
            return false;
        }

        CharacterController.NextHomeTutorialManager guide = worker.nextHomeTutorialManager;
        Vector3 from = worker.Transform.Position;
        float best = float.MaxValue;
        bool inView = false;
        IReadOnlyList<SlotPreview> previews = SlotPreview.All;
        for (int i = 0; i < previews.Count; i++)
        {
            if (!previews[i].TryGetLitPoint(out Vector3 point))
            {
                continue;
            }

            if (guide.Active && Flat(point - guide.TargetPos) < SameSlot)
            {
                return false;
            }

            inView |= IsPlainlyInView(camera, point);
            float distance = Vector3.DistanceSquared(point, from);
            if (distance < best)
            {
                best = distance;
                nearest = point;
            }
        }

        guideAside = guide.Active && best < float.MaxValue;
        return best < float.MaxValue && !inView;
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
