namespace Dravo.Core;

public sealed partial class GridInfo
{
    /// <summary>
    /// Fills the cells from one corner to the other, in world units. The start is rounded and the end compared as it is, so
    /// 0.6 to 2.4 covers 1 and 2. Corners that share an x or a y fill nothing.
    /// </summary>
    public void InsertRectangle(Vector3 corner1, Vector3 corner2, int decorID, Vector3 offset) =>
        WalkRectangle(corner1, corner2, offset, (grid, x, y, at) => grid.AddToGrid(x, y, decorID, at));

    /// <inheritdoc cref="InsertRectangle"/>
    public void DeleteRectangle(Vector3 corner1, Vector3 corner2, Vector3 offset) =>
        WalkRectangle(corner1, corner2, offset, (grid, x, y, at) => grid.Delete(x, y, at));

    /// <summary>Fills a cell for each whole step along the line's longer direction, in world units.</summary>
    public void InsertLine(Vector3 startPoint, Vector3 endPoint, int decorID, Vector3 offset)
    {
        Vector2 at = offset.XY;
        float slope = GetSlope(startPoint.XY, endPoint.XY);
        (float lowY, float highY) = (MathF.Min(startPoint.Y, endPoint.Y), MathF.Max(startPoint.Y, endPoint.Y));
        if (slope == c_slopeIsInfinite)
        {
            for (float y = Round(lowY); y <= highY; y++)
            {
                AddToGrid(startPoint.X, y, decorID, at);
            }
        }
        else if (slope is > 1f or < -1f)
        {
            for (float y = Round(lowY); y <= highY; y++)
            {
                AddToGrid(startPoint.X + ((y - startPoint.Y) / slope), y, decorID, at);
            }
        }
        else
        {
            (float left, float right) = (MathF.Min(startPoint.X, endPoint.X), MathF.Max(startPoint.X, endPoint.X));
            for (float x = Round(left); x <= right; x++)
            {
                AddToGrid(x, startPoint.Y + (slope * (x - startPoint.X)), decorID, at);
            }
        }
    }

    private static float GetSlope(Vector2 a, Vector2 b) => a.X == b.X ? c_slopeIsInfinite : (b.Y - a.Y) / (b.X - a.X);

    private void WalkRectangle(Vector3 corner1, Vector3 corner2, Vector3 offset, Action<GridInfo, float, float, Vector2> visit)
    {
        if (corner1.X == corner2.X || corner1.Y == corner2.Y)
        {
            return;
        }

        Vector3 low = Vector3.Min(corner1, corner2);
        Vector3 high = Vector3.Max(corner1, corner2);
        for (float y = Round(low.Y); y <= high.Y; y++)
        {
            for (float x = Round(low.X); x <= high.X; x++)
            {
                visit(this, x, y, offset.XY);
            }
        }
    }
}
