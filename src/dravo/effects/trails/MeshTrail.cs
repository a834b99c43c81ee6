namespace Dravo.Fx;

/// <summary>Draws a mesh again at the poses it had over the last moments, tinted along a gradient: fading ghost copies.</summary>
[Serializable]
public struct MeshTrail
{
    /// <summary>From the newest copy to the oldest.</summary>
    public Gradient color;

    /// <summary>Seconds of history drawn.</summary>
    public float time;

    /// <summary>The number of copies.</summary>
    public int shadowCount;

    [NonSerialized] private Mesh? _mesh;
    [NonSerialized] private Material? _material;
    [NonSerialized] private ExposedQueue<Element>? _positions;
    [NonSerialized] private PropertyBlock _block;

    /// <summary>The recorded poses, the oldest first.</summary>
    public readonly ExposedQueue<Element>? Positions => _positions;

    /// <summary>Each of the 16 entries interpolated, unclamped.</summary>
    public static Matrix4x4 MatrixLerp(in Matrix4x4 from, in Matrix4x4 to, float time) => from + ((to - from) * time);

    public void Initialize(Mesh? mesh, Material? material)
    {
        _mesh = mesh;
        _material = material;
        _positions = new ExposedQueue<Element>();
        _block = default;
    }

    /// <summary>Records the pose and draws the copies behind it.</summary>
    public void Update(in Matrix4x4 matrix)
    {
        _positions ??= new ExposedQueue<Element>();
        float now = Clock.Time;
        Record(matrix, now);
        while (_positions.Count > 1 && _positions.Peek().time < now - time)
        {
            _positions.Dequeue();
        }

        if (shadowCount <= 0 || _mesh is null)
        {
            return;
        }

        DrawCopies(now);
    }

    // At time scale 0 every frame has the same time: its pose replaces the last one rather than piling up.
    private readonly void Record(in Matrix4x4 matrix, float now)
    {
        if (_positions!.Count > 0 && _positions[_positions.Count - 1].time == now)
        {
            _positions[_positions.Count - 1].m = matrix;
        }
        else
        {
            _positions.Enqueue(new Element { m = matrix, time = now });
        }
    }

    private void DrawCopies(float now)
    {
        float step = shadowCount == 1 ? 1 : 1f / (shadowCount - 1);
        int cursor = _positions!.Count - 1;
        Element b = _positions[cursor];
        for (int i = 0; i < shadowCount; i++)
        {
            float ti = now - ((i + 1) * time / shadowCount);
            while (_positions[cursor].time > ti && cursor > 0)
            {
                cursor--;
            }

            Element e = _positions[cursor];
            bool isSame = e.time == b.time;
            Matrix4x4 pose = isSame ? e.m : MatrixLerp(b.m, e.m, (ti - b.time) / (e.time - b.time));
            _block = _block with { Color = color?.Evaluate(step * i) ?? Color.White };
            Graphics.DrawOnce(_mesh!, pose, _material, _block);
            b = e;
        }
    }

    /// <summary>A recorded pose and the game time of it.</summary>
    public struct Element
    {
        public Matrix4x4 m;
        public float time;
    }
}
