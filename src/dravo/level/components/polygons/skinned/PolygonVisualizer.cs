using Dravo.Core.Components;

namespace Dravo;

/// <summary>
/// Draws polygons with up to three meshes: a textured fill, a wall strip standing out of the plane, and an outline of sprite
/// slices with a corner piece wherever the outline turns from one side to another.
/// </summary>
public sealed class PolygonVisualizer : DataAsset, IPolygonVisualizer
{
    public Material? edgeMaterial;
    public Material? fillMaterial;
    public Material? wallMaterial;

    /// <summary>How far the outline moves outward on each side, as fractions of its sprites' thickness.</summary>
    public float topEdgeOffset;

    /// <inheritdoc cref="topEdgeOffset"/>
    public float leftEdgeOffset;

    /// <inheritdoc cref="topEdgeOffset"/>
    public float rightEdgeOffset;

    /// <inheritdoc cref="topEdgeOffset"/>
    public float bottomEdgeOffset;

    /// <summary>Slices laid along each side, painted lengthwise with the outward side up and the pivot in the middle.</summary>
    public Sprite[]? topEdgeSprites;

    /// <inheritdoc cref="topEdgeSprites"/>
    public Sprite[]? leftEdgeSprites;

    /// <inheritdoc cref="topEdgeSprites"/>
    public Sprite[]? rightEdgeSprites;

    /// <inheritdoc cref="topEdgeSprites"/>
    public Sprite[]? bottomEdgeSprites;

    /// <summary>Pieces for the corners where the outline turns clockwise.</summary>
    public Sprite[]? topLeftCornerSprites;

    /// <inheritdoc cref="topLeftCornerSprites"/>
    public Sprite[]? topRightCornerSprites;

    /// <inheritdoc cref="topLeftCornerSprites"/>
    public Sprite[]? bottomLeftCornerSprites;

    /// <inheritdoc cref="topLeftCornerSprites"/>
    public Sprite[]? bottomRightCornerSprites;

    /// <summary>Pieces for the corners where the outline turns counter-clockwise, into the shape.</summary>
    public Sprite[]? topInnerLeftCornerSprites;

    /// <inheritdoc cref="topInnerLeftCornerSprites"/>
    public Sprite[]? topInnerRightCornerSprites;

    /// <inheritdoc cref="topInnerLeftCornerSprites"/>
    public Sprite[]? bottomInnerLeftCornerSprites;

    /// <inheritdoc cref="topInnerLeftCornerSprites"/>
    public Sprite[]? bottomInnerRightCornerSprites;

    /// <summary>The scale of every sprite and of the fill's texture.</summary>
    public float globalScale = 1f;

    /// <summary>The least that edge slices are stretched by to fill a side.</summary>
    public float edgeSpriteMinimumStretchValue = 0.5f;

    /// <summary>Degrees.</summary>
    public float innerTextureUVAngle;

    public float innerTextureScale = 1f;

    /// <summary>The depth of the outline, in front of the fill when negative.</summary>
    public float edgeZOffset = -0.02f;

    /// <summary>The shortest side that gets slices; corners on either side of a shorter one share their points.</summary>
    public float minimumEdgeDrawLength;

    /// <summary>Degrees. A corner whose angle lies outside these gets no piece.</summary>
    public float minimumCornerAngle;

    /// <inheritdoc cref="minimumCornerAngle"/>
    public float maximumCornerAngle = 180f;

    public bool calculateNormals;
    public bool calculateTangents;

    /// <summary>Draws one mesh with a part for each material, rather than an object for each.</summary>
    public bool joinInnerOuterAndWallMeshesIntoOneObject;

    /// <summary>The outline's texture, as a preview.</summary>
    public Texture? EditorVisual() => edgeMaterial?.Texture;

    public IPolygonRenderer Visualize(
        Polygon[] polygons, Vector3 offset, Quaternion rotation, bool final, Transform? parent, Color color)
    {
        PolygonCalculator calculator = PolygonCalculator.Instance;
        PolygonInstance instance = calculator.CreatePolygonInstance(this, parent, offset, rotation, existingTransform: null);
        calculator.DrawPolygons(polygons, this, instance, color);
        instance.SetColorSilently(color);
        return instance;
    }

    /// <summary>Draws again into an instance that this kind of visualizer made; anything else is left alone.</summary>
    public void UpdateVisuals(IPolygonRenderer obj, Polygon[] polygons)
    {
        if (obj is PolygonInstance instance)
        {
            PolygonCalculator.Instance.DrawPolygons(polygons, this, instance, instance.Color);
        }
    }
}
