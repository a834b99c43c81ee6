/*
 * Finds the tables of a font held in memory once, in the constructor, and afterwards answers each
 * query by reading the bytes again at offsets from those tables. GlyphOf turns a character into
 * the glyph number that AdvanceOf and OutlineOf take. Stored lengths are whole font units, which
 * _emsPerUnit scales to ems. A font that lacks a needed table makes the constructor throw.
 */
using System.Buffers.Binary;
using System.Text;

namespace Dravo.Engine;

/// <summary>Reads metrics and outlines from a TrueType font. All measures are in ems.</summary>
internal sealed partial class TrueTypeFile
{
    private const int SegmentMapFormat = 4;

    private readonly byte[] _bytes;
    private readonly int _characterMap;
    private readonly int _metrics;
    private readonly int _metricCount;
    private readonly int _locations;
    private readonly bool _longLocations;
    private readonly int _outlines;
    private readonly float _emsPerUnit;

    public TrueTypeFile(byte[] bytes)
    {
        // Must be set first, since FindTable and the number readers go through it.
        _bytes = bytes;
        int header = FindTable("head");
        _emsPerUnit = 1f / Unsigned(header + 18);
        _longLocations = Signed(header + 50) != 0;
        int lineHeader = FindTable("hhea");
        Ascent = Signed(lineHeader + 4) * _emsPerUnit;
        // The file stores depths below the baseline as negative: -250 at 1000 units an em becomes
        // 0.25.
        Descent = -Signed(lineHeader + 6) * _emsPerUnit;
        _metricCount = Unsigned(lineHeader + 34);
        _metrics = FindTable("hmtx");
        _locations = FindTable("loca");
        _outlines = FindTable("glyf");
        _characterMap = FindSegmentMap(FindTable("cmap"));
    }

    public float Ascent { get; }

    public float Descent { get; }

    /// <summary>The glyph that draws a character; 0, the font's "missing" box, when it has none.</summary>
    public int GlyphOf(char character)
    {
        int columnSize = Unsigned(_characterMap + 6);
        int ends = _characterMap + 14;
        // Segments are sorted by their last character, so the first end that is not below the
        // character marks the only segment that can hold it.
        for (int end = ends; end < ends + columnSize; end += 2)
        {
            if (character > Unsigned(end))
            {
                continue;
            }

            int first = Unsigned(end + 2 + columnSize);
            int delta = Unsigned(end + 2 + 2 * columnSize);
            int range = end + 2 + 3 * columnSize;
            if (character < first)
            {
                return 0;
            }

            // A range offset counts from its own position in the file. The cast wraps at 65536,
            // which lets a delta act as a negative number: character 65 with delta 65500 gives
            // glyph 29.
            int glyph = Unsigned(range) == 0 ? character : Unsigned(range + Unsigned(range) + 2 * (character - first));
            return glyph == 0 ? 0 : (ushort)(glyph + delta);
        }

        return 0;
    }

    /// <summary>
    /// Glyphs beyond the last metric share its advance: with 100 metrics, glyph 250 reads entry 99.
    /// </summary>
    public float AdvanceOf(int glyph) => Unsigned(_metrics + 4 * Math.Min(glyph, _metricCount - 1)) * _emsPerUnit;

    private int FindTable(string tag)
    {
        for (int i = 0; i < Unsigned(4); i++)
        {
            int entry = 12 + 16 * i;
            if (Ascii.Equals(_bytes.AsSpan(entry, 4), tag))
            {
                return Long(entry + 8);
            }
        }

        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    private int FindSegmentMap(int table)
    {
        for (int i = 0; i < Unsigned(table + 2); i++)
        {
            int map = table + Long(table + 8 + 8 * i);
            if (Unsigned(map) == SegmentMapFormat)
            {
                return map;
            }
        }

        throw new InvalidDataException("The font has no Unicode character map.");
    }

    private ushort Unsigned(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_bytes.AsSpan(offset));

    private short Signed(int offset) => BinaryPrimitives.ReadInt16BigEndian(_bytes.AsSpan(offset));

    private int Long(int offset) => BinaryPrimitives.ReadInt32BigEndian(_bytes.AsSpan(offset));
}
