namespace Dravo.Fx;

/// <summary>
/// A diagnostic behaviour that has a compute shader's kernel "CSMain" fill a float texture every frame and shows the texture
/// on a renderer of its object. The kernel works in groups of 8 by 8 threads and writes the image "Result".
/// </summary>
public sealed class ShaderTest : Behaviour
{
    private const int GroupSide = 8;

    public ComputeShader? shader;
    public Int2 textureSize = new(256, 256);

    [OwnComponent]
    public Renderer? renderer;

    private ComputeShader? _shader;
    private RenderTexture? _renderTexture;
    private int _mainFunction;

    public RenderTexture? Texture => _renderTexture;

    /// <summary>A writable texture of four float channels.</summary>
    public static RenderTexture NewTexture(Int2 size)
    {
        var texture = new RenderTexture(size.X, size.Y)
        {
            Name = "shader test",
            Format = PixelFormat.RgbaFloat,
            IsWritable = true,
        };
        Log.Info($"Shader test texture: {texture.Format}");
        return texture;
    }

    protected override void OnCreate()
    {
        if (shader is null || !Compute.IsSupported)
        {
            Log.Warning("The shader test shows nothing: it has no shader, or this platform cannot run compute kernels.");
            Enabled = false;
            return;
        }

        _renderTexture = NewTexture(textureSize);
        InitShader(shader);
        InitRenderer();
    }

    protected override void OnFrame() =>
        _shader?.Dispatch(_mainFunction, _renderTexture!.Width / GroupSide, _renderTexture.Height / GroupSide, 1);

    protected override void OnDestroy()
    {
        _renderTexture?.Destroy();
        _shader?.Destroy();
    }

    private void InitShader(ComputeShader authored)
    {
        _shader = authored.Copy();
        _mainFunction = _shader.FindKernel("CSMain");
        _shader.SetTexture(_mainFunction, "Result", _renderTexture!);
    }

    private void InitRenderer()
    {
        if (renderer.Exists())
        {
            renderer.OwnMaterial.Texture = _renderTexture;
        }
    }
}
