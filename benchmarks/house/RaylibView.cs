using Dravo.Desktop;
using Silk.NET.OpenGL;
using BlendMode = Raylib_cs.BlendMode;
using Material = Raylib_cs.Material;
using MaterialMapIndex = Raylib_cs.MaterialMapIndex;
using Raylib = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;
using RlMesh = Raylib_cs.Mesh;
using Shader = Raylib_cs.Shader;
using ShaderLocationIndex = Raylib_cs.ShaderLocationIndex;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;
using Texture2D = Raylib_cs.Texture2D;

namespace Dravo.Benchmarks;

/// <summary>
/// A camera's view drawn the plain way, by a loop of Raylib's <c>DrawMesh</c> over the same items. Each run of a mesh's
/// indices becomes a mesh of Raylib's own: indices of 16 bits, so split where it has more vertices, and the winding that
/// Raylib takes for the front. Each variant of our surface shader is compiled again with Raylib's attribute slots, and each
/// item has a material. It draws into a multisampled buffer and resolves it into the window, as ours does, so that the two
/// differ only in how they draw.
/// </summary>
internal sealed unsafe class RaylibView : IDisposable
{
    private const int MostVertices = ushort.MaxValue + 1;
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int GlOne = 1;
    private const int GlOneMinusSourceAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly SharedContext _context;
    private readonly GL _gl;
    private readonly byte[] _viewBlock;
    private readonly RlColor _background;
    private readonly uint _viewBuffer;
    private readonly Dictionary<(string Vertex, string Fragment), Shader> _shaders = [];
    private readonly Dictionary<(Mesh Mesh, int Start, int Count), RlMesh[]> _meshes = [];
    private readonly List<Item> _items = [];

    public RaylibView(SharedContext context, CameraView view, Light? sun)
    {
        _context = context;
        _gl = context.Gl;
        _viewBlock = context.ViewBlock(view, sun);
        _background = ToBytes(view.Camera.Background);
        _viewBuffer = _gl.GenBuffer();
        foreach (ref readonly DrawItem item in view.Items)
        {
            _items.Add(ItemOf(item, view, sun));
        }
    }

    /// <summary>Sets what Raylib keeps track of as the context now stands, after the renderer has drawn in it.</summary>
    public void TakeOver()
    {
        Rlgl.SetBlendMode(BlendMode.Multiplied);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);

        // Raylib has no call for the winding of the front, and counts on the one that it set when the window opened.
        _gl.FrontFace(FrontFaceDirection.Ccw);
    }

    /// <summary>Draws the view and resolves it into the window.</summary>
    public void Draw()
    {
        _context.BeginScene();
        Raylib.ClearBackground(_background);
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, SharedContext.ViewBinding, _viewBuffer);
        _gl.BufferData(BufferTargetARB.UniformBuffer, (ReadOnlySpan<byte>)_viewBlock, BufferUsageARB.StreamDraw);
        Item? last = null;
        foreach (Item item in _items)
        {
            SetState(item, last);
            last = item;
            // The values of the shader that a material has no place for.
            Vector4 value = item.Value;
            if (item.ValueLocation >= 0)
            {
                Raylib.SetShaderValue(item.Material.Shader, item.ValueLocation, &value, item.ValueType);
            }

            foreach (RlMesh mesh in item.Meshes)
            {
                Raylib.DrawMesh(mesh, item.Material, item.Transform);
            }
        }

        _context.ResolveScene();
    }

    public void Dispose()
    {
        foreach (Item item in _items)
        {
            // The textures are the renderer's, so only the maps go.
            Raylib.MemFree(item.Material.Maps);
        }

        foreach (RlMesh[] meshes in _meshes.Values)
        {
            Array.ForEach(meshes, Raylib.UnloadMesh);
        }

        foreach (Shader shader in _shaders.Values)
        {
            Raylib.UnloadShader(shader);
        }

        _gl.DeleteBuffer(_viewBuffer);
    }

    private static RlColor ToBytes(Color color)
    {
        Color32 bytes = color;
        return new RlColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    // As the renderer's raster state does it, with Raylib's calls; only what changes is set.
    private static void SetState(Item item, Item? last)
    {
        if (last?.Blend != item.Blend)
        {
            if (item.Blend == Blend.Opaque)
            {
                Rlgl.DisableColorBlend();
                Rlgl.EnableDepthMask();
            }
            else
            {
                Rlgl.EnableColorBlend();
                Rlgl.DisableDepthMask();
                Rlgl.SetBlendFactors(GlOne, item.Blend == Blend.Additive ? GlOne : GlOneMinusSourceAlpha, GlFuncAdd);
                Rlgl.SetBlendMode(BlendMode.Custom);
            }
        }

        if (last?.TestsDepth != item.TestsDepth)
        {
            if (item.TestsDepth)
            {
                Rlgl.EnableDepthTest();
            }
            else
            {
                Rlgl.DisableDepthTest();
            }
        }

        if (last?.IsDoubleSided != item.IsDoubleSided)
        {
            if (item.IsDoubleSided)
            {
                Rlgl.DisableBackfaceCulling();
            }
            else
            {
                Rlgl.EnableBackfaceCulling();
            }
        }

        // A mirrored item turns its faces round, and Raylib can only cull the other side.
        if (last?.IsMirrored != item.IsMirrored)
        {
            Rlgl.SetCullFace(item.IsMirrored ? CullFront : CullBack);
        }
    }

    private Item ItemOf(in DrawItem item, CameraView view, Light? sun)
    {
        Surface surface = item.Surface;
        Shader shader = ShaderFor(_context.SurfaceShaderOf(item, view, sun));
        Material material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToBytes(surface.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = surface.Texture.Exists()
            ? new Texture2D { Id = _context.TextureOf(surface.Texture), Width = 1, Height = 1, Mipmaps = 1 }
            : default;
        RlMesh[] meshes = MeshesOf(item.Mesh, item.IndexStart, item.IndexCount);
        (string name, Vector4 value, ShaderUniformDataType type) = surface.Shading switch
        {
            Shading.Lit => ("glow", (surface.Glow with { A = surface.Gloss }).ToVector(), ShaderUniformDataType.Vec4),
            Shading.DistanceField => ("edge", new Vector4(surface.Edge, 0f, 0f, 0f), ShaderUniformDataType.Float),
            _ => ("", Vector4.Zero, ShaderUniformDataType.Float),
        };
        return new Item(
            meshes,
            material,
            Matrix4x4.Transpose(item.Matrix),
            name.Length > 0 ? Raylib.GetShaderLocation(shader, name) : -1,
            value,
            type,
            surface.Blend,
            !surface.IgnoresDepth,
            surface.IsDoubleSided,
            item.Matrix.GetDeterminant() < 0);
    }

    private Shader ShaderFor((string Vertex, string Fragment) sources)
    {
        if (_shaders.TryGetValue(sources, out Shader known))
        {
            return known;
        }

        Shader shader = Raylib.LoadShaderFromMemory(WithRaylibSlots(sources.Vertex), sources.Fragment);
        if (shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("A variant of the surface shader does not build with Raylib's slots.");
        }

        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "model");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "normalMatrix");
        shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Raylib.GetShaderLocation(shader, "tint");
        _gl.UniformBlockBinding(shader.Id, _gl.GetUniformBlockIndex(shader.Id, "View"), SharedContext.ViewBinding);
        return _shaders[sources] = shader;
    }

    // Raylib's meshes keep the texture coordinates in slot 1 and the normals in slot 2.
    private static string WithRaylibSlots(string vertex)
    {
        const string Normal = "layout(location = 1) in vec3 normal;";
        const string Uv = "layout(location = 2) in vec2 uv;";
        if (!vertex.Contains(Normal) || !vertex.Contains(Uv))
        {
            throw new InvalidOperationException("The surface shader no longer declares its slots as this comparison expects.");
        }

        return vertex.Replace(Normal, "layout(location = 2) in vec3 normal;").Replace(Uv, "layout(location = 1) in vec2 uv;");
    }

    private RlMesh[] MeshesOf(Mesh mesh, int start, int count)
    {
        if (_meshes.TryGetValue((mesh, start, count), out RlMesh[]? known))
        {
            return known;
        }

        var chunks = new List<RlMesh>();
        var local = new Dictionary<int, int>();
        var triangles = new List<int>();
        ReadOnlySpan<int> indices = mesh.Indices.Slice(start, count);
        for (int corner = 0; corner < indices.Length; corner += 3)
        {
            if (local.Count + 3 > MostVertices)
            {
                chunks.Add(Upload(mesh, local, triangles));
                local.Clear();
                triangles.Clear();
            }

            // Clockwise faces the front for us, counter-clockwise for Raylib.
            foreach (int index in (ReadOnlySpan<int>)[indices[corner], indices[corner + 2], indices[corner + 1]])
            {
                if (!local.TryGetValue(index, out int slot))
                {
                    local[index] = slot = local.Count;
                }

                triangles.Add(slot);
            }
        }

        chunks.Add(Upload(mesh, local, triangles));
        return _meshes[(mesh, start, count)] = [.. chunks];
    }

    // Raylib needs texture coordinates and, lacking normals, would give the slot of the coordinates a default of its own.
    private static RlMesh Upload(Mesh mesh, Dictionary<int, int> local, List<int> triangles)
    {
        var raylib = new RlMesh(local.Count, triangles.Count / 3);
        raylib.AllocVertices();
        raylib.AllocTexCoords();
        raylib.AllocNormals();
        raylib.AllocIndices();
        bool hasColors = !mesh.Colors.IsEmpty;
        if (hasColors)
        {
            raylib.AllocColors();
        }

        Span<Vector3> positions = raylib.VerticesAs<Vector3>();
        Span<Vector2> uvs = raylib.TexCoordsAs<Vector2>();
        Span<Vector3> normals = raylib.NormalsAs<Vector3>();
        Span<RlColor> colors = hasColors ? raylib.ColorsAs<RlColor>() : [];
        foreach ((int index, int slot) in local)
        {
            positions[slot] = mesh.Positions[index];
            uvs[slot] = mesh.Uvs.IsEmpty ? Vector2.Zero : mesh.Uvs[index];
            normals[slot] = mesh.Normals.IsEmpty ? Vector3.UnitY : mesh.Normals[index];
            if (hasColors)
            {
                colors[slot] = ToBytes(mesh.Colors[index]);
            }
        }

        Span<ushort> indices = raylib.IndicesAs<ushort>();
        for (int i = 0; i < triangles.Count; i++)
        {
            indices[i] = (ushort)triangles[i];
        }

        Raylib.UploadMesh(ref raylib, dynamic: false);
        return raylib;
    }

    private sealed record Item(
        RlMesh[] Meshes,
        Material Material,
        Matrix4x4 Transform,
        int ValueLocation,
        Vector4 Value,
        ShaderUniformDataType ValueType,
        Blend Blend,
        bool TestsDepth,
        bool IsDoubleSided,
        bool IsMirrored);
}
