namespace Dravo.Core.Components;

/// <summary>An outline in a record's local plane, with how it is drawn and whether it collides.</summary>
[Serializable]
public struct Polygon(
    Corner[] corners,
    float skinScale = 1f,
    bool noCollider = false,
    bool openShape = false,
    bool noFill = false,
    float height = 0f)
{
    public Corner[] corners = corners;
    public bool noCollider = noCollider;

    /// <summary>The scale of the sprites along the outline.</summary>
    public float skinScale = skinScale;
    public bool openShape = openShape;

    /// <summary>The polygon is a line, not an area.</summary>
    public bool noFill = noFill;

    /// <summary>The height of the wall that is drawn along the outline.</summary>
    public float height = height;

    /// <summary>A polygon with no area counts as clockwise.</summary>
    public static bool IsClockWise(in Polygon polygon)
    {
        float twiceArea = 0f;
        for (int i = 0; i < polygon.corners.Length; i++)
        {
            (Vector2 start, Vector2 end) = polygon.Edge(i);
            twiceArea += (start.X * end.Y) - (start.Y * end.X);
        }

        return polygon.corners.Length < 3 || twiceArea <= 0f;
    }

    /// <summary>
    /// Tests by winding count. An edge counts from its lower end on and not at its upper end, so that an outline that
    /// passes through a corner at the point's height is counted once.
    /// </summary>
    public static bool Contains(in Polygon polygon, Vector2 position)
    {
        int winding = 0;
        for (int i = 0; i < polygon.corners.Length; i++)
        {
            (Vector2 start, Vector2 end) = polygon.Edge(i);
            bool onRight = GeometryUtils.PointLineRightSide(start, end, position);
            if (onRight && start.Y > position.Y && position.Y >= end.Y)
            {
                winding++;
            }
            else if (!onRight && start.Y <= position.Y && position.Y < end.Y)
            {
                winding--;
            }
        }

        return winding != 0;
    }

    /// <param name="closedShape">Repeats the first corner at the end.</param>
    public readonly void AddPositions2List(List<Vector2> list, bool closedShape)
    {
        foreach (Corner corner in corners)
        {
            list.Add(corner.position);
        }

        if (closedShape && corners.Length > 0)
        {
            list.Add(corners[0].position);
        }
    }

    /// <inheritdoc cref="AddPositions2List"/>
    public readonly Vector2[] ToVector2Array(bool closedShape)
    {
        List<Vector2> positions = [];
        AddPositions2List(positions, closedShape);
        return [.. positions];
    }

    private readonly (Vector2 Start, Vector2 End) Edge(int i) =>
        (corners[i].position, corners[(i + 1) % corners.Length].position);
}
