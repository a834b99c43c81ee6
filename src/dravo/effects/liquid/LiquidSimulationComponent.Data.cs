using Dravo.Core;

namespace Dravo.Fx;

public sealed partial class LiquidSimulationComponent
{
    /// <summary>The liquid's record: its settings, walls and look, and its run on the GPU.</summary>
    [Serializable]
    public sealed class Data : BaseComponent, IChild
    {
        /// <summary>World size of one texel of the colour map.</summary>
        public float textureScale = 0.04f;

        /// <summary>Texels of the colour map; each side a multiple of 8.</summary>
        public Int2 simulationResolution = new(128, 128);
        public float particleRadius = 0.2f;
        public float wallCollisionEnergyLoss = 0.5f;
        public float viscosityConstant = 0.018f;
        public float pressureConstant = 20f;
        public float fluidReferenceDensity = 20f;
        public float safeWallRadius = 0.005f;
        public float colorExchangeConstant = 1f;
        public float metaballAlphaCutoff = 2f;

        /// <summary>A factor on the 2D physics gravity.</summary>
        public float gravityScale = 1f;

        /// <summary>The share of its velocity that a particle keeps from one frame to the next.</summary>
        public float drag = 0.99f;

        /// <summary>Simulated seconds per rendered frame, in refresh periods of the screen.</summary>
        public float timeScale = 1f;
        public int maxParticleCount = 2048;
        public int initialParticleCount = 256;

        /// <summary>Closed outlines in the quad's local 2D space, which the particles stay within.</summary>
        public Polygon[] walls = [];

        public RendererModule _rendererModule = new();
        public ShaderControl shaderControl = new();

        [Persist]
        private ElementReference _parent = ElementReference.None;

        private Pose _previousPose = Pose.Identity;
        private Pose _previousVelocity = Pose.Identity;
        private ActionManager.Routine _routine;

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public int ParticleCount => shaderControl.particleManager.ParticleCount;

        /// <summary>The quad's transform; none before the start, and without compute.</summary>
        public Transform? Transform => _rendererModule.Transform;

        /// <summary>The quad's world width and height.</summary>
        public Vector2 PhysicalSize => new(textureScale * simulationResolution.x, textureScale * simulationResolution.y);

        /// <summary>Simulated seconds per rendered frame.</summary>
        public float DeltaTime => timeScale / Platform.RefreshRate;

        public Pose CurrentPose => Transform?.Pose ?? Pose.Identity;

        /// <summary>Whether the liquid runs: compute was there at the start, and the level has not ended.</summary>
        public bool IsRunning => !_routine.IsFinished();

        public override void Start(InitArgs initData)
        {
            if (!Compute.IsSupported)
            {
                Log.Warning("The liquid shows nothing: this platform cannot run compute kernels.");
                return;
            }

            shaderControl.Initialize(this, initData.parentTr.Rotation);
            _rendererModule.Initialize(PhysicalSize, position, initData.parentTr, shaderControl.ColorMap);
            _routine = initData.player.ActionManager.DoRoutine(Update);
            _previousPose = CurrentPose;
        }

        /// <summary>Frees the GPU buffers and the colour map.</summary>
        public override void End()
        {
            _routine.Stop();
            shaderControl.Dispose();
        }

        /// <summary>
        /// The per-frame step; the elapsed time is not used, since each frame simulates <see cref="DeltaTime"/>.
        /// </summary>
        public void Update(float elapsed)
        {
            float deltaTime = DeltaTime;
            shaderControl.SetTime(deltaTime);
            int calculateCount = GetMinCapacityForCount(ParticleCount);
            FollowMotion(calculateCount);
            shaderControl.Update(calculateCount);
        }

        public void SpawnParticles(ExposedList<Particle> particles) => SpawnParticles(particles, 0, particles.Count);

        public void SpawnParticles(ExposedList<Particle> particles, int start, int count) =>
            shaderControl.particleManager.SpawnParticles(particles.AsSpan(), start, count);

        public void UpdateWalls(Polygon[] walls)
        {
            this.walls = walls;
            shaderControl.InitWalls(walls);
        }

        public Vector2 ToSimulationSpace(Vector3 position)
        {
            Pose pose = CurrentPose;
            return (pose.Rotation.Inverted * (position - pose.Position)).XY;
        }

        public Vector2 ToSimulationSpaceVector(Vector2 vector) => (CurrentPose.Rotation.Inverted * new Vector3(vector, 0)).XY;

        /// <summary>The physics gravity turned into a frame of that rotation, scaled.</summary>
        internal Vector4 GravityIn(Quaternion rotation) =>
            new(rotation.Inverted * new Vector3(Physics2D.Gravity, 0) * gravityScale, 0);

        private static bool IsSameMotion(in Pose a, in Pose b) =>
            a.Position.ApproximatelyClose(b.Position) && MathF.Abs(Quaternion.Dot(a.Rotation, b.Rotation)) > 1f - 1e-6f;

        // Only a change of motion reaches the shader: a quad moving steadily carries its liquid along unshaken.
        private void FollowMotion(int calculateCount)
        {
            Pose pose = CurrentPose;
            var velocity = new Pose(pose.Position - _previousPose.Position, pose.Rotation * _previousPose.Rotation.Inverted);
            if (!IsSameMotion(velocity, _previousVelocity))
            {
                Matrix4x4 previous = Matrices.Compose(_previousVelocity.Position, _previousVelocity.Rotation, Vector3.One);
                Matrix4x4 current = Matrices.Compose(velocity.Position, velocity.Rotation, Vector3.One);
                Matrix4x4 transformation = current.Inverted * previous;
                Vector3 change = velocity.Position - _previousVelocity.Position;
                shaderControl.HandleMovement(transformation, change, GravityIn(pose.Rotation), calculateCount);
                _previousVelocity = velocity;
            }

            _previousPose = pose;
        }
    }
}
