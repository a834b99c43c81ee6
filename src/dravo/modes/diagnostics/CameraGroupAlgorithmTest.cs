namespace Dravo.Test;

/// <summary>
/// Paints, into a texture, how four ways of blending the values of scattered points vary over the plane: a study for
/// framing a camera over a group. Each point is a position in pixels (x, y) and a value (z). It paints once each time
/// <see cref="update"/> is set.
/// </summary>
public sealed partial class CameraGroupAlgorithmTest : Behaviour
{
    /// <summary>Shows the texture, as its material's.</summary>
    public Renderer? renderer;
    public Vector3[] points = [];
    public Int2 simulationSize = new(512, 512);
    public int nearestPointCount = 1;
    public bool update;

    /// <summary>1, 2 and 3 pick those samplers; anything else sampler 0.</summary>
    public int algorithmIndex;

    private Texture? _tex;
    private Color32[] _colors = [];
    private List<int> _selectedIndexes = [];

    /// <summary>The texture painted into.</summary>
    public Texture? Texture => _tex;

    /// <summary>The blended value at a position, by the chosen sampler.</summary>
    public float Sample(Vector2 pos) => algorithmIndex switch
    {
        1 => new Sampler1(this).Sample(pos),
        2 => new Sampler2(this).Sample(pos),
        3 => new Sampler3(this).Sample(pos),
        _ => new Sampler0(this).Sample(pos),
    };

    /// <summary>Selects the nearest points to a position, nearest first; at most as many as there are.</summary>
    public void UpdateSelectedIndexes(Vector2 pos, int count)
    {
        _selectedIndexes.Clear();
        for (int i = 0; i < count && Nearest(pos) is var nearest and >= 0; i++)
        {
            _selectedIndexes.Add(nearest);
        }
    }

    /// <summary>The nearest point not yet selected, the first of equals; -1 when every point is.</summary>
    public int Nearest(Vector2 pos)
    {
        int nearest = -1;
        float best = float.PositiveInfinity;
        for (int i = 0; i < points.Length; i++)
        {
            float distance = Vector2.DistanceSquared(points[i].XY, pos);
            if (distance < best && !_selectedIndexes.Contains(i))
            {
                (nearest, best) = (i, distance);
            }
        }

        return nearest;
    }

    protected override void OnCreate()
    {
        _tex = new Texture(simulationSize.X, simulationSize.Y) { Name = "camera group study" };
        if (renderer.Exists())
        {
            renderer.OwnMaterial.Texture = _tex;
        }

        _colors = new Color32[simulationSize.X * simulationSize.Y];
        _selectedIndexes = [];
    }

    protected override void OnFrame()
    {
        if (!update)
        {
            return;
        }

        update = false;
        int width = simulationSize.X;
        for (int i = 0; i < _colors.Length; i++)
        {
            byte grey = (byte)Math.Clamp(MathF.Round(Sample(new Vector2(i % width, i / width)) * 255f), 0f, 255f);
            _colors[i] = new Color32(grey, grey, grey, 255);
        }

        _colors.CopyTo(_tex!.EditPixels());
    }
}
