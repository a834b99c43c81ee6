/*
 * Carries a convex form into another frame and answers there for its extent, inertia and surface.
 * Construction reduces the placement to a centre and a rotation, which the methods share.
 * SupportMap gives the farthest point in a direction, and the box of a hull and the triangles of
 * whatever is not a box are built from it.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dravo.Engine;

/// <summary>A convex form at a place in some frame: the world's, or that of the body that carries it.</summary>
internal readonly struct PlacedForm(ConvexForm form, Pose placement) : ISupportMappable
{
    private readonly ConvexForm _form = form;
    private readonly Quaternion _rotation = placement.Rotation;
    private readonly bool _isTurned = !placement.Rotation.IsIdentity;

    public Vector3 Center { get; } = placement.TransformPoint(form.Center);

    public float Volume => _form.Volume;

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 way = direction;
        // The direction is turned into the form's own frame and the answer turned back. After a
        // quarter turn about Z, +X is asked as -Y, and the point (0, -2, 0) comes back as (2, 0,
        // 0).
        result = Center + (_isTurned ? _rotation * _form.FarthestAlong(_rotation.Inverted * way) : _form.FarthestAlong(way));
    }

    public void GetCenter(out JVector point) => point = Center;

    /// <summary>The box around the form when its frame stands at a pose.</summary>
    public JBoundingBox BoundsAt(Pose frame)
    {
        if (_form.Hull is not null)
        {
            ShapeHelper.CalculateBoundingBox(this, frame.Rotation, frame.Position, out JBoundingBox box);
            return box;
        }

        var axes = Matrix4x4.CreateFromQuaternion(frame.Rotation * _rotation);
        Vector3 stretch = _form.Stretch;
        // Half sizes (2, 1, 1) after a quarter turn about Z give (0, 2, 0), (-1, 0, 0) and (0, 0,
        // 1), whose absolute sum is (1, 2, 1). The radius reaches equally far every way, so it is
        // added unturned.
        Vector4 reach = Vector4.Abs(axes.X * stretch.X) + Vector4.Abs(axes.Y * stretch.Y) + Vector4.Abs(axes.Z * stretch.Z);
        Vector3 extents = reach.AsVector3() + new Vector3(_form.Radius);
        Vector3 center = frame.TransformPoint(Center);
        return new JBoundingBox(center - extents, center + extents);
    }

    /// <summary>The inertia about a point, were the form of density 1.</summary>
    public JSymmetricMatrix InertiaAbout(Vector3 point)
    {
        // Holds squared offsets per unit of volume. A centre (3, 0, 0) away adds 9 to XX, which
        // the trace turns into 9 about Y and Z and nothing about X.
        JSymmetricMatrix spread = JSymmetricMatrix.Outer(Center - point)
            + JSymmetricMatrix.Transform(JSymmetricMatrix.CreateScale(_form.Spread), JMatrix.CreateFromQuaternion(_rotation));
        return (JSymmetricMatrix.Identity * spread.Trace() - spread) * Volume;
    }

    /// <summary>Appends the surface: three corners a triangle, clockwise from outside. Only a box comes out exactly.</summary>
    public void GetTriangles(List<Vector3> corners)
    {
        if (_form.IsBox)
        {
            AddBoxFaces(corners, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
            AddBoxFaces(corners, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
            AddBoxFaces(corners, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
            return;
        }

        foreach (JTriangle triangle in ShapeHelper.Tessellate(this, subdivisions: 3))
        {
            AddFacingOut(corners, triangle.V0, triangle.V1, triangle.V2);
        }
    }

    private void AddBoxFaces(List<Vector3> corners, Vector3 normal, Vector3 across, Vector3 along)
    {
        foreach (Vector3 face in (ReadOnlySpan<Vector3>)[normal, -normal])
        {
            (Vector3 first, Vector3 opposite) = (BoxCorner(face - across - along), BoxCorner(face + across + along));
            AddFacingOut(corners, first, BoxCorner(face + across - along), opposite);
            AddFacingOut(corners, first, BoxCorner(face - across + along), opposite);
        }
    }

    private Vector3 BoxCorner(Vector3 signs) => Center + _rotation * (signs * _form.Stretch);

    private void AddFacingOut(List<Vector3> corners, Vector3 a, Vector3 b, Vector3 c)
    {
        // Relies on Center lying inside the form: a normal that points towards it means the last
        // two corners must swap.
        bool facesOut = Vector3.Dot(Vector3.Cross(b - a, c - a), a - Center) >= 0f;
        corners.AddRange(a, facesOut ? b : c, facesOut ? c : b);
    }
}
