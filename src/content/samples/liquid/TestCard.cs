/*
 * Holds a small kernel's GLSL and wraps it as the shader that LiquidSample's monitor runs into a
 * 64 by 48 texture.
 */
using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>A compute kernel that paints a test card: colour bars over rings, to show that compute reaches the screen.</summary>
public static class TestCard
{
    /// <summary>
    /// Sampling at texel centres keeps uv below 1. At width 64, texel 10 gives 0.98 and falls in
    /// bar 0, texel 11 gives 1.08 and starts bar 1. Rings repeat every 0.125 of uv, their outer 15
    /// percent blended 60 percent to white.
    /// </summary>
    private const string Source = """
        layout(rgba32f) uniform image2D Result;

        void CSMain()
        {
            ivec2 texel = ivec2(gl_GlobalInvocationID.xy);
            vec2 size = vec2(imageSize(Result));
            vec2 uv = (vec2(texel) + 0.5) / size;
            const vec3 bars[6] = vec3[6](
                vec3(1.0, 0.83, 0.28), vec3(0.33, 0.75, 0.38), vec3(0.26, 0.57, 0.91),
                vec3(0.56, 0.4, 0.84), vec3(0.91, 0.31, 0.29), vec3(1.0, 0.62, 0.24));
            vec3 color = bars[min(int(uv.x * 6.0), 5)];
            float ring = fract(length(uv - 0.5) * 8.0);
            color = mix(color, vec3(1.0), step(0.85, ring) * 0.6);
            imageStore(Result, texel, vec4(color, 1.0));
        }
        """;

    public static ComputeShader Asset =>
        Shared.Once(() => new ComputeShader(Source, new ComputeKernel("CSMain", new Int3(8, 8, 1))) { Name = "test card" });
}
