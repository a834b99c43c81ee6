namespace Dravo.Engine;

/// <summary>Which normals a <see cref="ContactFilter2D"/> lets through, measured against its range of angles.</summary>
public enum NormalFilter2D
{
    Any,
    InsideRange,
    OutsideRange,
}
