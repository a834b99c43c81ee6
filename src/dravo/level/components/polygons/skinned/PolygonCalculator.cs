using Dravo.Core.Components;

namespace Dravo;

/// <summary>
/// Builds the meshes of a <see cref="PolygonVisualizer"/>: fill, walls and outline, each into a part of its own or all into
/// one mesh. One calculator serves the process, so drawing is not re-entrant.
/// </summary>
public sealed class PolygonCalculator
{
    private static PolygonCalculator? _instance;

    private readonly MeshBuilder _meshBuilder = new();
    private PolygonCalculatorEdgeCornerModule _polygonCalculatorEdgeCornerModule = PolygonCalculatorEdgeCornerModule.New();

    private PolygonCalculator()
    {
    }

    public static PolygonCalculator Instance => _instance ??= new PolygonCalculator();

    /// <summary>A part for the fill, the walls and the outline, each that has a material; one for all in joined mode.</summary>
    public static int GetSectionCount(PolygonVisualizer visualizer) =>
        visualizer.joinInnerOuterAndWallMeshesIntoOneObject ? 1 : GetMaterialCount(visualizer);

    public static int GetMaterialCount(PolygonVisualizer visualizer) =>
        (visualizer.fillMaterial is null ? 0 : 1) + (visualizer.wallMaterial is null ? 0 : 1)
        + (visualizer.edgeMaterial is null ? 0 : 1);

    /// <summary>Gives every vertex the colour.</summary>
    public static void AddColorData(MeshBuilder meshBuilder, Color color)
    {
        meshBuilder.colors.Clear();
        for (int i = 0; i < meshBuilder.vertices.Count; i++)
        {
            meshBuilder.colors.Add(color);
        }
    }

    /// <summary>An instance on a given object, or else on a new one placed under the parent.</summary>
    public PolygonInstance CreatePolygonInstance(
        PolygonVisualizer visualizer, Transform? parent, Vector3 offset, Quaternion rotation, Transform? existingTransform)
    {
        Transform drawn = existingTransform ?? NewDrawnObject(parent, offset, rotation);
        var instance = new PolygonInstance { Transform = drawn };
        EnsureRendererArray(visualizer, instance);
        return instance;
    }

    /// <summary>
    /// Draws the polygons into the instance's meshes. Nothing changes when there are none or the first has fewer than two
    /// corners; a later polygon that is too small for a part is left out of it.
    /// </summary>
    public void DrawPolygons(Polygon[]? polygons, PolygonVisualizer visualizer, PolygonInstance polygonInstance, Color color)
    {
        if (polygons is not { Length: > 0 } || polygons[0].corners is not { Length: >= 2 })
        {
            return;
        }

        EnsureRendererArray(visualizer, polygonInstance);
        if (polygonInstance.meshRenderers.Length == 0)
        {
            return;
        }

        SetupMaterialsOfMeshRendererArray(visualizer, polygonInstance.meshRenderers);
        if (visualizer.joinInnerOuterAndWallMeshesIntoOneObject)
        {
            DrawJoined(polygons, visualizer, polygonInstance.meshRenderers[0], color);
        }
        else
        {
            DrawSeparate(polygons, visualizer, polygonInstance, color);
        }
    }

    /// <summary>Makes the instance's parts anew when their number no longer fits the visualizer.</summary>
    public void EnsureRendererArray(PolygonVisualizer visualizer, PolygonInstance polygonInstance)
    {
        int count = GetSectionCount(visualizer);
        if (polygonInstance.meshRenderers.Length > 0 && polygonInstance.meshRenderers.Length == count)
        {
            return;
        }

        Cleanup(polygonInstance);
        var renderers = new MeshRenderer[count];
        SceneObject drawn = polygonInstance.Transform.SceneObject;
        for (int i = 0; i < count; i++)
        {
            SceneObject section = i == 0 ? drawn : drawn.AddChild("extra renderer");
            renderers[i] = section.GetOrAdd<MeshRenderer>();
            renderers[i].Mesh ??= new Mesh { Name = $"{drawn.Name} {i}" };
        }

        polygonInstance.meshRenderers = renderers;
    }

    /// <summary>
    /// Removes every part with its mesh, and every other child of the drawn object. All of it goes at once: the first part's
    /// renderer, destroyed at the end of the frame, would take with it the one that a redraw adds in its place.
    /// </summary>
    public void Cleanup(PolygonInstance polygonInstance)
    {
        MeshRenderer[] renderers = polygonInstance.meshRenderers;
        for (int i = renderers.Length - 1; i >= 0; i--)
        {
            if (renderers[i].OrNull() is { } section)
            {
                section.Mesh.OrNull()?.DestroyNow();
                EngineObject part = i == 0 ? section : section.SceneObject;
                part.DestroyNow();
            }
        }

        polygonInstance.meshRenderers = [];
        ReadOnlySpan<Transform> children = polygonInstance.Transform.Children;
        for (int i = children.Length - 1; i >= 0; i--)
        {
            children[i].SceneObject.DestroyNow();
        }
    }

    /// <summary>Gives the renderers the visualizer's materials in the order fill, wall, outline.</summary>
    public void SetupMaterialsOfMeshRendererArray(PolygonVisualizer visualizer, MeshRenderer[] renderer)
    {
        Material?[] present = [visualizer.fillMaterial, visualizer.wallMaterial, visualizer.edgeMaterial];
        if (visualizer.joinInnerOuterAndWallMeshesIntoOneObject)
        {
            renderer[0].Materials = [.. present.Where(material => material is not null)];
            return;
        }

        int section = 0;
        foreach (Material? material in present)
        {
            if (material is not null)
            {
                renderer[section++].Material = material;
            }
        }
    }

    private static Transform NewDrawnObject(Transform? parent, Vector3 offset, Quaternion rotation)
    {
        var drawn = new SceneObject("PolygonInstance");
        drawn.Transform.SetParent(parent, keepWorldPlacement: false);
        drawn.Transform.LocalPose = new Pose(offset, rotation);
        return drawn.Transform;
    }

    private void DrawJoined(Polygon[] polygons, PolygonVisualizer visualizer, MeshRenderer section, Color color)
    {
        MeshBuilder builder = _meshBuilder;
        builder.Clear();
        int wallPart = visualizer.fillMaterial is null ? 0 : 1;
        int edgePart = wallPart + (visualizer.wallMaterial is null ? 0 : 1);
        foreach (Polygon polygon in polygons)
        {
            if (visualizer.fillMaterial is not null)
            {
                builder.MoveToSpecificSubMesh(0);
                PolygonCalculatorInnerDrawerModule.DrawInnerPolygon(polygon, visualizer, builder);
            }

            if (visualizer.wallMaterial is not null)
            {
                builder.MoveToSpecificSubMesh(wallPart);
                PolygonCalculatorWallDrawerModule.DrawWalls(polygon, visualizer, builder);
            }

            if (visualizer.edgeMaterial is not null)
            {
                builder.MoveToSpecificSubMesh(edgePart);
                _polygonCalculatorEdgeCornerModule.DrawEdgesAndCorners(polygon, visualizer, builder);
            }
        }

        Finish(section, visualizer, color);
    }

    private void DrawSeparate(Polygon[] polygons, PolygonVisualizer visualizer, PolygonInstance instance, Color color)
    {
        int section = 0;
        if (visualizer.fillMaterial is not null)
        {
            _meshBuilder.Clear();
            foreach (Polygon polygon in polygons)
            {
                PolygonCalculatorInnerDrawerModule.DrawInnerPolygon(polygon, visualizer, _meshBuilder);
            }

            Finish(instance.meshRenderers[section++], visualizer, color);
        }

        if (visualizer.wallMaterial is not null)
        {
            _meshBuilder.Clear();
            foreach (Polygon polygon in polygons)
            {
                PolygonCalculatorWallDrawerModule.DrawWalls(polygon, visualizer, _meshBuilder);
            }

            Finish(instance.meshRenderers[section++], visualizer, color);
        }

        if (visualizer.edgeMaterial is not null)
        {
            _meshBuilder.Clear();
            foreach (Polygon polygon in polygons)
            {
                _polygonCalculatorEdgeCornerModule.DrawEdgesAndCorners(polygon, visualizer, _meshBuilder);
            }

            MeshRenderer outline = instance.meshRenderers[section];
            if (section > 0)
            {
                outline.Transform.LocalPosition = new Vector3(0f, 0f, visualizer.edgeZOffset);
            }

            Finish(outline, visualizer, color);
        }
    }

    private void Finish(MeshRenderer section, PolygonVisualizer visualizer, Color color)
    {
        AddColorData(_meshBuilder, color);
        Mesh mesh = section.Mesh ??= new Mesh { Name = section.Name };
        _meshBuilder.BuildMesh(mesh);
        if (visualizer.calculateNormals)
        {
            mesh.ComputeNormals();
        }

        if (visualizer.calculateTangents)
        {
            mesh.ComputeTangents();
        }
    }
}
