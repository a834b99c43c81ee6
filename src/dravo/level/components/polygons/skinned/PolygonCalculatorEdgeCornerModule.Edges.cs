/*
 * Splits the cached outline into runs between corners and covers each run with edge slices in the
 * mesh builder. CalculateLineSegments fills the run list, EliminateTooShortLineSegments prunes it,
 * and DrawEdges picks and lays sprites for each run that is left. Corner vertices must be computed
 * first, because a run's drawn length and end normals come from its corner points. The sprite list
 * is scratch, refilled for each run.
 */
namespace Dravo;

public partial struct PolygonCalculatorEdgeCornerModule
{
    /// <summary>
    /// Tolerance, in world units, for judging that accumulated progress has reached either drawn
    /// end of a run.
    /// </summary>
    private const float Close = 0.0001f;

    /// <summary>Cuts the outline into runs from corner to corner. A run through point 0 is one run, not two.</summary>
    private readonly void CalculateLineSegments()
    {
        ExposedList<LineSegment> segments = _calculatedLineSegments;
        ExposedList<CalculationCachePoint> points = _calculationDataCache;
        segments.ClearFast();
        bool open = !points.array[0].isCorner;
        LineSegment run = open ? Begin(0) : default;
        var walker = new CalculationDataCacheEnumerator(points);
        do
        {
            int index = walker.CurrentIndex;
            ref CalculationCachePoint point = ref points.array[index];
            if (point.isCorner)
            {
                // A corner ends the run before it, and its own distance to the next point counts
                // towards the run after it.
                if (open)
                {
                    End(ref run, index);
                }

                (run, open) = (Begin(index), true);
            }

            run.length += point.DistanceToNextPoint;
        }
        while (walker.MoveToNextPoint());

        if (open)
        {
            End(ref run, walker.CurrentIndex);
        }

        // Point 0 lies inside a side here, so the first and last runs are halves of one. With
        // corners at 1 and 3 of five points, runs 0-1, 1-3 and 3-0 become 3-1 and 1-3. A lone run
        // means no corners and stays a loop from 0 to 0.
        if (!points.array[0].isCorner && segments.Count > 1)
        {
            LineSegment last = segments.RemoveLast();
            segments.array[0].startIndex = last.startIndex;
            segments.array[0].length += last.length;
        }
    }

    private readonly LineSegment Begin(int index) =>
        new(_calculationDataCache, index, GetEdgeType(_calculationDataCache.array[index].NextNormal));

    private readonly void End(ref LineSegment run, int index)
    {
        run.endIndex = index;
        _calculatedLineSegments.Add(run);
    }

    private readonly void EliminateTooShortLineSegments()
    {
        // Backwards, so that RemoveAt does not shift runs still to be checked. DrawLength is read
        // live from the corner points, so a merge can change the preceding run before its turn.
        for (int i = _calculatedLineSegments.Count - 1; i >= 0; i--)
        {
            LineSegment run = _calculatedLineSegments.array[i];
            if (run.DrawLength < _visualizer.minimumEdgeDrawLength)
            {
                MergeCorners(run.startIndex, run.endIndex);
                _calculatedLineSegments.RemoveAt(i);
            }
        }
    }

    private void DrawEdges()
    {
        for (int i = 0; i < _calculatedLineSegments.Count; i++)
        {
            DrawLineSegment(_calculatedLineSegments.array[i]);
        }
    }

    private void DrawLineSegment(in LineSegment run)
    {
        float stretch = PickEdgeSpritesToDraw(run);
        if (_edgeSpritesToDraw.Count == 0)
        {
            return;
        }

        // The limit stops the slices where the end corner's piece begins. One walker serves the
        // whole run, so each slice starts where the last stopped.
        var walker = new CalculationDataCacheEnumerator(
            _calculationDataCache, run.startIndex, run.endIndex, run.length - run.DrawEndOffset);
        walker.ForceMoveByUnits(run.DrawStartOffset);
        foreach (Sprite sprite in _edgeSpritesToDraw)
        {
            DrawEdgeSprite(ref walker, run, sprite, stretch, run.edgeCornerEdgeType);
        }
    }

    /// <summary>Picks slices until they cover the run, and gives the stretch that makes them fit it.</summary>
    private readonly float PickEdgeSpritesToDraw(in LineSegment run)
    {
        float drawLength = run.DrawLength;
        _edgeSpritesToDraw.ClearFast();
        var walker = new CalculationDataCacheEnumerator(_calculationDataCache, run.startIndex, run.endIndex);
        walker.ForceMoveByUnits(run.DrawStartOffset);
        float sum = 0f;
        bool exhausted;
        do
        {
            if (GetEdgeSprite(run.edgeCornerEdgeType, walker.CurrentPosition) is not { } sprite)
            {
                break;
            }

            _edgeSpritesToDraw.Add(sprite);
            float width = GetSpriteNextPrevSize(sprite, run.edgeCornerEdgeType, _polygonSkinScale, _visualizer.globalScale).X;
            if (width <= 0f)
            {
                break;
            }

            exhausted = walker.ForceMoveByUnits(width);
            sum += width;
        }
        while (sum < drawLength && !exhausted);

        // Widths of 4 over a drawn length of 10 pick three slices, sum 12, stretch 0.83. With a
        // minimum of 0.9 they would total 10.8, and the walker's limit cuts the last one short.
        return sum > 0f ? MathF.Max(drawLength / sum, _visualizer.edgeSpriteMinimumStretchValue) : 1f;
    }

    /// <summary>Lays one slice from where the walker stands, bending it at every point that it passes.</summary>
    private void DrawEdgeSprite(
        ref CalculationDataCacheEnumerator e, in LineSegment ls, Sprite sprite, float stretch, CornerEdgeType edgeCornerEdgeType)
    {
        Vector2 size = GetSpriteNextPrevSize(sprite, edgeCornerEdgeType, _polygonSkinScale, _visualizer.globalScale);
        float below = GetSpriteNextPrevPivotDistance(
            _visualizer, sprite, edgeCornerEdgeType, isOuterCorner: true, _polygonSkinScale, _visualizer.globalScale).Y;
        AddSlicePair(e.CurrentPosition, GetCurrentNormal(e, ls), size.Y, below, sprite, 0f);

        float travel = size.X * stretch;
        float remaining = travel;
        // Each move stops at the next outline point at the latest: with travel 4 and a point 1.5
        // ahead, cross-sections fall at fractions 0, 0.375 and 1. A move of 0, as at the limit,
        // ends the slice.
        while (remaining > 0f && e.MoveByUnits(remaining, out float moved) && moved > 0f)
        {
            remaining -= moved;
            int lower =
                AddSlicePair(e.CurrentPosition, GetCurrentNormal(e, ls), size.Y, below, sprite, (travel - remaining) / travel);
            // Vertices alternate inner and outer, so lower - 2 and lower - 1 are the previous
            // pair. Both triangles wind clockwise.
            _meshBuilder.AddTriangle(lower - 2, lower - 1, lower);
            _meshBuilder.AddTriangle(lower, lower - 1, lower + 1);
        }
    }

    /// <summary>Adds the inner and the outer vertex of a slice's cross-section and returns the inner one's index.</summary>
    private int AddSlicePair(Vector2 position, Vector2 normal, float thickness, float below, Sprite sprite, float fraction)
    {
        int lower = _meshBuilder.vertices.Count;
        // A thickness of 1 with below at 0.25 puts the pair 0.25 inside and 0.75 outside the
        // outline.
        _meshBuilder.vertices.Add(GetEdgeVertex(position - (normal * below)));
        _meshBuilder.vertices.Add(GetEdgeVertex(position + (normal * (thickness - below))));
        _meshBuilder.uvs.Add(GetLowerSpriteSliceUVCoord(sprite, fraction));
        _meshBuilder.uvs.Add(GetUpperSpriteSliceUVCoord(sprite, fraction));
        return lower;
    }

    /// <summary>At the ends of a run, the corner piece's own edge, so that slice and piece meet without a gap.</summary>
    private readonly Vector2 GetCurrentNormal(in CalculationDataCacheEnumerator e, in LineSegment ls)
    {
        ref CalculationCachePoint start = ref _calculationDataCache.array[ls.startIndex];
        ref CalculationCachePoint end = ref _calculationDataCache.array[ls.endIndex];
        // Dummy corners are skipped because their edge normals are never computed, and a zero
        // normal would collapse the slice's thickness.
        if (start.isCorner && !start.isDummyCorner && MathF.Abs(e.CurrentTotalProgress - ls.DrawStartOffset) < Close)
        {
            return start.nextEdgeStartNormal;
        }

        if (end.isCorner && !end.isDummyCorner && MathF.Abs(e.CurrentTotalProgress - (ls.length - ls.DrawEndOffset)) < Close)
        {
            return end.prevEdgeEndNormal;
        }

        return e.CurrentNormal;
    }
}
