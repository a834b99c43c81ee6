namespace Dravo.Core.Components;

/// <summary>A corner of a <see cref="Polygon"/>.</summary>
[Serializable]
public struct Corner(Vector2 position)
{
    public Vector2 position = position;

    public static Vector2[] CornerToVector2Array(Corner[] corners) => Array.ConvertAll(corners, corner => corner.position);
}
