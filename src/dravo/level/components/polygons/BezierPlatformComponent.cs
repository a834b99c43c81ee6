namespace Dravo.Core.Components;

/// <summary>A platform whose one outline is sampled from a path.</summary>
public sealed class BezierPlatformComponent : BasePlatformComponent<BezierPlatformComponent.Data>
{
    [Serializable]
    public new sealed class Data : BasePlatformComponent<Data>.Data
    {
        public BezierPath3D bezierData = new();

        public Data() => subdivisionCount = 6;

        /// <summary>
        /// One polygon through points along the path, from its start; no corners for a path of fewer than 2 points.
        /// </summary>
        public override Polygon[] GetPolygons()
        {
            if (bezierData.Points.Count < 2)
            {
                return [new Polygon([])];
            }

            var corners = new List<Corner>();
            float step = 1f / subdivisionCount;
            BezierPath3D.SegmentEnumerator walker = bezierData.GetEnumerator(step);
            while (walker.MoveForwardByPercent(step))
            {
                corners.Add(new Corner(walker.CurrentPoint.XY));
            }

            return [new Polygon([.. corners])];
        }
    }
}
