namespace Dravo.Fx;

/// <summary>
/// A chain or ring of masses on springs, drawn as a bending strip. Its first mass follows the band's object, its far end is
/// pinned at the world origin, and setting <see cref="isSnapTriggered"/> snaps the whole band onto one end for ten frames.
/// </summary>
public sealed class ElasticBand : Behaviour
{
    private const float SnapStep = 0.125f;

    public SceneObject? AnchorPoint;
    public Settings setting = new() { numberOfSpring = 10, width = 10, springConstant = 50, drag = 100, gravityScale = 1 };
    public Material? material;

    /// <summary>Snap onto the start point (the pinned end) rather than onto the end point.</summary>
    public bool isSnapToAnchor;

    /// <summary>A snap in progress; set it to start one. A ring ignores it.</summary>
    public bool isSnapTriggered;

    /// <summary>The progress of a snap.</summary>
    public float ctrlFLoat;

    /// <summary>World width of the drawn strip.</summary>
    public float stripWidth = 0.3f;

    private AElasticBandData? _data;

    /// <summary>An open chain or a ring.</summary>
    public enum DataType
    {
        Linear = 0,
        Circlar = 1,
    }

    public ElasticBandGraphics? Graphics { get; private set; }

    public AElasticBandData? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (Graphics is not null)
            {
                Graphics.Data = value;
            }
        }
    }

    /// <summary>Makes the band's masses, with the free end at <paramref name="anchorPoint"/>.</summary>
    public void GenerateData(Vector2 anchorPoint, Settings settings) => Data = settings.type == DataType.Circlar
        ? new CircularElasticBandData(anchorPoint, settings)
        : new LinearElasticBandData(anchorPoint, settings);

    public void Snapback(bool isToAnchor)
    {
        Data?.Snapback(isToAnchor);
        Graphics?.SnapBack(isToAnchor);
    }

    protected override void OnCreate()
    {
        var root = new SceneObject("Graphic Root");
        root.Transform.SetParent(Transform, keepWorldPlacement: false);
        Graphics = root.Add(new ElasticBandGraphics());
        Vector3 anchor = AnchorPoint.Exists() ? AnchorPoint.Transform.Position : Transform.Position;
        GenerateData(anchor.XY, setting);
        Graphics.Skin.Width = stripWidth;
        Graphics.ReConstruct(material);
    }

    protected override void OnPhysicsStep() => Data?.Update(Clock.FixedDeltaTime);

    protected override void OnFrame()
    {
        if (Data is null || Graphics is null)
        {
            return;
        }

        Graphics.Paint(Data);

        // A ring has no ends to snap onto.
        if (isSnapTriggered && Data is CircularElasticBandData)
        {
            isSnapTriggered = false;
        }

        if (isSnapTriggered)
        {
            Snapback(isSnapToAnchor);
            if (ctrlFLoat > 1)
            {
                isSnapTriggered = false;
            }

            ctrlFLoat += SnapStep;
            if (AnchorPoint.Exists())
            {
                AnchorPoint.Transform.Position = Transform.Position;
            }
        }
        else
        {
            ctrlFLoat = 0;
            Data.EndPoint = Transform.Position.XY;
        }
    }

    /// <summary>How a band is made.</summary>
    [Serializable]
    public struct Settings
    {
        public DataType type;

        /// <summary>The band's length at rest, or the ring's size.</summary>
        public int width;

        /// <summary>Not used: every mass weighs 1.</summary>
        public float mass;

        /// <summary>The number of masses; at least 1.</summary>
        public int numberOfSpring;
        public float springConstant;
        public float drag;
        public float gravityScale;
    }
}
