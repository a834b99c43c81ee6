namespace Dravo.Fx;

/// <summary>The masses and springs of an elastic band, and one step of their simulation.</summary>
public abstract class AElasticBandData
{
    private const float MostDrag = 10000f;

    private Vector2[] _points = [];

    public Mass[] Masses { get; set; } = [];

    public Spring[] Springs { get; set; } = [];

    public float SpringConstant { get; set; }

    /// <summary>The share of its velocity that a mass keeps after each spring that acts on it.</summary>
    public float DragScale { get; set; }

    public float GravityScale { get; set; }

    public abstract Vector2 EndPoint { get; set; }

    public abstract Vector2 StartPoint { get; set; }

    /// <summary>The masses' centres in index order, in an array that is replaced only when their number changes.</summary>
    public Vector2[] Points
    {
        get
        {
            if (_points.Length != Masses.Length)
            {
                _points = new Vector2[Masses.Length];
            }

            for (int i = 0; i < Masses.Length; i++)
            {
                _points[i] = Masses[i].center;
            }

            return _points;
        }
    }

    /// <summary>1 for no drag, down to 0.8 at the most.</summary>
    public static float GetDragScale(float dragValue) => Maths.Lerp(1f, 0.8f, Math.Clamp(dragValue, 0f, MostDrag) / MostDrag);

    /// <summary>Hooke's law on spring <paramref name="i"/>: positive pushes its first end away when compressed.</summary>
    public Vector2 GetSpringForce(int i)
    {
        Spring spring = Springs[i];
        Vector2 d = Masses[spring.oneEnd].center - Masses[spring.otherEnd].center;
        float length = d.Length();

        // Ends on one spot, as a snap leaves them, have no direction to push along.
        return length > 0 ? d / length * spring.springConstant * (spring.restingLength - length) : Vector2.Zero;
    }

    /// <summary>
    /// Moves the inner masses by gravity and their velocities, then has every spring change the velocities of its ends.
    /// The first and the last mass stay where they are.
    /// </summary>
    public virtual void Update(float deltaTime)
    {
        Vector2 fall = Physics2D.Gravity * GravityScale;
        for (int i = 1; i < Masses.Length - 1; i++)
        {
            ref Mass inner = ref Masses[i];
            inner.center += deltaTime * fall;
            inner.center += deltaTime * inner.velocity;
        }

        for (int i = 0; i < Springs.Length; i++)
        {
            Vector2 force = GetSpringForce(i);
            ref Mass one = ref Masses[Springs[i].oneEnd];
            ref Mass other = ref Masses[Springs[i].otherEnd];
            one.velocity += deltaTime * ((force / one.mass) - (0.1f * one.center.Normalized) - (0.01f * one.velocity));
            one.velocity *= DragScale;
            other.velocity -= deltaTime * ((force / other.mass) + (0.1f * other.center.Normalized) + (0.01f * other.velocity));
            other.velocity *= DragScale;
        }
    }

    /// <summary>Puts every mass on one end.</summary>
    public abstract void Snapback(bool isToAnchor);

    public abstract void PrepareBand(Vector2 anchorPos, Vector2 otherAnchorPos, ElasticBand.Settings settings);

    /// <summary>Settings from loose values, for the constructors that take them.</summary>
    protected static ElasticBand.Settings Loose(
        ElasticBand.DataType type, float mass, int numberOfSpring, int width, float springConstant, float gravityScale,
        float drag) =>
        new()
        {
            type = type,
            mass = mass,
            numberOfSpring = numberOfSpring,
            width = width,
            springConstant = springConstant,
            gravityScale = gravityScale,
            drag = drag,
        };

    protected void SetConstants(ElasticBand.Settings settings)
    {
        SpringConstant = settings.springConstant;
        DragScale = GetDragScale(settings.drag);
        GravityScale = settings.gravityScale;
    }

    protected Spring SpringBetween(int oneEnd, int otherEnd, float springConstant) => new()
    {
        oneEnd = oneEnd,
        otherEnd = otherEnd,
        restingLength = Vector2.Distance(Masses[oneEnd].center, Masses[otherEnd].center),
        springConstant = springConstant,
    };
}
