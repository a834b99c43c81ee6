using System.Runtime.InteropServices;
using Dravo.Core;

namespace Dravo.Fx;

/// <summary>
/// A 2D particle liquid inside closed walls, simulated by a compute shader and painted into a texture that a quad of the level
/// shows. The liquid sloshes when its quad's motion changes. Without compute it warns once and shows nothing.
/// </summary>
public sealed partial class LiquidSimulationComponent : ComponentDefinition<LiquidSimulationComponent.Data>
{
    /// <summary>Threads of one group of a particle kernel.</summary>
    public const int ParticleGroupSize = 64;

    /// <summary>The smallest 64 × 2^k that holds <paramref name="count"/> particles: what a particle dispatch covers.</summary>
    public static int GetMinCapacityForCount(int count)
    {
        int capacity = ParticleGroupSize;
        while (capacity < count)
        {
            capacity *= 2;
        }

        return capacity;
    }

    /// <summary>A size in texels.</summary>
    [Serializable]
    public struct Int2
    {
        public int x;
        public int y;

        public Int2(int x, int y) => (this.x, this.y) = (x, y);
    }

    /// <summary>A closed wall outline in the quad's local 2D space: the last point joins the first.</summary>
    [Serializable]
    public struct Polygon
    {
        public Vector2[] points;
    }

    /// <summary>One particle as the shader stores it.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public struct Particle
    {
        public Vector2 position;
        public Vector3 color;
        public Vector2 velocity;

        /// <summary>In fact an acceleration: the shader divides by the density.</summary>
        public Vector2 force;
        public Vector3 nextColor;
        public float pressure;
        public float density;
    }

    /// <summary>A particle's hash cell and its index, or, in the hash map, the range of a cell's particles.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public struct KeyValuePair
    {
        public uint key;
        public uint value;
    }

    /// <summary>One wall segment; z is 0.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public struct Line
    {
        public Vector3 p1;
        public Vector3 p2;
    }
}
