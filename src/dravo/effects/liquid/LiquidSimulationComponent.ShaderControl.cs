/*
 * Drives the liquid's compute shader from start to disposal. Initialize must run first: it copies
 * the shader, looks up kernels and property ids, creates the colour map and buffers and binds them
 * to the kernels. After that, Update runs one step as a fixed sequence of dispatches, while
 * SetTime, SetConstants, HandleMovement and InitWalls change what the kernels read. They all work
 * on the same shader copy, so values and bindings stay in force between calls. Dispose ends this,
 * and the shader and colour map then throw when asked for.
 */
using System.Text;

namespace Dravo.Fx;

public sealed partial class LiquidSimulationComponent
{
    /// <summary>The liquid's run-time shader, its buffers and colour map, and the order in which its kernels run.</summary>
    [Serializable]
    public sealed partial class ShaderControl : IDisposable
    {
        public const int c_particleThreadCount = ParticleGroupSize;

        /// <summary>Threads of one group, per side, of a colour-map kernel.</summary>
        public const int c_mapThreadCount = 8;

        /// <summary>
        /// The length of the buffer that the kernels see as "Errors" and that is read back after
        /// each step.
        /// </summary>
        private const int ErrorSlots = 10;

        /// <summary>
        /// The template: Initialize copies it, and bindings and values go to the copy alone.
        /// </summary>
        public ComputeShader shader = null!;

        /// <summary>Sums the forces over every particle pair instead of over the spatial hash's neighbours.</summary>
        public bool basicMode;

        private readonly BufferWrapper<Line> _walls = new();
        private readonly BufferWrapper<int> _errors = new();
        [NonSerialized]
        public readonly ParticleManager particleManager = new();
        /// <summary>
        /// Kernel indices in the order of KernelNames. FindKernels picks them by position and
        /// Dispatch uses the same position for its counter, so the two lists must stay in step.
        /// </summary>
        private readonly List<int> _kernels = [];
        private ComputeShader? _shader;
        private RenderTexture? _colorMap;
        private int k_clearMaps;
        private int k_clearBuffers;
        private int k_moveParticles;
        private int k_bitonicSortMerge;
        private int k_hashKeys;
        private int k_calculateForces;
        private int k_calculateForcesBasic;
        private int k_calculateDensities;
        private int k_applyTransformationVelocity;
        private int k_drawParticles;
        private int v_gravity;
        private int v_deltaTime;
        private int v_time;
        private int v_particleCount;
        private int v_calculateCount;
        private int v_sortPass1;
        private int v_sortPass2;

        public ComputeShader RuntimeShader => _shader ?? throw new InvalidOperationException("The liquid has not started.");

        public RenderTexture ColorMap => _colorMap ?? throw new InvalidOperationException("The liquid has not started.");

        public ParticleManager Particles => particleManager;

        public BufferWrapper<Line> Walls => _walls;

        public BufferWrapper<int> Errors => _errors;

        /// <summary>Dispatches since the start, for each kernel in the order of <see cref="KernelNames"/>.</summary>
        public int[] DispatchCounts { get; } = new int[KernelNames.Length];

        /// <summary>
        /// The order matters: FindKernels assigns its fields by position, so a name inserted in the
        /// middle shifts the ones after it. The strings are passed to the shader's lookup as they
        /// are, so a spelling can only change together with the kernel's.
        /// </summary>
        public static string[] KernelNames { get; } =
        [
            "ClearMaps", "ClearBuffers", "MoveParticles", "BitonicSortMerge", "HashKeys", "CalculateForces",
            "CalculateForcesBasic", "CalculateDensities", "ApplyTransformatoinVelocity", "DrawParticles",
        ];

        /// <exception cref="NotSupportedException">The platform cannot run compute kernels.</exception>
        public void Initialize(Data data, Quaternion parentRotation)
        {
            _shader = shader.Copy();
            // Comes before any binding, because BindToAll walks the list filled here, and before
            // SetVector and SetTime, which use the property ids found here.
            FindKernels(_shader);
            _colorMap = new RenderTexture(data.simulationResolution.x, data.simulationResolution.y)
            {
                Name = "liquid colours",
                IsWritable = true,
            };
            BindToAll(_shader, "ColorMap", _colorMap);
            _errors.Initialize(ErrorSlots);
            BindToAll(_shader, "Errors", _errors.buffer!);
            // Works only once the shader copy is set, since it binds through RuntimeShader.
            InitWalls(data.walls);
            particleManager.Initialize(data, _shader, this);
            _shader.SetFloat("textureScale", data.textureScale);
            _shader.SetVector(v_gravity, data.GravityIn(parentRotation));
            SetTime(data.DeltaTime);
            SetConstants(data);
        }

        /// <summary>Replaces the walls with lines from each point's predecessor to it.</summary>
        public void InitWalls(Polygon[]? walls)
        {
            var lines = new ExposedList<Line>();
            foreach (Polygon polygon in walls ?? [])
            {
                Vector2[] points = polygon.points ?? [];
                for (int j = 0; j < points.Length; j++)
                {
                    // The first point's predecessor is the last one, which closes the outline:
                    // points A, B, C give the lines C-A, A-B and B-C. A single point gives one
                    // line of zero length, and an empty polygon gives none.
                    Vector2 from = points[j == 0 ? points.Length - 1 : j - 1];
                    lines.Add(new Line { p1 = new Vector3(from, 0), p2 = new Vector3(points[j], 0) });
                }
            }

            // Taken before the filler record is added, so a liquid without walls reports 0
            // although its buffer holds one line.
            int wallCount = lines.Count;

            // A buffer cannot be empty: a liquid without walls gets one record that the shader never reads.
            if (wallCount == 0)
            {
                lines.Add(default);
            }

            _walls.Initialize(lines);
            BindToAll(RuntimeShader, "Walls", _walls.buffer!);
            RuntimeShader.SetInt("c_wallCount", wallCount);
        }

        public void SetTime(float deltaTime)
        {
            RuntimeShader.SetFloat(v_deltaTime, deltaTime);
            // The time is the frame count times the current step, not a running sum: frame 300 at
            // a step of 0.02 gives 6.
            RuntimeShader.SetFloat(v_time, Clock.FrameCount * deltaTime);
        }

        /// <summary>Hands a change of the quad's motion to the particles.</summary>
        public void HandleMovement(in Matrix4x4 transformation, Vector3 translationChange, Vector4 gravity, int calculateCount)
        {
            RuntimeShader.SetMatrix("transformation", transformation);
            RuntimeShader.SetVector("debugTranslate", new Vector4(translationChange, 0));
            RuntimeShader.SetVector(v_gravity, gravity);
            // Covers whole groups only, so calculateCount should be a multiple of 64: 256 slots
            // make 4 groups.
            Dispatch(k_applyTransformationVelocity, calculateCount / c_particleThreadCount);
        }

        /// <summary>One step of the simulation over <paramref name="calculateCount"/> slots, then the painting.</summary>
        public void Update(int calculateCount)
        {
            ComputeShader run = RuntimeShader;
            // Sent anew each step because SpawnParticles raises the count without telling the
            // shader. It is the number of live particles, while calculateCount is the number of
            // slots that the dispatches cover.
            run.SetInt(v_particleCount, particleManager.ParticleCount);
            run.SetInt(v_calculateCount, calculateCount);
            int particleGroups = calculateCount / c_particleThreadCount;
            // One thread per texel in groups of 8 by 8: a map 256 wide takes 32 groups across.
            // Integer division drops a remainder.
            int mapGroupsX = ColorMap.Width / c_mapThreadCount;
            int mapGroupsY = ColorMap.Height / c_mapThreadCount;
            Dispatch(k_clearMaps, mapGroupsX, mapGroupsY);
            Dispatch(k_clearBuffers, particleGroups);
            Dispatch(k_moveParticles, particleGroups);
            // Sorts after the move and before HashKeys, which looks for the cells' ranges in the
            // sorted pairs; the density and force kernels come after both.
            Sort(calculateCount);
            Dispatch(k_hashKeys, particleGroups);
            Dispatch(k_calculateDensities, particleGroups);
            Dispatch(basicMode ? k_calculateForcesBasic : k_calculateForces, particleGroups);
            Dispatch(k_drawParticles, mapGroupsX, mapGroupsY);
            ReportErrors();
        }

        /// <summary>
        /// Sends the tunable values again and can be called whenever they change after Initialize.
        /// Gravity, the time step and the texture scale are not among them.
        /// </summary>
        public void SetConstants(Data data)
        {
            ComputeShader run = RuntimeShader;
            run.SetFloat("particleRadius", data.particleRadius);
            run.SetFloat("c_pressureConstant", data.pressureConstant);
            run.SetFloat("c_fluidReferenceDensity", data.fluidReferenceDensity);
            run.SetFloat("c_viscosityConstant", data.viscosityConstant);
            run.SetFloat("c_wallCollisionEnergyLoss", data.wallCollisionEnergyLoss);
            run.SetFloat("c_safeWallRadius", data.safeWallRadius);
            run.SetFloat("c_colorExchangeConstant", data.colorExchangeConstant);
            run.SetFloat("c_drag", data.drag);
            run.SetFloat("c_metaballAlphaCutoff", data.metaballAlphaCutoff);
        }

        /// <summary>Frees the buffers, the colour map and the shader's copy.</summary>
        public void Dispose()
        {
            particleManager.Dispose();
            _walls.Dispose();
            _errors.Dispose();
            _colorMap?.Destroy();
            _shader?.Destroy();
            // With both fields null, later use meets the exception of RuntimeShader or ColorMap
            // rather than a destroyed object.
            _colorMap = null;
            _shader = null;
        }

        internal void BindToAll(ComputeShader target, string name, ComputeBuffer buffer)
        {
            // A compute shader holds its buffer bindings per kernel, so one call per kernel is
            // needed. Before FindKernels has run, the list is empty and nothing is bound.
            foreach (int kernel in _kernels)
            {
                target.SetBuffer(kernel, name, buffer);
            }
        }

        private void BindToAll(ComputeShader target, string name, RenderTexture texture)
        {
            foreach (int kernel in _kernels)
            {
                target.SetTexture(kernel, name, texture);
            }
        }

        private void FindKernels(ComputeShader run)
        {
            // Emptied first so that a second Initialize does not append to the old indices and
            // leave the positions below pointing at them.
            _kernels.Clear();
            foreach (string name in KernelNames)
            {
                _kernels.Add(run.FindKernel(name));
            }

            (k_clearMaps, k_clearBuffers, k_moveParticles, k_bitonicSortMerge, k_hashKeys) =
                (_kernels[0], _kernels[1], _kernels[2], _kernels[3], _kernels[4]);
            (k_calculateForces, k_calculateForcesBasic, k_calculateDensities, k_applyTransformationVelocity, k_drawParticles) =
                (_kernels[5], _kernels[6], _kernels[7], _kernels[8], _kernels[9]);
            v_gravity = ComputeShader.IdOf("gravity");
            v_deltaTime = ComputeShader.IdOf("deltaTime");
            v_time = ComputeShader.IdOf("time");
            v_particleCount = ComputeShader.IdOf("particleCount");
            v_calculateCount = ComputeShader.IdOf("calculateCount");
            v_sortPass1 = ComputeShader.IdOf("sortPass1");
            v_sortPass2 = ComputeShader.IdOf("sortPass2");
        }

        /// <summary>A bitonic network over the sorted pairs: stages of 2k, each merged by halving distances j.</summary>
        private void Sort(int count)
        {
            // The network needs a power of two for count. For 64 slots k runs 1, 2, 4, 8, 16, 32
            // with 1 to 6 values of j, which makes 21 dispatches. The order is fixed, as every
            // pass relies on the one before it.
            for (int k = 1; k < count; k *= 2)
            {
                for (int j = k; j >= 1; j /= 2)
                {
                    RuntimeShader.SetInt(v_sortPass1, k);
                    RuntimeShader.SetInt(v_sortPass2, j);
                    Dispatch(k_bitonicSortMerge, count / c_particleThreadCount);
                }
            }
        }

        private void Dispatch(int kernel, int groupsX, int groupsY = 1)
        {
            RuntimeShader.Dispatch(kernel, groupsX, groupsY);
            // The position in the list, not the kernel's index, selects the counter, which keeps
            // the counts in the order of KernelNames.
            DispatchCounts[_kernels.IndexOf(kernel)]++;
        }

        private void ReportErrors()
        {
            // Copies the slots back from the graphics buffer; the list would otherwise not show
            // what the kernels wrote.
            _errors.BufferToList();
            ReadOnlySpan<int> slots = _errors.list.AsSpan();
            if (!slots.ContainsAnyExcept(0))
            {
                return;
            }

            // The builder is shared, so it is cleared before use. Slots 0, 3, 0, 7 are logged as
            // "3 7 ": zeros are left out, and with them the slots' positions.
            StringBuilder line = World.Local<ErrorLine>().Builder.Clear();
            foreach (int slot in slots)
            {
                if (slot != 0)
                {
                    line.Append(slot).Append(' ');
                }
            }

            Log.Error(line.ToString());
        }

        /// <summary>The one builder in which every liquid writes its errors.</summary>
        private sealed class ErrorLine
        {
            public StringBuilder Builder { get; } = new();
        }
    }
}
