namespace Dravo;

public partial struct PolygonCalculatorEdgeCornerModule
{
    /// <summary>A corner's sides count as one when they meet at less than this, and the piece is then square.</summary>
    private const float DistinctSides = 40f;

    /// <summary>
    /// Where two lines cross; the first line's start when they do not cross in one point, which happens when it starts on
    /// the second, as it does at a right angle when a sprite's pivot lies on its border.
    /// </summary>
    internal static Vector2 Intersect(Vector2 l1s, Vector2 l1e, Vector2 l2s, Vector2 l2e) =>
        GeometryUtils.LineIntersectionPoint(l1s, l1e, l2s, l2e) is var point && point.IsFinite() ? point : l1s;

    private readonly void CalculateAllCornerVertexes()
    {
        foreach (ref CalculationCachePoint point in _calculationDataCache.AsSpan())
        {
            if (point.isCorner && !point.isDummyCorner)
            {
                CalculateCornerVertexes(ref point);
            }
        }
    }

    /// <summary>Places the four corners of the piece so that its pivot sits on the outline's offset sides.</summary>
    private readonly void CalculateCornerVertexes(ref CalculationCachePoint middlePoint)
    {
        Vector2 m = middlePoint.position;
        Vector2 previous = _calculationDataCache.array[middlePoint.prevPointIndex].position;
        Vector2 next = _calculationDataCache.array[middlePoint.nextPointIndex].position;
        float flip = middlePoint.isOuterCorner ? 1f : -1f;
        Vector2 pn = middlePoint.PrevNormal * flip;
        Vector2 nn = middlePoint.NextNormal * flip;
        bool distinct = pn != Vector2.Zero && nn != Vector2.Zero && Vector2.Angle(nn, pn) > DistinctSides;

        Sprite sprite = middlePoint.cornerSprite!;
        Vector2 pivot = GetSpriteNextPrevPivotDistance(
            _visualizer, sprite, middlePoint.cornerEdgeType, middlePoint.isOuterCorner, _polygonSkinScale,
            _visualizer.globalScale);
        (float dPrev, float dNext) = Sides(pivot, distinct);
        Vector2 inner = Intersect(m - (nn * dNext), next - (nn * dNext), m - (pn * dPrev), previous - (pn * dPrev));

        Vector2 size = GetSpriteNextPrevSize(sprite, middlePoint.cornerEdgeType, _polygonSkinScale, _visualizer.globalScale);
        (float sPrev, float sNext) = Sides(size, distinct);
        middlePoint.innerIntersectVertex = inner;
        middlePoint.nextVertex = inner + (nn * sNext);
        middlePoint.prevVertex = inner + (pn * sPrev);
        middlePoint.outerIntersectVertex = Intersect(
            m + (nn * (sNext - dNext)), next + (nn * (sNext - dNext)), m + (pn * (sPrev - dPrev)),
            previous + (pn * (sPrev - dPrev)));

        middlePoint.nextEdgeStartDistance = Vector2.Distance(m, inner + (nn * dNext));
        middlePoint.prevEdgeStartDistance = Vector2.Distance(m, inner + (pn * dPrev));
        middlePoint.nextEdgeStartNormal = (middlePoint.nextVertex - inner).Normalized * flip;
        middlePoint.prevEdgeEndNormal = (middlePoint.prevVertex - inner).Normalized * flip;
    }

    private static (float Previous, float Next) Sides(Vector2 measure, bool distinct) =>
        distinct ? (measure.X, measure.Y) : ((measure.X + measure.Y) / 2f, (measure.X + measure.Y) / 2f);

    /// <summary>
    /// Lets the corners on either side of a run that was too short share their points, and fits the sides beyond them to
    /// their new inner points. A corner without a piece keeps its own.
    /// </summary>
    private readonly void MergeCorners(int startIndex, int endIndex)
    {
        ref CalculationCachePoint start = ref _calculationDataCache.array[startIndex];
        ref CalculationCachePoint end = ref _calculationDataCache.array[endIndex];
        if (start.isDummyCorner || end.isDummyCorner || !start.isCorner || !end.isCorner)
        {
            return;
        }

        (Vector2 startNear, Vector2 startFar) =
            start.isOuterCorner ? (start.innerIntersectVertex, start.nextVertex) : (start.nextVertex, start.innerIntersectVertex);
        (Vector2 endNear, Vector2 endFar) =
            end.isOuterCorner ? (end.innerIntersectVertex, end.prevVertex) : (end.prevVertex, end.innerIntersectVertex);
        Vector2 near = (startNear + endNear) / 2f;
        Vector2 far = (startFar + endFar) / 2f;
        (start.nextVertex, start.innerIntersectVertex) = start.isOuterCorner ? (far, near) : (near, far);
        (end.prevVertex, end.innerIntersectVertex) = end.isOuterCorner ? (far, near) : (near, far);

        Vector2 beforeStart = _calculationDataCache.array[start.prevPointIndex].position;
        start.prevEdgeStartDistance = Vector2.Distance(
            start.position, Intersect(start.prevVertex, start.innerIntersectVertex, start.position, beforeStart));
        start.prevEdgeEndNormal = (start.prevVertex - start.innerIntersectVertex).Normalized * (start.isOuterCorner ? 1f : -1f);

        Vector2 afterEnd = _calculationDataCache.array[end.nextPointIndex].position;
        end.nextEdgeStartDistance = Vector2.Distance(
            end.position, Intersect(end.nextVertex, end.innerIntersectVertex, end.position, afterEnd));
        end.nextEdgeStartNormal = (end.nextVertex - end.innerIntersectVertex).Normalized * (end.isOuterCorner ? 1f : -1f);
    }

    private void DrawCorners()
    {
        foreach (CalculationCachePoint point in _calculationDataCache)
        {
            if (point.cornerEdgeType != CornerEdgeType.Unassigned && point.isCorner && point.cornerSprite is not null)
            {
                DrawCorner(point);
            }
        }
    }

    /// <summary>
    /// A quad over the piece's four points, turned and mirrored so that the sprite's inner edges face the shape.
    /// </summary>
    private void DrawCorner(in CalculationCachePoint point)
    {
        int o = _meshBuilder.vertices.Count;
        (int x, int p, int i) = (o + 1, o + 2, o + 3);
        _meshBuilder.vertices.Add(GetEdgeVertex(point.outerIntersectVertex));
        _meshBuilder.vertices.Add(GetEdgeVertex(point.nextVertex));
        _meshBuilder.vertices.Add(GetEdgeVertex(point.prevVertex));
        _meshBuilder.vertices.Add(GetEdgeVertex(point.innerIntersectVertex));
        MapCornerUV(point.cornerSprite!, point.cornerEdgeType, point.isOuterCorner);
        _meshBuilder.uvs.AddRange(_uvMapCache);
        if (point.isOuterCorner)
        {
            _meshBuilder.AddTriangle(o, i, p);
            _meshBuilder.AddTriangle(o, x, i);
        }
        else
        {
            _meshBuilder.AddTriangle(o, p, i);
            _meshBuilder.AddTriangle(o, i, x);
        }
    }

    /// <summary>Fills the scratch with the uvs of the outer, next, previous and inner points, in that order.</summary>
    private readonly void MapCornerUV(Sprite sprite, CornerEdgeType type, bool isOuterCorner)
    {
        Rect rect = sprite.Rect;
        Vector2 texture = new(sprite.Texture.Width, sprite.Texture.Height);
        Vector2 tl = new Vector2(rect.Min.X, rect.Max.Y) / texture;
        Vector2 tr = rect.Max / texture;
        Vector2 bl = rect.Min / texture;
        Vector2 br = new Vector2(rect.Max.X, rect.Min.Y) / texture;
        bool mainDiagonal = type is CornerEdgeType.TopLeftCorner or CornerEdgeType.BottomRightCorner;
        (_uvMapCache[0], _uvMapCache[1], _uvMapCache[2], _uvMapCache[3]) = (isOuterCorner, mainDiagonal) switch
        {
            (true, true) => (tl, tr, bl, br),
            (true, false) => (tr, br, tl, bl),
            (false, true) => (br, tr, bl, tl),
            (false, false) => (bl, br, tl, tr),
        };
    }
}
