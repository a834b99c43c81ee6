using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using World = Dravo.Engine.World;

namespace Dravo.Benchmarks;

/// <summary>
/// Steps of 500 awake boxes standing in columns on a floor, through the engine and through the bare solver set up the same
/// way: deterministic, one thread, steps of 0.02 s, the engine's friction and damping. Each run starts from a fresh pile and
/// ends long before a box could fall asleep.
/// </summary>
internal static class BoxPile
{
    /// <summary>Steps in one run: half a second.</summary>
    public const int Steps = 25;

    private const int Columns = 10;
    private const int Height = 5;
    private const float Spacing = 1.5f;
    private const float Step = 0.02f;
    private const double FrameSeconds = 0.02;
    private const float Friction = 0.6f;

    public static void Write(FigureWriter figures) =>
        figures.Write("physics-ratio", SideBySide.Ratio(new ThroughEngine(), new Bare(), rounds: 31));

    /// <summary>Where each box starts: columns of touching unit cubes, bottoms on the floor at height 0.</summary>
    private static IEnumerable<Vector3> Boxes()
    {
        for (int x = 0; x < Columns; x++)
        {
            for (int z = 0; z < Columns; z++)
            {
                for (int y = 0; y < Height; y++)
                {
                    yield return new Vector3((x - Columns / 2) * Spacing, 0.5f + y, (z - Columns / 2) * Spacing);
                }
            }
        }
    }

    private static void RequireAwake(int awake)
    {
        if (awake != Columns * Columns * Height)
        {
            throw new InvalidOperationException($"Only {awake} boxes were awake at the end of a run.");
        }
    }

    private sealed class ThroughEngine : Trial
    {
        private readonly List<Body3D> _boxes = [];
        private World? _world;

        public override void Prepare()
        {
            _world = new World();
            new SceneObject("floor") { Transform = { Position = new Vector3(0, -0.5f, 0) } }
                .Add(new BoxCollider3D { Size = new Vector3(100, 1, 100) });
            foreach (Vector3 position in Boxes())
            {
                var box = new SceneObject("box") { Transform = { Position = position } };
                box.Add<BoxCollider3D>();
                _boxes.Add(box.Add<Body3D>());
            }

            // The first frame creates the bodies; the run starts with every box in place.
            _world.RunFrame(FrameSeconds);
        }

        public override void Run()
        {
            for (int i = 0; i < Steps; i++)
            {
                _world!.RunFrame(FrameSeconds);
            }
        }

        public override void Finish()
        {
            RequireAwake(_boxes.Count(box => !box.IsSleeping));
            _boxes.Clear();
            _world?.Dispose();
        }
    }

    private sealed class Bare : Trial
    {
        private readonly List<RigidBody> _boxes = [];
        private Jitter2.World? _solver;

        public override void Prepare()
        {
            _solver = new Jitter2.World { SolveMode = SolveMode.Deterministic };
            RigidBody floor = _solver.CreateRigidBody();
            floor.AddShape(new BoxShape(100, 1, 100));
            floor.Position = new Vector3(0, -0.5f, 0);
            floor.MotionType = MotionType.Static;
            foreach (Vector3 position in Boxes())
            {
                RigidBody box = _solver.CreateRigidBody();
                box.AddShape(new BoxShape(1));
                box.Position = position;
                box.Friction = Friction;
                box.Restitution = 0f;

                // The engine's default angular drag of 0.05 a second, as a loss per step.
                box.Damping = (0f, 0.05f * Step);
                _boxes.Add(box);
            }

            _solver.Step(Step, multiThread: false);
        }

        public override void Run()
        {
            for (int i = 0; i < Steps; i++)
            {
                _solver!.Step(Step, multiThread: false);
            }
        }

        public override void Finish()
        {
            RequireAwake(_boxes.Count(box => box.IsActive));
            _boxes.Clear();
            _solver?.Dispose();
        }
    }
}
