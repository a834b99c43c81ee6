namespace Dravo.Fx;

/// <summary>
/// Splat decals: sprite quads at random angles, stuck to a parent or to the world, that fade in and out, built into one mesh.
/// Its owner calls <see cref="UpdateMesh"/> once a frame.
/// </summary>
[Serializable]
public struct SplatterParticles
{
    public Sprite[] sprites;
    public float fadeInTime;
    public float fadeOutTime;
    public float size;
    public float lifeTime;

    /// <summary>Its alpha comes from the fade.</summary>
    public Color color;

    /// <summary>Shows the decals. It should sit at the world's origin, unturned, and be drawn on both sides.</summary>
    public MeshRenderer? meshFilter;

    /// <summary>Spawned with each splat.</summary>
    public ReusableReference splatEffect;

    [NonSerialized] private ExposedList<Particle>? _particles;

    public readonly ExposedList<Particle> Particles => _particles ?? throw new InvalidOperationException("Initialize first.");

    public void Initialize()
    {
        _particles = new ExposedList<Particle>();

        // The mesh may be left to the first update.
        meshFilter?.Mesh?.Clear();
    }

    /// <summary>Adds a splat at a world position, stuck to the parent when there is one.</summary>
    public void Emit(Vector3 position, Transform? parent)
    {
        _particles ??= new ExposedList<Particle>();
        float angle = Rng.Shared.Range(0f, MathF.Tau);
        Sprite? sprite = sprites is { Length: > 0 } ? sprites[Rng.Shared.Range(0, sprites.Length)] : null;
        (float sin, float cos) = MathF.SinCos(angle);
        var up = new Vector3(cos, sin, 0);
        _particles.Add(new Particle
        {
            birthTime = Clock.Time,
            parent = parent,
            position = parent is null ? position : parent.InverseTransformPoint(position),
            up = parent is null ? up : parent.InverseTransformDirection(up),
            s = sprite,
        });
        splatEffect.SpawnItem(position, parent);
    }

    /// <summary>Drops the splats that have lived out their time and builds the others into the mesh.</summary>
    public void UpdateMesh()
    {
        if (meshFilter is null || _particles is null)
        {
            return;
        }

        Shared shared = World.Local<Shared>();
        shared.time = Clock.Time;
        meshFilter.Mesh ??= new Mesh { Name = "splats" };
        for (int i = 0; i < _particles.Count;)
        {
            if (UpdateParticle(ref _particles.array[i]))
            {
                i++;
            }
            else
            {
                _particles.RemoveFast(i);
            }
        }

        shared.builder.BuildMesh(meshFilter.Mesh);
        shared.builder.Clear();
    }

    /// <summary>Adds the splat's quad to the shared builder; false once it has lived out its time.</summary>
    public readonly bool UpdateParticle(ref Particle particle)
    {
        Shared shared = World.Local<Shared>();
        float age = shared.time - particle.birthTime;
        if (age > lifeTime)
        {
            return false;
        }

        float alpha = age < fadeInTime ? age / fadeInTime
            : fadeOutTime > lifeTime - age ? (lifeTime - age) / fadeOutTime
            : 1;
        bool isStuck = particle.parent.Exists();
        Vector3 p = isStuck ? particle.parent!.TransformPoint(particle.position) : particle.position;
        Vector3 up = isStuck ? particle.parent!.TransformDirection(particle.up) : particle.up;
        Vector3 u = up * (size / 2);
        var r = new Vector3(u.Y, -u.X, 0);
        (Vector2 min, Vector2 max) = UvCorners(particle.s);
        MeshBuilder builder = shared.builder;
        int first = builder.vertices.Count;
        AddVertex(builder, p + r - u, max, alpha);
        AddVertex(builder, p + r + u, new Vector2(max.X, min.Y), alpha);
        AddVertex(builder, p - r + u, min, alpha);
        AddVertex(builder, p - r - u, new Vector2(min.X, max.Y), alpha);
        builder.AddTriangle(first, first + 1, first + 2);
        builder.AddTriangle(first, first + 2, first + 3);
        return true;
    }

    private readonly void AddVertex(MeshBuilder builder, Vector3 position, Vector2 uv, float alpha)
    {
        builder.vertices.Add(position);
        builder.uvs.Add(uv);
        builder.colors.Add(color with { A = alpha });
    }

    private static (Vector2 Min, Vector2 Max) UvCorners(Sprite? sprite)
    {
        if (sprite is null)
        {
            return (Vector2.Zero, Vector2.One);
        }

        Rect rect = sprite.Rect;
        Vector2 size = sprite.Texture.Size;
        return (rect.Min / size, rect.Max / size);
    }

    /// <summary>One splat.</summary>
    public struct Particle
    {
        /// <summary>In the parent's space when there is a parent.</summary>
        public Vector3 position;
        public Transform? parent;
        public float birthTime;

        /// <summary>A unit direction in the decal's plane, in the parent's space when there is a parent.</summary>
        public Vector3 up;
        public Sprite? s;
    }

    /// <summary>What every splat set shares: one builder, and the time of the update in progress.</summary>
    private sealed class Shared
    {
        public readonly MeshBuilder builder = new();
        public float time;
    }
}
