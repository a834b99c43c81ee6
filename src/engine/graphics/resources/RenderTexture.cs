namespace Dravo.Engine;

public enum PixelFormat
{
    Rgba8,
    RgbaFloat,
}

/// <summary>A texture that lives on the GPU alone, where a camera or a compute kernel fills it.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height, () => [])
    {
        Filter = TextureFilter.Bilinear;
    }

    public PixelFormat Format { get; init; }

    /// <summary>Whether compute kernels may write to it.</summary>
    public bool IsWritable { get; init; }
}
