namespace Dravo.Core;

public partial class Piece
{
    /// <summary>A piece and the cell at which it is placed.</summary>
    [Serializable]
    public struct PieceRef
    {
        public Piece? piece;
        public Int3 offset;

        public override readonly string ToString() => piece?.ToString() ?? "null";
    }

    /// <summary>A block of tiles that share one decoration.</summary>
    [Serializable]
    public struct Atom(RectInt rectangle, int decorationID)
    {
        public RectInt rectangle = rectangle;
        public int decorationID = decorationID;
    }

    /// <summary>
    /// A storable rectangle of whole numbers. Its size may be negative: the min and max accessors put that in order.
    /// </summary>
    [Serializable]
    public struct RectInt(int x, int y, int width, int height)
    {
        public int m_XMin = x;
        public int m_YMin = y;
        public int m_Width = width;
        public int m_Height = height;

        public int x { readonly get => m_XMin; set => m_XMin = value; }

        public int y { readonly get => m_YMin; set => m_YMin = value; }

        public Int2 position { readonly get => new(m_XMin, m_YMin); set => (m_XMin, m_YMin) = value; }

        public Int2 size { readonly get => new(m_Width, m_Height); set => (m_Width, m_Height) = value; }

        public readonly Vector2 center => new(m_XMin + (m_Width / 2f), m_YMin + (m_Height / 2f));

        /// <summary>Setting it keeps <see cref="xMax"/>.</summary>
        public int xMin { readonly get => Math.Min(m_XMin, m_XMin + m_Width); set => (m_XMin, m_Width) = (value, xMax - value); }

        /// <summary>Setting it keeps <see cref="yMax"/>.</summary>
        public int yMin
        {
            readonly get => Math.Min(m_YMin, m_YMin + m_Height);
            set => (m_YMin, m_Height) = (value, yMax - value);
        }

        public int xMax { readonly get => Math.Max(m_XMin, m_XMin + m_Width); set => m_Width = value - m_XMin; }

        public int yMax { readonly get => Math.Max(m_YMin, m_YMin + m_Height); set => m_Height = value - m_YMin; }

        public Int2 min { readonly get => new(xMin, yMin); set => (xMin, yMin) = value; }

        public Int2 max { readonly get => new(xMax, yMax); set => (xMax, yMax) = value; }

        public static explicit operator IntRect(RectInt rect) => new(rect.m_XMin, rect.m_YMin, rect.m_Width, rect.m_Height);

        public static explicit operator RectInt(IntRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
    }
}
