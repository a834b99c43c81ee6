/*
 * Copies the pixels into a native Raylib image, turns and converts it there, and returns the
 * encoded file as a managed array.
 */
using Raylib_cs;

namespace Dravo.Desktop;

/// <summary>Encodes screenshots.</summary>
internal static unsafe class Png
{
    /// <summary>An opaque picture from pixels whose rows run from the bottom up.</summary>
    public static byte[] Encode(ReadOnlySpan<Color32> pixels, Int2 size)
    {
        Raylib_cs.Image image = Raylib.GenImageColor(size.X, size.Y, default);
        // There may be no more pixels than the size holds, or the copy throws.
        pixels.CopyTo(new Span<Color32>(image.Data, size.X * size.Y));
        Raylib.ImageFlipVertical(&image);
        // Dropping the alpha channel is what makes the picture opaque.
        Raylib.ImageFormat(&image, Raylib_cs.PixelFormat.UncompressedR8G8B8);

        int length;
        fixed (byte* type = ".png\0"u8)
        {
            var encoded = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
            // Copied out first, because the native buffer is freed next.
            byte[] file = new ReadOnlySpan<byte>(encoded, length).ToArray();
            Raylib.MemFree(encoded);
            Raylib.UnloadImage(image);
            return file;
        }
    }
}
