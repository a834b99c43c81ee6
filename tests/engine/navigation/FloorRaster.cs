namespace Dravo.Tests.Engine;

/// <summary>
/// An independent judge of paths: the points of a fine raster that keep a clearance from boxes. Its distances, in steps of up to
/// two points, are within 3% of the straight ones.
/// </summary>
internal sealed class FloorRaster
{
    public const float Spacing = 0.125f;

    private static readonly Int2[] s_steps =
        [.. from x in Enumerable.Range(-2, 5) from y in Enumerable.Range(-2, 5) select new Int2(x, y)];

    private readonly HashSet<Int2> _free;

    public FloorRaster(Rect[] boxes, float halfSize, float clearance)
    {
        int reach = (int)((halfSize - clearance) / Spacing);
        IEnumerable<int> line = Enumerable.Range(-reach, 2 * reach + 1);
        _free = [.. from x in line from y in line where Clearance(boxes,
            new Vector2(x, y) * Spacing) >= clearance select new Int2(x, y)];
    }

    public static float Clearance(Rect[] boxes, Vector2 point) =>
        boxes.Min(box => Vector2.Distance(point, Vector2.Clamp(point, box.Min, box.Max)));

    public Vector2 RandomFreePoint(Rng rng) => (Vector2)_free.ElementAt(rng.Range(0, _free.Count)) * Spacing;

    /// <summary>The length of the shortest way between two free points; null when there is none.</summary>
    public float? Distance(Vector2 from, Vector2 to)
    {
        HashSet<Int2> unvisited = [.. _free];
        PriorityQueue<(Int2 Point, float Length), float> open = new([((Snap(from), 0f), 0f)]);
        while (open.TryDequeue(out (Int2 Point, float Length) way, out _))
        {
            if (way.Point == Snap(to))
            {
                return way.Length;
            }

            foreach (Int2 step in unvisited.Remove(way.Point) ? s_steps.Where(step => unvisited.Contains(way.Point + step)) : [])
            {
                float length = way.Length + ((Vector2)step).Length() * Spacing;
                open.Enqueue((way.Point + step, length), length + Vector2.Distance((Vector2)(way.Point + step) * Spacing, to));
            }
        }

        return null;
    }

    private static Int2 Snap(Vector2 point) => new(Maths.RoundToInt(point.X / Spacing), Maths.RoundToInt(point.Y / Spacing));
}
