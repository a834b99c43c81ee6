using Dravo.Core.Components;

namespace Dravo;

/// <summary>
/// Polygons drawn by a <see cref="PolygonVisualizer"/>: a renderer for each part, the first on the drawn object and the others
/// on its children. Changing the colour rewrites only the vertex colours.
/// </summary>
public sealed class PolygonInstance : IPolygonRenderer
{
    /// <summary>Colours closer than this, summed over the squared channel differences, count as the same.</summary>
    private const float SameColor = 1e-10f;

    private static readonly List<Color> StaticColorCache = [];

    public MeshRenderer[] meshRenderers = [];

    private Color _color;

    public PolygonInstance()
    {
    }

    public PolygonInstance(Color color) => _color = color;

    public Transform Transform { get; set; } = null!;

    public Color Color
    {
        get => _color;
        set
        {
            if (IsSame(value, _color))
            {
                return;
            }

            _color = value;
            foreach (MeshRenderer renderer in meshRenderers)
            {
                if (renderer.OrNull()?.Mesh is { } mesh)
                {
                    StaticColorCache.Clear();
                    for (int i = 0; i < mesh.VertexCount; i++)
                    {
                        StaticColorCache.Add(value);
                    }

                    mesh.Colors = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(StaticColorCache);
                }
            }
        }
    }

    /// <summary>Takes the colour that the meshes were just drawn with.</summary>
    internal void SetColorSilently(Color color) => _color = color;

    private static bool IsSame(Color a, Color b)
    {
        Vector4 difference = new Vector4(a.R, a.G, a.B, a.A) - new Vector4(b.R, b.G, b.B, b.A);
        return difference.LengthSquared() < SameColor;
    }
}
