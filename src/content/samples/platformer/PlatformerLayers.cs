namespace Dravo.Content.Samples;

/// <summary>The physics layers of side-view levels, and which of them meet.</summary>
internal static class PlatformerLayers
{
    public const int Solid = 0, SemiSolid = 1, Characters = 2, Hits = 3, Detection = 4, Projectiles = 5, Camera = 6, Sensors = 7;

    /// <summary>
    /// Fighters pass through one another; hits, detection and sensors notice fighters alone; projectiles meet ground and
    /// fighters; the camera's body meets only camera zones.
    /// </summary>
    public static void Apply(LayerMatrix matrix)
    {
        for (int layer = 0; layer < LayerMask.LayerCount; layer++)
        {
            matrix.Set(Camera, layer, layer == Camera);
            foreach (int onlyFighters in (ReadOnlySpan<int>)[Hits, Detection, Sensors])
            {
                matrix.Set(onlyFighters, layer, layer == Characters);
            }

            matrix.Set(Projectiles, layer, layer is Solid or SemiSolid or Characters);
        }

        matrix.Set(Characters, Characters, false);
    }
}
