using Raylib_cs;

namespace Dravo.Tests.Window;

public readonly record struct Pixel(byte R, byte G, byte B)
{
    public int Brightness => (R + G + B) / 3;

    public bool IsNear(Pixel other, int tolerance = 8) =>
        Math.Abs(R - other.R) <= tolerance && Math.Abs(G - other.G) <= tolerance && Math.Abs(B - other.B) <= tolerance;
}

/// <summary>A screenshot, indexed as a picture viewer does: from the top left.</summary>
public sealed class Picture
{
    private readonly Pixel[] _pixels;

    static Picture() => Raylib.SetTraceLogLevel(TraceLogLevel.None);

    public Picture(int width, int height, Func<int, int, Pixel> pixelAt)
    {
        (Width, Height) = (width, height);
        _pixels = [.. Enumerable.Range(0, width * height).Select(index => pixelAt(index % width, index / width))];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether there is next to nothing to see: hardly any edges, as in one flat colour or a bare sky.</summary>
    public bool IsBlank => _pixels.Zip(_pixels.Skip(1)).Count(pair => !pair.First.IsNear(pair.Second)) < Height;

    public Pixel this[int x, int y] => _pixels[(y * Width) + x];

    public static Picture Load(string file)
    {
        Raylib_cs.Image image = Raylib.LoadImage(file);
        Assert.True(image.Width > 0, $"{file} is no picture.");
        var picture = new Picture(image.Width, image.Height, (x, y) =>
        {
            Raylib_cs.Color color = Raylib.GetImageColor(image, x, y);
            return new Pixel(color.R, color.G, color.B);
        });
        Raylib.UnloadImage(image);
        return picture;
    }

    /// <summary>The share of the pixels, from 0 to 1, that plainly differ from those of a picture of the same size.</summary>
    public float DifferenceFrom(Picture other) =>
        _pixels.Zip(other._pixels).Count(pair => !pair.First.IsNear(pair.Second)) / (float)_pixels.Length;

    /// <summary>Writes the picture as PNG, for a person to look at.</summary>
    public void Save(string file)
    {
        Raylib_cs.Image image = Raylib.GenImageColor(Width, Height, Raylib_cs.Color.Black);
        for (int i = 0; i < _pixels.Length; i++)
        {
            Raylib.ImageDrawPixel(ref image, i % Width, i / Width, new Raylib_cs.Color(_pixels[i].R, _pixels[i].G, _pixels[i].B));
        }

        Assert.True(Raylib.ExportImage(image, file), $"{file} was not written.");
        Raylib.UnloadImage(image);
    }
}
