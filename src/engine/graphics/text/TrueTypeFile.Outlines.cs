/*
 * Turns a glyph number into the straight edges of its contours, in ems. A glyph is either a set of
 * contours, decoded here point by point, or a list of other glyphs with offsets, which leads back
 * into AddGlyph with a shifted origin until plain contours are reached. Edges from the whole tree
 * land in one shared list. Flags, x and y follow one another in the data with no index, so their
 * readers share a cursor by reference and must run in that order.
 */
namespace Dravo.Engine;

internal sealed partial class TrueTypeFile
{
    private const int GlyphHeaderSize = 10;
    private const int EdgesPerCurve = 4;

    [Flags]
    private enum PointFlags : byte
    {
        OnCurve = 1,
        ShortX = 2,
        ShortY = 4,
        Repeats = 8,
        SameOrPositiveX = 16,
        SameOrPositiveY = 32,
    }

    [Flags]
    private enum ComponentFlags
    {
        LongOffsets = 1,
        MoreFollow = 32,
    }

    /// <summary>The glyph's closed contours as straight edges.</summary>
    public List<(Vector2 From, Vector2 To)> OutlineOf(int glyph)
    {
        List<(Vector2, Vector2)> edges = [];
        AddGlyph(edges, glyph, Vector2.Zero);
        return edges;
    }

    /// <summary>
    /// Short entries hold half the offset, so a stored 150 means byte 300 of the outline table.
    /// </summary>
    private int LocationOf(int glyph) => _longLocations ? Long(_locations + 4 * glyph) : 2 * Unsigned(_locations + 2 * glyph);

    private void AddGlyph(List<(Vector2, Vector2)> edges, int glyph, Vector2 origin)
    {
        // A glyph's data ends where the next one's begins, so equal locations mean no outline, as
        // for a space. Without this return the next glyph's header would be read as its own.
        if (LocationOf(glyph) == LocationOf(glyph + 1))
        {
            return;
        }

        int start = _outlines + LocationOf(glyph);
        int contourCount = Signed(start);
        if (contourCount < 0)
        {
            AddComponents(edges, start + GlyphHeaderSize, origin);
        }
        else if (contourCount > 0)
        {
            AddContours(edges, start + GlyphHeaderSize, contourCount, origin);
        }
    }

    // The embedded fonts only move their components; none scales or turns one.
    private void AddComponents(List<(Vector2, Vector2)> edges, int cursor, Vector2 origin)
    {
        ComponentFlags flags;
        do
        {
            flags = (ComponentFlags)Unsigned(cursor);
            bool isLong = flags.HasFlag(ComponentFlags.LongOffsets);
            Vector2 offset = isLong
                ? new(Signed(cursor + 4), Signed(cursor + 6))
                : new((sbyte)_bytes[cursor + 4], (sbyte)_bytes[cursor + 5]);
            AddGlyph(edges, Unsigned(cursor + 2), origin + offset * _emsPerUnit);
            // Flags and glyph number take 4 bytes, and the two offsets 4 more when long or 2 when
            // not.
            cursor += isLong ? 8 : 6;
        }
        while (flags.HasFlag(ComponentFlags.MoreFollow));
    }

    private void AddContours(List<(Vector2, Vector2)> edges, int contourEnds, int contourCount, Vector2 origin)
    {
        int instructions = contourEnds + 2 * contourCount;
        int cursor = instructions + 2 + Unsigned(instructions);
        // Each stored end is the index of a contour's last point, so the last end plus one is the
        // point count: ends 3 and 7 give 8 points, sliced below as 0..4 and 4..8.
        PointFlags[] flags = ReadFlags(ref cursor, Unsigned(instructions - 2) + 1);
        int[] xs = ReadCoordinates(ref cursor, flags, PointFlags.ShortX, PointFlags.SameOrPositiveX);
        int[] ys = ReadCoordinates(ref cursor, flags, PointFlags.ShortY, PointFlags.SameOrPositiveY);
        Vector2[] points = [.. xs.Zip(ys, (x, y) => origin + new Vector2(x, y) * _emsPerUnit)];

        int first = 0;
        for (int i = 0; i < contourCount; i++)
        {
            int end = Unsigned(contourEnds + 2 * i) + 1;
            AddContour(edges, points.AsSpan(first..end), flags.AsSpan(first..end));
            first = end;
        }
    }

    private PointFlags[] ReadFlags(ref int cursor, int count)
    {
        var flags = new PointFlags[count];
        for (int i = 0; i < count;)
        {
            var flag = (PointFlags)_bytes[cursor++];
            // The byte after a repeating flag counts the further points that share it, so a 3
            // there covers 4 points.
            int run = flag.HasFlag(PointFlags.Repeats) ? 1 + _bytes[cursor++] : 1;
            flags.AsSpan(i, run).Fill(flag);
            i += run;
        }

        return flags;
    }

    private int[] ReadCoordinates(ref int cursor, PointFlags[] flags, PointFlags isShort, PointFlags sameOrPositive)
    {
        int[] coordinates = new int[flags.Length];
        int value = 0;
        for (int i = 0; i < flags.Length; i++)
        {
            // Coordinates are stored as steps from the previous point. With isShort,
            // sameOrPositive is the sign of a one-byte step; without it, it means no step and no
            // bytes to read. A positive byte 50, an unchanged point and a negative byte 20 give
            // 50, 50, 30.
            if (flags[i].HasFlag(isShort))
            {
                value += flags[i].HasFlag(sameOrPositive) ? _bytes[cursor++] : -_bytes[cursor++];
            }
            else if (!flags[i].HasFlag(sameOrPositive))
            {
                value += Signed(cursor);
                cursor += 2;
            }

            coordinates[i] = value;
        }

        return coordinates;
    }

    // Between two control points the format implies a point on the curve, half-way.
    private static void AddContour(List<(Vector2, Vector2)> edges, ReadOnlySpan<Vector2> points, ReadOnlySpan<PointFlags> flags)
    {
        for (int i = 0; i < points.Length; i++)
        {
            int before = (i + points.Length - 1) % points.Length;
            int after = (i + 1) % points.Length;
            bool afterIsOnCurve = flags[after].HasFlag(PointFlags.OnCurve);
            if (!flags[i].HasFlag(PointFlags.OnCurve))
            {
                Vector2 from = flags[before].HasFlag(PointFlags.OnCurve) ? points[before] : (points[before] + points[i]) / 2;
                Vector2 to = afterIsOnCurve ? points[after] : (points[i] + points[after]) / 2;
                AddCurve(edges, from, points[i], to);
            }
            else if (afterIsOnCurve)
            {
                // When a control point follows instead, nothing is added here, because that
                // point's own turn adds the curve starting at this one.
                edges.Add((points[i], points[after]));
            }
        }
    }

    private static void AddCurve(List<(Vector2, Vector2)> edges, Vector2 from, Vector2 control, Vector2 to)
    {
        Vector2 previous = from;
        for (int i = 1; i < EdgesPerCurve; i++)
        {
            float t = (float)i / EdgesPerCurve;
            Vector2 point = Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);
            edges.Add((previous, point));
            previous = point;
        }

        // Ends on the given point rather than a computed one, so the next edge starts exactly
        // where this one stops.
        edges.Add((previous, to));
    }
}
