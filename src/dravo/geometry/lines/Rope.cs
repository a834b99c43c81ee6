namespace Dravo;

/// <summary>A sprite line whose pieces are the links of a physical chain.</summary>
public sealed class Rope : Behaviour
{
    public LineRendererPlus line = null!;
    public RopePhysics physics = null!;

    /// <summary>The points along which the rope was last laid.</summary>
    public Vector2[] pointPositions = [];

    public int linkCount = 2;

    /// <summary>The width of the links; the line is drawn twice as wide.</summary>
    public float thickness = 1f;

    public int LinkCount
    {
        get => linkCount;
        set
        {
            if (Math.Max(1, value) != linkCount)
            {
                Reconstruct(Math.Max(1, value));
            }
        }
    }

    public float Thickness
    {
        get => thickness;
        set
        {
            value = MathF.Max(0f, value);
            if (value != thickness && pointPositions.Length > 0)
            {
                SetPoints(pointPositions, value);
            }

            thickness = value;
        }
    }

    /// <summary>Makes the rope anew: straight along +x, with a thickness of 1.</summary>
    public void Reconstruct(int linkCount)
    {
        this.linkCount = linkCount;
        thickness = 1f;
        pointPositions = RopePhysics.StraightPoints(linkCount, 2f * thickness);
        line.Initialize(pointPositions, 2f * thickness);
        physics.Construct(line.GetPieces());
        physics.UpdatePoints(pointPositions, thickness);
    }

    /// <summary>Lays the rope along points, one more than it has links.</summary>
    public void SetPoints(Vector2[] points, float thickness)
    {
        pointPositions = points;
        this.thickness = thickness;
        physics.UpdatePoints(points, thickness);
        line.Initialize(points, 2f * thickness);
    }
}
