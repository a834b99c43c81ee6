namespace Dravo.Fx;

public sealed partial class LiquidSimulationComponent
{
    public sealed partial class ShaderControl
    {
        /// <summary>
        /// The particle buffers and the spatial hash over them. The count only grows, up to the fixed capacity.
        /// </summary>
        public sealed class ParticleManager : IDisposable
        {
            private readonly BufferWrapper<Particle> _particles = new();
            private readonly BufferWrapper<KeyValuePair> _hashMap = new();
            private readonly BufferWrapper<KeyValuePair> _sorted = new();
            private int _particleCapacity;
            private int _particleCount;

            public int Capacity => _particleCapacity;

            public int ParticleCount => _particleCount;

            public BufferWrapper<Particle> Particles => _particles;

            public BufferWrapper<KeyValuePair> HashMap => _hashMap;

            public BufferWrapper<KeyValuePair> Sorted => _sorted;

            /// <summary>Fills every slot with a random particle in the middle of the quad; only the first ones live.</summary>
            public void Initialize(Data data, ComputeShader shader, ShaderControl control)
            {
                _particleCapacity = GetMinCapacityForCount(data.maxParticleCount);

                // More than fit would be read past the buffers' ends.
                _particleCount = Math.Clamp(data.initialParticleCount, 0, _particleCapacity);
                _hashMap.InitializeGarbage(2 * _particleCapacity);
                _sorted.InitializeGarbage(_particleCapacity);
                var particles = new ExposedList<Particle>(_particleCapacity);
                Vector2 size = data.PhysicalSize;
                for (int i = 0; i < _particleCapacity; i++)
                {
                    particles.Add(RandomParticle(size));
                }

                _particles.Initialize(particles);
                control.BindToAll(shader, "Particles", _particles.buffer!);
                control.BindToAll(shader, "HashMap", _hashMap.buffer!);
                control.BindToAll(shader, "Sorted", _sorted.buffer!);
            }

            /// <summary>Appends what fits of the given particles and uploads only those.</summary>
            public void SpawnParticles(ReadOnlySpan<Particle> particles, int start, int count)
            {
                int added = Math.Min(_particleCapacity - _particleCount, count);
                if (added <= 0)
                {
                    return;
                }

                particles.Slice(start, added).CopyTo(_particles.list.array.AsSpan(_particleCount, added));
                _particles.ListToBuffer(_particleCount, added);
                _particleCount += added;
            }

            public void Dispose()
            {
                _particles.Dispose();
                _hashMap.Dispose();
                _sorted.Dispose();
            }

            private static Particle RandomParticle(Vector2 size)
            {
                float x = Rng.Shared.Range(-0.3f * size.X, 0.3f * size.X);
                float y = Rng.Shared.Range(-0.3f * size.Y, 0.3f * size.Y);

                // The red below 0 is the authored look: the shader clamps it when it paints.
                Vector3 color = x >= 0 ? new Vector3(-0.9f, 0.3f, 1f) : new Vector3(0.9f, 0.9f, 0f);
                return new Particle { position = new Vector2(x, y), color = color, nextColor = color };
            }
        }
    }
}
