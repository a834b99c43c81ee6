/*
 * Cuts a polygon at its reflex corners and fills each piece with triangles around the average of
 * its corners. A walk along the links looks for a corner whose bisector reaches another edge, adds
 * a point there and recurses into the loops on both sides of the cut; a loop without such a corner
 * is fanned. Points and links belong to the owner and grow together, so one index serves both.
 */
namespace Dravo;

public sealed partial class Triangulator
{
    /// <summary>
    /// Splits the polygon along the bisectors of its reflex corners and fans the convex pieces. A piece is a loop of
    /// successor links, which a split changes and then restores, so nothing is copied.
    /// </summary>
    private readonly struct TriangulatorWithMidPoints(Triangulator owner, bool connectMidPoints)
    {
        private const int MaxDepth = 30;
        private const int None = -1;
        private const float ShortestBisectorSquare = 0.00001f;

        public void Triangulate()
        {
            int initialCount = owner.Points.Count;
            InitLinkListFromPoints();
            TriangulateRecursive(0, 0);
            for (int i = initialCount; i < owner.Points.Count; i++)
            {
                owner.ExtraPoints.Add(Position(i));
            }
        }

        /// <summary>
        /// Brings the edge to the previous point to the length of the next one, so that their sum
        /// halves the angle, and negates it to point inside a reflex corner. Edges (2, 0) and (0,
        /// 1) give (-1, -1).
        /// </summary>
        private static Vector2 CalculateBisector(Vector2 toPrevious, Vector2 toNext) =>
            -(toPrevious * MathF.Sqrt(toNext.LengthSquared() / toPrevious.LengthSquared())) - toNext;

        private void InitLinkListFromPoints()
        {
            owner._links.ClearFast();
            for (int i = 0; i < owner.Points.Count; i++)
            {
                owner._links.Add((i + 1) % owner.Points.Count);
            }
        }

        private void TriangulateRecursive(int listHead, int depth)
        {
            // A piece that arrives at this depth is neither cut nor fanned, which bounds the
            // recursion.
            if (depth == MaxDepth)
            {
                return;
            }

            int previous = listHead;
            do
            {
                int corner = Next(previous);
                int across = TryCut(previous, corner);
                if (across != None)
                {
                    Split(corner, across, depth + 1);
                    return;
                }

                previous = corner;
            }
            while (previous != listHead);

            Fan(listHead);
        }

        /// <summary>The point at which the cut from a reflex corner ends, or none.</summary>
        private int TryCut(int previous, int corner)
        {
            Vector2 toPrevious = Position(previous) - Position(corner);
            Vector2 toNext = Position(Next(corner)) - Position(corner);
            if (!IsConcav(toPrevious, toNext))
            {
                return None;
            }

            Vector2 bisector = CalculateBisector(toPrevious, toNext);
            // Nearly opposite edges cancel out and leave no usable direction. Coincident points
            // give zero or NaN, which also fails here.
            return bisector.LengthSquared() >= ShortestBisectorSquare ? FindPointAccross(corner, bisector) : None;
        }

        /// <summary>Inserts a point where the bisector first meets an edge that does not touch the corner.</summary>
        private int FindPointAccross(int corner, Vector2 bisector)
        {
            Vector2 origin = Position(corner);
            var nearest = new ExtraEdgeDetails { index = None };
            Vector2 nearestCrossing = default;
            float nearestSquare = float.PositiveInfinity;
            // Leaves out the two edges at the corner, which meet the bisector at its origin.
            for (int start = Next(corner); Next(start) != corner; start = Next(start))
            {
                (Vector2 from, Vector2 to) = (Position(start), Position(Next(start)));
                float rate = GeometryUtils.LineIntersectionRate(from, to, origin, origin + bisector);
                Vector2 crossing = from + (to - from) * rate;
                float square = Vector2.DistanceSquared(crossing, origin);
                // The rate keeps the crossing on the edge, and the dot product keeps it ahead of
                // the corner. A parallel edge has no finite rate and fails.
                if (rate is >= 0f and <= 1f && Vector2.Dot(crossing - origin, bisector) >= 0f && square < nearestSquare)
                {
                    // The index is the one AddPoint gives out below, as the search itself adds no
                    // points.
                    nearest = new ExtraEdgeDetails { index = owner.Points.Count, p1 = start, p2 = Next(start), lerp = rate };
                    (nearestCrossing, nearestSquare) = (crossing, square);
                }
            }

            if (nearest.index != None)
            {
                owner.ExtraEdges.Add(nearest);
                Link(nearest.p1, AddPoint(nearestCrossing, nearest.p2));
            }

            return nearest.index;
        }

        /// <summary>
        /// Closes each piece in turn through the cut, so a corner of 270 degrees leaves 135 in
        /// both. The old successors are read first because linking overwrites them, and across
        /// needs its own back before the second loop runs on through it.
        /// </summary>
        private void Split(int corner, int across, int depth)
        {
            int afterCorner = Next(corner);
            int afterAcross = Next(across);
            int middle = connectMidPoints ? AddPoint((Position(across) + Position(corner)) * 0.5f, None) : None;

            LinkThrough(across, middle, corner);
            TriangulateRecursive(corner, depth);
            Link(across, afterAcross);

            LinkThrough(corner, middle, across);
            TriangulateRecursive(corner, depth);
            Link(corner, afterCorner);
        }

        private void Fan(int listHead)
        {
            // The index is taken before the centre exists, so no other point may be added until
            // the loop ends. Corners 0 to 3 with centre 4 give (4, 1, 2), (4, 2, 3), (4, 3, 0) and
            // (4, 0, 1).
            int center = owner.Points.Count;
            Vector2 sum = Vector2.Zero;
            int count = 0;
            int corner = listHead;
            do
            {
                corner = Next(corner);
                owner.AddTriangle(center, corner, Next(corner));
                sum += Position(corner);
                count++;
            }
            while (corner != listHead);

            AddPoint(sum / count, None);
        }

        private int AddPoint(Vector2 position, int next)
        {
            owner.Points.Add(position);
            owner._links.Add(next);
            return owner.Points.Count - 1;
        }

        private void LinkThrough(int from, int middle, int to)
        {
            if (middle == None)
            {
                Link(from, to);
                return;
            }

            Link(from, middle);
            Link(middle, to);
        }

        private void Link(int from, int to) => owner._links.array[from] = to;

        private int Next(int point) => owner._links.array[point];

        private Vector2 Position(int point) => owner.Points.array[point];
    }
}
