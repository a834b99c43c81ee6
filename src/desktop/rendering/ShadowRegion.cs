namespace Dravo.Desktop;

/// <summary>Chooses the box, in the sun's space, that the shadow map covers.</summary>
internal static class ShadowRegion
{
    /// <summary>How far ahead of the camera shadows reach, in world units. A high camera adds twice its height.</summary>
    private const float Reach = 45;

    /// <summary>The part of the map's width in which shadows do not yet fade.</summary>
    private const float Usable = 0.94f;

    /// <summary>Room for the camera to move before the still shadows must be drawn again.</summary>
    private const float Slack = 1.2f;

    private const float SizeStep = 1.15f;

    /// <summary>In world units. Smaller texels would only make the shadows' edges hard.</summary>
    private const float LeastWidth = 20;

    /// <summary>The box round the places in view on which a shadow may fall; null when there are none.</summary>
    public static Bounds? Needed(CameraView view, ShadowCasters casters, in Matrix4x4 worldToSun)
    {
        if (Receivers(view.Items) is not Bounds receivers
            || Shade(casters.Moving, worldToSun, Shade(casters.Still, worldToSun, null)) is not Bounds shade)
        {
            return null;
        }

        Camera camera = view.Camera;
        Bounds ahead = receivers.TransformedBy(camera.View);
        float near = MathF.Max(ahead.Min.Z, camera.NearClip);
        float reach = Reach + 2 * MathF.Abs(camera.Transform.Position.Y - receivers.Center.Y);
        float far = MathF.Min(MathF.Min(ahead.Max.Z, camera.FarClip), near + reach);
        if (ViewBetween(camera, near, far, receivers, worldToSun) is not Bounds seen)
        {
            return null;
        }

        Bounds shown = Within(seen, receivers.TransformedBy(worldToSun));
        var shadowColumn = new Bounds(shade.Center with { Z = shown.Center.Z }, shade.Size with { Z = shown.Size.Z });
        return Within(shadowColumn, shown);
    }

    /// <summary>Whether a region holds what is needed without wasting most of its texels.</summary>
    public static bool Serves(Bounds region, Bounds needed)
    {
        var usable = new Bounds(region.Center, region.Size * Usable);
        return usable.Contains(needed.Min) && usable.Contains(needed.Max) && region.Size.X < 1.5f * Slack * WidthOf(needed);
    }

    /// <summary>A square region round what is needed. It moves by whole texels, so that shadows do not crawl.</summary>
    public static Bounds Around(Bounds needed, int texels)
    {
        float width = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(WidthOf(needed) * Slack, SizeStep)));
        float texel = width / texels;
        return new Bounds(Vector3.Round(needed.Center / texel) * texel, new Vector3(width, width, 2 * needed.Size.Z + width));
    }

    private static float WidthOf(Bounds needed) => MathF.Max(MathF.Max(needed.Size.X, needed.Size.Y), LeastWidth);

    private static Bounds Within(Bounds box, Bounds limits) =>
        Bounds.FromMinMax(limits.ClosestPoint(box.Min), limits.ClosestPoint(box.Max));

    private static bool IsFinite(Bounds box) => float.IsFinite(box.Max.Length());

    /// <summary>Grows a box in the sun's space to hold some more casters.</summary>
    private static Bounds? Shade(ReadOnlySpan<DrawItem> casters, in Matrix4x4 worldToSun, Bounds? box)
    {
        foreach (ref readonly DrawItem caster in casters)
        {
            if (IsFinite(caster.Bounds))
            {
                Bounds place = caster.Bounds.TransformedBy(worldToSun);
                box = box?.Including(place) ?? place;
            }
        }

        return box;
    }

    private static Bounds? Receivers(ReadOnlySpan<DrawItem> items)
    {
        Bounds? all = null;
        foreach (ref readonly DrawItem item in items)
        {
            if (item.Surface is { Shading: Shading.Lit, ReceivesShadows: true } && IsFinite(item.Bounds))
            {
                all = all?.Including(item.Bounds) ?? item.Bounds;
            }
        }

        return all?.Expanded(0.1f);
    }

    /// <summary>The box round the part of the view between two distances and within the receivers' heights.</summary>
    private static Bounds? ViewBetween(Camera camera, float near, float far, Bounds receivers, in Matrix4x4 worldToSun)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = camera.ViewportToWorld(new Vector3(i & 1, (i >> 1) & 1, i < 4 ? near : far));
        }

        // Two corners share an edge when their numbers differ in one bit.
        Bounds? box = null;
        for (int i = 0; i < corners.Length; i++)
        {
            for (int bit = 1; bit < corners.Length; bit <<= 1)
            {
                if (FirstWithin(corners[i], corners[i ^ bit], receivers.Min.Y, receivers.Max.Y) is Vector3 point)
                {
                    Vector3 place = worldToSun.TransformPoint(point);
                    box = box?.Including(place) ?? new Bounds(place, Vector3.Zero);
                }
            }
        }

        return box;
    }

    /// <summary>The first point of a segment that lies between two heights.</summary>
    private static Vector3? FirstWithin(Vector3 from, Vector3 to, float low, float high)
    {
        float height = Maths.Clamp(from.Y, low, high);
        float along = height == from.Y ? 0 : (height - from.Y) / (to.Y - from.Y);
        return along is >= 0 and <= 1 ? Vector3.Lerp(from, to, along) : null;
    }
}
