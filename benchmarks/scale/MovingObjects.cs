namespace Dravo.Benchmarks;

/// <summary>
/// Headless frames of a scene in which every object is drawn and moved by a routine of its own, all of them on one routine
/// manager that a behaviour advances, as a level player does: 10,000 objects over 1,000.
/// </summary>
internal sealed class MovingObjects(int count) : Trial
{
    private const int Frames = 20;
    private const double FrameSeconds = 1.0 / 60;

    private World? _world;

    public static void Write(FigureWriter figures) => figures.Write(
        "scale-ratio", SideBySide.Ratio(new MovingObjects(10_000), new MovingObjects(1_000), rounds: 21));

    public override void Prepare()
    {
        _world = new World();
        new SceneObject("camera") { Transform = { Position = new Vector3(0, 40, -120) } }.Add<Camera>();
        RoutineManager routines = new SceneObject("routines").Add<RoutineHost>().Routines;
        var mesh = new Mesh { Positions = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], Indices = [0, 1, 2] };
        for (int i = 0; i < count; i++)
        {
            var mover = new SceneObject("mover") { Transform = { Position = new Vector3(i % 100, 0, i / 100) } };
            mover.Add(new MeshRenderer { Mesh = mesh });
            routines.DoRoutine(Circle.Update, data: new Circle(mover.Transform, i));
        }

        // Starts happen in the first frame, and the visibility of everything is settled in the second.
        _world.RunFrame(FrameSeconds);
        _world.RunFrame(FrameSeconds);
    }

    public override void Run()
    {
        for (int i = 0; i < Frames; i++)
        {
            _world!.RunFrame(FrameSeconds);
        }
    }

    public override void Finish() => _world?.Dispose();

    /// <summary>Advances its routines by the scaled frame time.</summary>
    private sealed class RoutineHost : Behaviour
    {
        public RoutineManager Routines { get; } = new();

        protected override void OnFrame() => Routines.Update();
    }

    /// <summary>Moves an object round a small circle about where it started.</summary>
    private sealed class Circle(Transform transform, int phase)
    {
        public static readonly RoutineManager.RoutineUpdate Update = Move;

        private readonly Transform _transform = transform;
        private readonly Vector3 _centre = transform.Position;
        private readonly float _phase = phase;

        // An endless routine reports the seconds since it began.
        private static void Move(float seconds, object? data)
        {
            var circle = (Circle)data!;
            float angle = seconds + circle._phase;
            circle._transform.Position = circle._centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 0.4f;
        }
    }
}
