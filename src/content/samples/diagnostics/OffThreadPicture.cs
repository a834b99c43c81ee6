using Dravo.Content.Kit;
using Dravo.Threading;

namespace Dravo.Content.Samples;

/// <summary>
/// A picture that is painted away from the main thread: the secondary thread paints each new version into a spare buffer,
/// while a function on the main thread's queue waits for it each frame, shows it and asks for the next a moment later. The
/// picture is a curled figure whose shape changes from one version to the next.
/// </summary>
public sealed class OffThreadPicture : Behaviour
{
    private const int MaxSteps = 48;

    public MeshRenderer renderer = null!;
    public int size = 128;

    /// <summary>Seconds between one version and the next.</summary>
    public float interval = 0.2f;

    private static readonly Color32[] s_bands =
        [Palette.Navy, Palette.Blue, Palette.Teal, Palette.Mint, Palette.Yellow, Palette.Orange, Palette.Coral];

    private static readonly Color32 s_inside = Palette.Ink;

    private Texture _texture = null!;
    private Color32[] _painted = [];
    private Action _paint = null!;
    private Func<bool> _show = null!;
    private float _turn;
    private float _nextAt;
    private bool _isPainting;
    private volatile bool _isPainted;

    /// <summary>How many versions have been shown.</summary>
    public int Shown { get; private set; }

    /// <summary>The thread that painted the latest version.</summary>
    public int PaintedOnThread { get; private set; }

    protected override void OnCreate()
    {
        _texture = new Texture(size, size) { Name = "off-thread picture" };
        renderer.OwnMaterial.Texture = _texture;
        _painted = new Color32[size * size];
        _paint = Paint;
        _show = Show;
        ThreadSystem.InitializeMainThreadHandler();
    }

    protected override void OnFrame()
    {
        if (!_isPainting && Clock.Time >= _nextAt)
        {
            // The turn is read by the other thread only after it has been queued.
            (_isPainting, _isPainted) = (true, false);
            _turn = Clock.Time * 0.35f;
            ThreadSystem.DoOnSecondaryThread(_paint);
            ThreadSystem.DoOnMainThread(_show);
        }
    }

    private void Paint()
    {
        (float sin, float cos) = MathF.SinCos(_turn);
        var c = new Vector2(0.7885f * cos, 0.7885f * sin);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var z = new Vector2(((2f * x / size) - 1f) * 1.6f, ((2f * y / size) - 1f) * 1.6f);
                int steps = 0;
                while (steps < MaxSteps && z.LengthSquared() < 4f)
                {
                    z = new Vector2((z.X * z.X) - (z.Y * z.Y), 2f * z.X * z.Y) + c;
                    steps++;
                }

                _painted[(y * size) + x] = steps == MaxSteps ? s_inside : s_bands[steps % s_bands.Length];
            }
        }

        PaintedOnThread = Environment.CurrentManagedThreadId;
        _isPainted = true;
    }

    /// <summary>Called once a frame until the new version is ready.</summary>
    private bool Show()
    {
        if (!_isPainted)
        {
            return !this.Exists();
        }

        if (this.Exists())
        {
            _painted.CopyTo(_texture.EditPixels());
            Shown++;
            _nextAt = Clock.Time + interval;
            _isPainting = false;
        }

        return true;
    }
}
