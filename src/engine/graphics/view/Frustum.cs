namespace Dravo.Engine;

/// <summary>The space that a view-projection matrix shows.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>Takes a matrix whose depth runs from 0 to 1.</summary>
    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        (_left, _right) = (columns.W + columns.X, columns.W - columns.X);
        (_bottom, _top) = (columns.W + columns.Y, columns.W - columns.Y);
        (_near, _far) = (columns.Z, columns.W - columns.Z);
    }

    /// <summary>False only when the box is wholly outside; one just off a corner may still count as touching.</summary>
    public bool Touches(in Bounds box)
    {
        Vector4 center = new(box.Center, 1), extents = new(box.Extents, 0);
        return Reaches(_left) && Reaches(_right) && Reaches(_bottom) && Reaches(_top) && Reaches(_near) && Reaches(_far);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;
    }
}
