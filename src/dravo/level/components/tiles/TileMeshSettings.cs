namespace Dravo.Core;

/// <summary>The size and texture settings of a tile mesh. The filter mode does not take part in equality.</summary>
public sealed class TileMeshSettings(
    int tilesX = 0, int tilesY = 0, int tileResolution = 16, float tileSize = 1f, int textureFormat = 4)
{
    public int TilesX = tilesX;
    public int TilesY = tilesY;
    public int TileResolution = tileResolution;
    public float TileSize = tileSize;

    /// <summary>4 is 32-bit RGBA.</summary>
    public int TextureFormat = textureFormat;

    public int TextureFilterMode;

    public TileMeshSettings()
        : this(0)
    {
    }

    public override bool Equals(object? obj) =>
        obj is TileMeshSettings other && TilesX == other.TilesX && TilesY == other.TilesY
        && TileResolution == other.TileResolution && TileSize == other.TileSize && TextureFormat == other.TextureFormat;

    public override int GetHashCode() =>
        TilesX.GetHashCode() ^ TilesY.GetHashCode() ^ TileResolution.GetHashCode() ^ TileSize.GetHashCode()
        ^ TextureFormat.GetHashCode();
}

/// <summary>What a tile is drawn with.</summary>
public sealed class TileData(Color color, SceneObject? gameObject, Sprite? sprite, Matrix4x4 transform)
{
    public Color color = color;
    public SceneObject? gameObject = gameObject;
    public Sprite? sprite = sprite;
    public Matrix4x4 transform = transform;
}

/// <summary>A tile, as authoring tools name it.</summary>
public sealed class Tile;
