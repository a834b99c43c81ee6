using System.Runtime.CompilerServices;

namespace Dravo.Desktop;

/// <summary>What all surfaces of one view share, laid out as the shader's View block.</summary>
internal struct ViewUniforms
{
    public const int MaxLamps = 8;

    // With the default sky, a sun of intensity 1 shows a floor in about its own colour.
    private const float SunShare = 0.63f;

    // The engine's depth runs from 0 to 1, OpenGL's from -1.
    private static readonly Matrix4x4 s_toGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public Matrix4x4 ViewProjection;
    public Matrix4x4 WorldToShadow;
    public Vector4 Eye;
    public Vector4 ToSun;
    public Vector4 SunLight;
    public Vector4 LightFromAbove;
    public Vector4 LightFromBelow;
    public float ShadowTexel;
    public float ShadowSide;
    public int LampCount;
    public int Padding;
    public LampArray Lamps;

    /// <summary>For the overlay, whose positions are pixels.</summary>
    public static ViewUniforms ForPixels(Int2 size) => new()
    {
        ViewProjection = Matrix4x4.CreateScale(2f / size.X, 2f / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0),
    };

    public static ViewUniforms For(CameraView view, Light? sun, ShadowMap? shadows)
    {
        Camera camera = view.Camera;
        var uniforms = new ViewUniforms
        {
            ViewProjection = camera.View * camera.Projection * s_toGlDepth,
            WorldToShadow = shadows?.WorldToMap ?? default,
            Eye = camera.IsOrthographic ? new Vector4(-camera.Transform.Forward, 0) : new Vector4(camera.Transform.Position, 1),
            ToSun = new Vector4(-sun?.Transform.Forward ?? Vector3.UnitY, 0),
            SunLight = sun is null ? Vector4.Zero : Radiance(sun) * SunShare,
            LightFromAbove = Linear(Sky.Current.LightFromAbove),
            LightFromBelow = Linear(Sky.Current.LightFromBelow),
            ShadowTexel = shadows?.TexelSize ?? 0,
            ShadowSide = ShadowMap.Side,
            LampCount = Math.Min(view.Lights.Length, MaxLamps),
        };
        for (int i = 0; i < uniforms.LampCount; i++)
        {
            uniforms.Lamps[i] = Lamp.Of(view.Lights[i]);
        }

        return uniforms;
    }

    public readonly bool AnyLampReaches(in Bounds bounds)
    {
        for (int i = 0; i < LampCount; i++)
        {
            Vector3 position = Lamps[i].Place.AsVector3();
            if (Vector3.DistanceSquared(bounds.ClosestPoint(position), position) * Lamps[i].Place.W < 1)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector4 Linear(Color color) => color.ToVector() * color.ToVector();

    private static Vector4 Radiance(Light light) => Linear(light.Color) * MathF.Max(light.Intensity, 0);

    /// <summary>A light other than the sun. A directional one is a lamp far away whose light never fades.</summary>
    public readonly record struct Lamp(Vector4 Place, Vector4 Color, Vector4 Cone)
    {
        private const float FarAway = 1e5f;

        /// <summary>The part of a spot light's cone that is fully lit.</summary>
        private const float ConeCore = 0.7f;

        public static Lamp Of(Light light)
        {
            Vector4 place = light.Type == LightType.Directional
                ? new Vector4(-light.Transform.Forward * FarAway, 0)
                : new Vector4(light.Transform.Position, 1 / MathF.Max(light.Range * light.Range, 1e-6f));
            return new Lamp(place, Radiance(light), light.Type == LightType.Spot ? ConeOf(light) : Vector4.UnitW);
        }

        private static Vector4 ConeOf(Light spot)
        {
            float half = float.DegreesToRadians(spot.SpotAngle / 2);
            float rim = MathF.Cos(half);
            return new Vector4(-spot.Transform.Forward, -rim) / MathF.Max(MathF.Cos(half * ConeCore) - rim, 1e-6f);
        }
    }

    [InlineArray(MaxLamps)]
    public struct LampArray
    {
        private Lamp _first;
    }
}
