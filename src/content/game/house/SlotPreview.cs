using Dravo.Brackton;
using Dravo.Content.Kit;

namespace Dravo.Content.Game.House;

/// <summary>
/// What an empty slot shows: a faint copy of the piece that belongs there, inside a dashed outline of its footprint, for the
/// main piece and, once that stands, for each child piece still to come. While the worker carries a piece, the place that
/// takes it glows and pulses and every other slot fades back.
/// </summary>
public sealed class SlotPreview : Behaviour
{
    /// <summary>Pulses of the slot that takes the carried piece, a second.</summary>
    public float pulseFrequency = 1.5f;

    /// <summary>The soft patch under the place that takes the carried piece.</summary>
    public SpriteRenderer? glow;

    /// <summary>Twinkles over the place that takes the carried piece.</summary>
    public ParticleEmitter? sparkles;

    // The glow reaches this far beyond the outline on each side.
    private const float GlowMargin = 0.35f;

    private static readonly Color Idle = Palette.Yellow;
    private static readonly Color Faded = Palette.Slate.WithAlpha(0.35f);

    private readonly List<Place> _places = [];
    private ItemDropZone _zone = null!;
    private CharacterController? _worker;
    private int _lit = -2;

    /// <summary>A soft square that lights the floor, drawn at any size without losing its soft rim.</summary>
    public static Sprite Glow => Shared.Once(() => new Painter("slot glow", 64, 64)
        .Fill(Figure.Box(32, 32, 44, 44, 8), Color.White, blur: 8)
        .ToSprite(pixelsPerUnit: 64, border: 20));

    /// <summary>Gives a slot marker its preview, with the glow and twinkles of the place that takes the carried piece.</summary>
    public static SlotPreview AddTo(SceneObject marker)
    {
        SceneObject glow = marker.AddChild("glow", new Vector3(0f, 0.02f, 0f));
        glow.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        SpriteRenderer patch = glow.Add(
            new SpriteRenderer { Sprite = Glow, Material = Materials.Glowing, Color = Palette.Yellow });
        ParticleEmitter sparkles = marker.AddChild("sparkles", new Vector3(0f, 0.4f, 0f))
            .Add(new ParticleEmitter { Style = Particles.Sparkles, PlaysOnEnable = false });
        return marker.Add(new SlotPreview { glow = patch, sparkles = sparkles });
    }

    /// <summary>Which place glows: -1 the main piece's, i that of child i, -2 none.</summary>
    public int LitPlace => _lit;

    /// <summary>The slots of the world that show a preview.</summary>
    public static IReadOnlyList<SlotPreview> All => World.Local<Registry>().previews;

    /// <summary>Where on the floor the place that takes the carried piece is; false while none of this slot's does.</summary>
    public bool TryGetLitPoint(out Vector3 point)
    {
        point = default;
        if (_lit == -2)
        {
            return false;
        }

        Vector3 at = _places[_lit + 1].at;
        point = Transform.TransformPoint(new Vector3(at.X, 0f, at.Z));
        return true;
    }

    /// <summary>Whether the copy of the main piece (-1) or of child i shows.</summary>
    public bool Shows(int place) => _places[place + 1].root.IsActive;

    /// <summary>The colour of the copy of the main piece (-1) or of child i, which says how far it stands out.</summary>
    public Color CopyColor(int place) => _places[place + 1].Color;

    protected override void OnEnable() => World.Local<Registry>().previews.Add(this);

    protected override void OnDisable() => World.Local<Registry>().previews.Remove(this);

    protected override void OnStart()
    {
        _zone = SceneObject.Get<ItemDropZone>()!;
        DropZoneComponent.Data slot = _zone.Spawner;
        CargoItem main = slot.requiredItem;
        Transform mainRoot = main.Transform;
        _places.Add(AddPlace("main copy", mainRoot, mainRoot, main, _zone.visualModule.sprite));
        for (int i = 0; i < slot.ChildItemCount; i++)
        {
            CargoItem child = slot.requiredItem.children![i];
            SpriteRenderer outline = AddOutline(child);
            _places.Add(AddPlace($"child copy {i}", mainRoot, child.Transform, child, outline));
        }

        if (glow is not null)
        {
            glow.SceneObject.IsActive = false;
        }
    }

    protected override void OnFrame()
    {
        DropZoneComponent.Data slot = _zone.Spawner;
        _worker ??= GameComponentIdleShopping.Get(slot.Player)?.Worker;
        CargoItem? carried = _worker is { } worker ? worker.carryManager.CurrentItem : null;
        int lit = carried is not null && slot.CanTakeCargo(carried)
            && slot.TryFindCargoPath(carried, out DropZoneComponent.ItemPath path)
            ? path.Value - 1
            : -2;
        bool mainPlaced = slot.IsUnlocked(-1);
        float pulse = 0.5f + (0.5f * MathF.Sin(Clock.Time * pulseFrequency * MathF.Tau));
        for (int i = 0; i < _places.Count; i++)
        {
            Place place = _places[i];
            int index = i - 1;
            bool empty = index < 0 ? !mainPlaced : mainPlaced && !slot.IsUnlocked(index);
            place.root.IsActive = empty;
            if (place.outline is { } outline && index >= 0)
            {
                outline.Enabled = empty;
            }

            if (empty)
            {
                Look look = lit == -2 ? (carried is null ? Look.Idle : Look.Faded) : lit == index ? Look.Lit : Look.Faded;
                place.Show(look, pulse);
            }
        }

        Light(lit, pulse);
    }

    private void Light(int lit, float pulse)
    {
        if (lit != _lit)
        {
            _lit = lit;
            bool on = lit != -2;
            if (glow is not null)
            {
                glow.SceneObject.IsActive = on;
                if (on)
                {
                    Place place = _places[lit + 1];
                    glow.Transform.LocalPosition = new Vector3(place.at.X, glow.Transform.LocalPosition.Y, place.at.Z);
                    glow.Transform.LocalRotation = Rotations.Euler(90f, place.yaw, 0f);
                    glow.Size = place.area + new Vector2(2f * GlowMargin);
                }
            }

            if (sparkles is not null)
            {
                if (on)
                {
                    Place place = _places[lit + 1];
                    sparkles.Transform.LocalPosition = new Vector3(place.at.X, sparkles.Transform.LocalPosition.Y, place.at.Z);
                    sparkles.Play();
                }
                else
                {
                    sparkles.Stop();
                }
            }
        }

        if (glow is { SceneObject.IsActive: true })
        {
            glow.Color = Palette.Yellow.WithAlpha(0.45f + (0.45f * pulse));
        }
    }

    // A dashed outline on the floor where a child piece will stand: the main piece's own outline is the marker's.
    private SpriteRenderer AddOutline(CargoItem child)
    {
        Pose pose = DropZoneComponent.Data.GetRelativePose(_zone.Spawner.requiredItem.Transform, child.Transform);
        SceneObject outline = SceneObject.AddChild("child outline", new Vector3(pose.Position.X, 0.03f, pose.Position.Z));
        outline.Transform.LocalRotation = Rotations.Euler(90f, Yaw(pose.Rotation), 0f);
        return outline.Add(new SpriteRenderer { Sprite = HouseRooms.Dashes, Size = child.area, Color = Idle });
    }

    /// <summary>
    /// A copy of what a piece's template draws, without its child pieces and without the objects that only an upgrade shows,
    /// placed where the template places it about the main piece's root.
    /// </summary>
    private Place AddPlace(string name, Transform mainRoot, Transform pieceRoot, CargoItem piece, SpriteRenderer? outline)
    {
        SceneObject root = SceneObject.AddChild(name);
        root.Transform.LocalScale = mainRoot.WorldScale;
        var renderers = new List<MeshRenderer>();
        foreach (MeshRenderer source in pieceRoot.SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (source.Mesh is not { } mesh || !IsShown(source.Transform, pieceRoot, piece))
            {
                continue;
            }

            SceneObject copy = root.AddChild(source.SceneObject.Name, mainRoot.InverseTransformPoint(source.Transform.Position));
            copy.Transform.LocalRotation = mainRoot.Rotation.Inverted * source.Transform.Rotation;
            copy.Transform.LocalScale = source.Transform.WorldScale / mainRoot.WorldScale;
            renderers.Add(copy.Add(
                new MeshRenderer { Mesh = mesh, Material = Ghost, CastsShadows = false, ReceivesShadows = false }));
        }

        Pose pose = DropZoneComponent.Data.GetRelativePose(mainRoot, pieceRoot);
        return new Place(root, [.. renderers], outline, pose.Position, Yaw(pose.Rotation), piece.area);
    }

    // Drawn by the piece itself: active up to the piece's root, and not part of one of its child pieces.
    private static bool IsShown(Transform part, Transform pieceRoot, CargoItem piece)
    {
        for (Transform? at = part; at is not null && at != pieceRoot; at = at.Parent)
        {
            if (!at.SceneObject.IsActive || (at.SceneObject.Get<CargoItem>() is { } other && other != piece))
            {
                return false;
            }
        }

        return true;
    }

    private static float Yaw(Quaternion rotation)
    {
        Vector3 forward = rotation * Vector3.UnitZ;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    /// <summary>See-through and lit, so that the copy keeps the piece's shape and colours but reads as not yet there.</summary>
    private static Material Ghost =>
        Shared.Once(() => new Material(new Surface { Blend = Blend.Alpha, Gloss = 0.3f }) { Name = "slot copy" });

    private sealed class Registry
    {
        public readonly List<SlotPreview> previews = [];
    }

    private enum Look
    {
        Idle,
        Lit,
        Faded,
    }

    private sealed record Place(
        SceneObject root, MeshRenderer[] renderers, SpriteRenderer? outline, Vector3 at, float yaw, Vector2 area)
    {
        public Color Color { get; private set; }

        public void Show(Look look, float pulse)
        {
            (Color copy, Color line) = look switch
            {
                Look.Lit => (new Color(1f, 1f, 1f, 0.4f + (0.3f * pulse)), Color.Lerp(Palette.Yellow, Color.White, pulse)),
                Look.Faded => (new Color(1f, 1f, 1f, 0.12f), Faded),
                _ => (new Color(1f, 1f, 1f, 0.35f), Idle),
            };
            Color = copy;
            foreach (MeshRenderer renderer in renderers)
            {
                renderer.Color = copy;
            }

            if (outline is not null)
            {
                outline.Color = line;
            }
        }
    }
}
