namespace Dravo.Core.Components;

/// <summary>A platform of authored polygons, whose corners may be rounded along a smooth path.</summary>
public sealed class PolygonComponent : BasePlatformComponent<PolygonComponent.Data>
{
    [Serializable]
    public new sealed class Data : BasePlatformComponent<Data>.Data
    {
        public Polygon[] polygons = [DefaultPolygon];

        /// <summary>The length of the smoothing path's controls, as a fraction of the distance to the next corner.</summary>
        public float cubicness = 0.3f;

        public Data() => subdivisionCount = 1;

        /// <summary>The shape of a new record: a triangle standing on its base.</summary>
        public static Polygon DefaultPolygon => new([new(new(0, 1)), new(new(-1, -1)), new(new(1, -1))]);

        /// <summary>The smoothed polygons, worked out again only when another record has asked since.</summary>
        public override Polygon[] GetPolygons()
        {
            ref PolygonRasterizer cache = ref World.Local<PolygonRasterizer.Holder>().value;
            if (cache._owner == this && !Platform.IsEditor)
            {
                return cache._polygons!;
            }

            cache._polygons = PolygonUtilities.GetSubdividedPolygon(polygons, subdivisionCount, cubicness);
            cache._owner = this;
            return cache._polygons;
        }

        /// <summary>The latest smoothed shape and the record that it belongs to.</summary>
        public struct PolygonRasterizer
        {
            public Polygon[]? _polygons;
            public Data? _owner;

            internal sealed class Holder
            {
                public PolygonRasterizer value;
            }
        }
    }
}
