/*
 * Pairs the embedded shader text with the list of kernels that the liquid simulation in
 * LiquidSample runs, each with its thread group size.
 */
using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>The compute shader of the liquid: a smoothed-particle solver over a spatial hash, and its metaball painter.</summary>
public static class LiquidShader
{
    /// <summary>
    /// Particle kernels run along a list, 64 at a time; map kernels cover a picture in tiles of 8
    /// by 8.
    /// </summary>
    private static readonly Int3 s_particleGroup = new(64, 1, 1);
    private static readonly Int3 s_mapGroup = new(8, 8, 1);

    /// <summary>
    /// Kernel names are plain strings that the C# compiler cannot check, so rename one only
    /// together with its function in the shader.
    /// </summary>
    public static ComputeShader Asset => Shared.Once(() => new ComputeShader(
        Source(),
        new ComputeKernel("ClearMaps", s_mapGroup),
        new ComputeKernel("ClearBuffers", s_particleGroup),
        new ComputeKernel("MoveParticles", s_particleGroup),
        new ComputeKernel("BitonicSortMerge", s_particleGroup),
        new ComputeKernel("HashKeys", s_particleGroup),
        new ComputeKernel("CalculateForces", s_particleGroup),
        new ComputeKernel("CalculateForcesBasic", s_particleGroup),
        new ComputeKernel("CalculateDensities", s_particleGroup),
        new ComputeKernel("ApplyTransformatoinVelocity", s_particleGroup),
        new ComputeKernel("DrawParticles", s_mapGroup))
    { Name = "liquid" });

    /// <summary>
    /// The resource name must match exactly, case included; otherwise the lookup gives null and
    /// this throws.
    /// </summary>
    private static string Source()
    {
        using Stream stream = typeof(LiquidShader).Assembly.GetManifestResourceStream("liquid.comp")
            ?? throw new FileNotFoundException("The liquid's shader is not embedded.", "liquid.comp");
        return new StreamReader(stream).ReadToEnd();
    }
}
