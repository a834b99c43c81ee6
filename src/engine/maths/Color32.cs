namespace Dravo.Engine;

/// <summary>A colour packed into one byte a channel, as textures and vertices hold it.</summary>
[Serializable]
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public byte R = R;
    public byte G = G;
    public byte B = B;
    public byte A = A;

    public static implicit operator Color(Color32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    public static implicit operator Color32(Color color) => new(Pack(color.R), Pack(color.G), Pack(color.B), Pack(color.A));

    private static byte Pack(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}
