/*
 * Records where its object has been and draws that as a ribbon turned towards each camera.
 * OnLateFrame drops expired points and passes the object's position to Extend; Draw reads the same
 * list, gets a pair of edge vertices for each point from RungAt and fills the space between
 * neighbours. Points are in world space, and IsJoined links each to the one before, so one list
 * can hold several separate stretches.
 */
namespace Dravo.Engine;

/// <summary>A ribbon that its object leaves behind. Once it has stopped emitting and faded, it is no longer visible.</summary>
public sealed class Trail : Renderer
{
    /// <summary>Oldest first. While emitting, the last one moves with the object.</summary>
    private readonly List<Point> _points = [];
    private bool _wasEmitting;

    [field: Persist]
    public bool IsEmitting { get; set; } = true;

    /// <summary>Seconds for which a point lasts.</summary>
    [field: Persist]
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>At the object; the ribbon tapers to <see cref="EndWidth"/> as it ages.</summary>
    [field: Persist]
    public float Width { get; set; } = 0.2f;

    [field: Persist]
    public float EndWidth { get; set; }

    /// <summary>From new at 0 to expired at 1.</summary>
    [field: Persist]
    public Gradient? ColorOverLife { get; set; }

    /// <summary>How far the object moves before it leaves another point.</summary>
    [field: Persist]
    public float Spacing { get; set; } = 0.1f;

    public int PointCount => _points.Count;

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(_points.Count > 0 ? _points[0].Position : Transform.Position, Vector3.Zero);
            foreach (Point point in _points)
            {
                bounds = bounds.Including(point.Position);
            }

            return bounds.Expanded(MathF.Max(Width, EndWidth) / 2);
        }
    }

    private protected override bool HasContent => _points.Count > 0 || IsEmitting;

    public void Clear() => _points.Clear();

    internal override void Draw(DrawQueue queue, DrawList shapes, Camera camera)
    {
        Surface surface = SurfaceOf(0);
        shapes.Begin(queue, Matrix4x4.Identity, surface, Bounds);
        (DrawVertex Left, DrawVertex Right) previous = default;
        for (int i = 0; i < _points.Count; i++)
        {
            (DrawVertex Left, DrawVertex Right) rung = RungAt(i, camera);
            if (i > 0 && _points[i].IsJoined)
            {
                shapes.AddPolygon([previous.Left, rung.Left, rung.Right, previous.Right], surface.Texture);
            }

            previous = rung;
        }

        shapes.End();
    }

    protected override void OnLateFrame()
    {
        int expired = 0;
        while (expired < _points.Count && Clock.Time - _points[expired].Time > Lifetime)
        {
            expired++;
        }

        _points.RemoveRange(0, expired);
        if (IsEmitting)
        {
            // After a pause, or once no point is left, the head is unjoined and starts a new
            // stretch instead of bridging the gap.
            Extend(new Point(Transform.Position, Clock.Time, _wasEmitting && _points.Count > 0));
        }

        _wasEmitting = IsEmitting;
    }

    protected override void OnDisable()
    {
        // With the list empty, the first head after enabling is unjoined, although _wasEmitting
        // may still be true.
        Clear();
        base.OnDisable();
    }

    /// <summary>
    /// Moves the last point along until it is Spacing away from the one before, then leaves it
    /// there. With Spacing 0.1 and a fixed point at 0, a last point at 0.06 is replaced by a head
    /// at 0.12; the next head is added, as 0.12 is not below 0.1. An unjoined last point stays, so
    /// a stretch keeps its start.
    /// </summary>
    private void Extend(Point head)
    {
        if (head.IsJoined && _points is [.., var fixedPoint, { IsJoined: true } last]
            && Vector3.Distance(fixedPoint.Position, last.Position) < Spacing)
        {
            _points[^1] = head;
        }
        else
        {
            _points.Add(head);
        }
    }

    private (DrawVertex Left, DrawVertex Right) RungAt(int index, Camera camera)
    {
        Point point = _points[index];
        // The oldest point left may still be marked as joined to one that has expired, hence the
        // check of the index.
        Vector3 before = index > 0 && point.IsJoined ? _points[index - 1].Position : point.Position;
        Vector3 after = index + 1 < _points.Count && _points[index + 1].IsJoined ? _points[index + 1].Position : point.Position;
        Vector3 sight = camera.IsOrthographic ? camera.Transform.Forward : point.Position - camera.Transform.Position;
        float life = Maths.InverseLerp(0, Lifetime, Clock.Time - point.Time);
        // At right angles to both the sight and the ribbon, so the flat side faces the camera.
        // Width 0.2, EndWidth 0 and life 0.5 give 0.1, so 0.05 to each side.
        Vector3 side = Vector3.Cross(sight, after - before).Normalized * Maths.Lerp(Width, EndWidth, life) / 2;
        Color color = ColorOverLife?.Evaluate(life) ?? Color.White;
        return (new(point.Position + side, new Vector2(life, 1), color), new(point.Position - side, new Vector2(life, 0), color));
    }

    private readonly record struct Point(Vector3 Position, float Time, bool IsJoined);
}
