using System.Runtime.InteropServices;

namespace Dravo.Core.Components;

/// <summary>Colliders from polygons, and corners smoothed along a closed path. The scratch lists are shared.</summary>
public static class PolygonUtilities
{
    private static readonly List<Vector2> s_tempPoints = [];

    /// <summary>The path along which corners are smoothed; refilled by every call.</summary>
    public static BezierPath3D BezierCache { get; } = new();

    /// <summary>Adds a collider whose points are turned by a rotation.</summary>
    /// <param name="thicknessForNoFill">The width of the strip that stands for a line.</param>
    public static PolygonCollider2D AddCollider(
        SceneObject target, in Polygon polygon, Quaternion rotation, float thicknessForNoFill) =>
        InternalAddCollider(target, polygon, rotation, hasRotation: true, thicknessForNoFill);

    /// <inheritdoc cref="AddCollider(SceneObject, in Polygon, Quaternion, float)"/>
    public static PolygonCollider2D AddCollider(SceneObject target, in Polygon polygon, float thicknessForNoFill) =>
        InternalAddCollider(target, polygon, Quaternion.Identity, hasRotation: false, thicknessForNoFill);

    /// <summary>
    /// Thickens an open line into an outline that runs forward along its left side and back along its right. Joints are
    /// not lengthened at sharp turns.
    /// </summary>
    public static void LineToPolygon(Corner[] cs, float thickness, List<Vector2> output)
    {
        int n = cs.Length;
        SetCount(output, 2 * n);
        if (n < 2)
        {
            return;
        }

        float h = thickness / 2f;
        Vector2 direction = (cs[1].position - cs[0].position).Normalized;
        output[0] = cs[0].position + h * direction.Perpendicular;
        output[(2 * n) - 1] = cs[0].position - h * direction.Perpendicular;
        for (int k = 1; k < n - 1; k++)
        {
            Vector2 next = (cs[k + 1].position - cs[k].position).Normalized;
            Vector2 sum = direction + next;

            // A line that turns straight back has no joint direction; it takes the way out.
            Vector2 joint = sum == Vector2.Zero ? next.Perpendicular : sum.Perpendicular.Normalized;
            output[k] = cs[k].position + h * joint;
            output[(2 * n) - 1 - k] = cs[k].position - h * joint;
            direction = next;
        }

        output[n - 1] = cs[n - 1].position + h * direction.Perpendicular;
        output[n] = cs[n - 1].position - h * direction.Perpendicular;
    }

    /// <summary>Smooths every polygon, or gives the input itself when it asks for fewer than 2 points an edge.</summary>
    public static Polygon[] GetSubdividedPolygon(Polygon[] input, int subdivisionCount, float cubicness)
    {
        if (subdivisionCount < 2)
        {
            return input;
        }

        var output = new Polygon[input.Length];
        for (int i = 0; i < input.Length; i++)
        {
            output[i] = input[i];
            output[i].corners = Subdivide(input[i].corners, subdivisionCount, cubicness);
        }

        return output;
    }

    /// <summary>
    /// The corners of a closed path that runs smoothly through the given ones, about <paramref name="subdivisionCount"/> an
    /// edge. Fewer than 2 corners, or none, make no path and come back as they are.
    /// </summary>
    public static Corner[] Subdivide(Corner[] oldCorners, int subdivisionCount, float cubicness)
    {
        if (oldCorners is not { Length: >= 2 })
        {
            return oldCorners;
        }

        BezierPath3D path = BezierCache;
        path.Points.Clear();
        foreach (Corner corner in oldCorners)
        {
            path.Points.Add(new BezierPath3D.Point { position = corner.position.ToXY() });
        }

        (path.closed, path.controlMode, path.autoControlLength) = (true, BezierPath3D.ControlMode.Automatic, cubicness);
        path.UpdateControlsForAuto();

        var corners = new List<Corner>(oldCorners.Length * subdivisionCount);
        float step = 1f / subdivisionCount;
        BezierPath3D.SegmentEnumerator walker = path.GetEnumerator(step);
        while (walker.MoveForwardByPercent(step))
        {
            corners.Add(new Corner(walker.CurrentPoint.XY));
        }

        return [.. corners];
    }

    /// <summary>Cuts the list, or pads it with default values, to a count.</summary>
    public static void SetCount<T>(List<T> list, int newCount)
    {
        if (list.Count > newCount)
        {
            list.RemoveRange(newCount, list.Count - newCount);
        }

        while (list.Count < newCount)
        {
            list.Add(default!);
        }
    }

    /// <summary>
    /// One behaviour for each polygon, from the drawn object and its descendants. Missing ones are made; with too many, the
    /// children are replaced by a new set.
    /// </summary>
    public static T[] GetControllersWithSanityCheckTryFix<T>(
        IPolygonRenderer obj, Polygon[] polygons, Func<Transform, T> GenerateFunction)
        where T : Behaviour
    {
        T[] found = [.. obj.Transform.SceneObject.GetAllInChildren<T>(includeInactive: true)];
        if (found.Length == polygons.Length)
        {
            return found;
        }

        if (found.Length > polygons.Length)
        {
            obj.Transform.DestroyAllChildren();
            found = [];
        }

        T[] controllers = [.. found, .. new T[polygons.Length - found.Length]];
        for (int i = found.Length; i < controllers.Length; i++)
        {
            controllers[i] = GenerateFunction(obj.Transform);
        }

        return controllers;
    }

    private static PolygonCollider2D InternalAddCollider(
        SceneObject target, in Polygon polygon, Quaternion rotation, bool hasRotation, float thicknessForNoFill)
    {
        PolygonCollider2D collider = target.Add<PolygonCollider2D>();
        s_tempPoints.Clear();
        if (polygon.noFill)
        {
            if (polygon.corners is { Length: > 1 })
            {
                LineToPolygon(polygon.corners, thicknessForNoFill, s_tempPoints);
            }
        }
        else if (polygon.corners is not null)
        {
            polygon.AddPositions2List(s_tempPoints, closedShape: true);
        }

        if (s_tempPoints.Count == 0)
        {
            return collider;
        }

        if (hasRotation)
        {
            for (int i = 0; i < s_tempPoints.Count; i++)
            {
                s_tempPoints[i] = (rotation * s_tempPoints[i].ToXY()).XY;
            }
        }

        collider.Points = CollectionsMarshal.AsSpan(s_tempPoints);
        return collider;
    }
}
