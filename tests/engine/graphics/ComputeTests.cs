/*
 * Tests the parts of compute shaders that work without a graphics device: finding kernels, storing
 * values and bindings, and refusing bad input. Creating buffers and dispatching need a device and
 * are expected to throw.
 */
namespace Dravo.Tests.Drawing;

public sealed class ComputeTests : WorldTest
{
    /// <summary>
    /// A kernel's index is its place in this list: Clear is 0 and Fill is 1.
    /// </summary>
    private static ComputeShader Shader() =>
        new("void Fill() {}", new ComputeKernel("Clear", new Int3(8, 8, 1)), new ComputeKernel("Fill", new Int3(64, 1, 1)))
        {
            Name = "test",
        };

    [Fact]
    public void WithoutADeviceComputeIsUnsupported()
    {
        ComputeShader shader = Shader();

        Assert.False(Compute.IsSupported);
        Assert.Throws<NotSupportedException>(() => new ComputeBuffer(4, 4));
        Assert.Throws<NotSupportedException>(() => shader.Dispatch(0, 1));
    }

    [Fact]
    public void CopiesShareTheKernelsButKeepTheirOwnValues()
    {
        ComputeShader authored = Shader();
        ComputeShader first = authored.Copy();
        ComputeShader second = authored.Copy();

        first.SetFloat("speed", 2);
        // A name and its id address the same value, so the second call overwrites 2 with 3 and a
        // single entry remains.
        first.SetFloat(ComputeShader.IdOf("speed"), 3);
        first.SetTexture(1, "Image", new RenderTexture(8, 8) { IsWritable = true });

        // Kernels are shared by reference, while values and bindings set on one copy do not show
        // up in the other.
        Assert.Same(authored.Kernels[1], second.Kernels[1]);
        Assert.Equal(1, first.FindKernel("Fill"));
        Assert.Equal(3, Assert.Single(first.Values.ToArray()).Float);
        Assert.Empty(second.Values.ToArray());
        Assert.Empty(second.BindingsOf(1).ToArray());
    }

    [Fact]
    public void UnknownKernelsAndTexturesThatCannotBeWrittenAreRefused()
    {
        ComputeShader shader = Shader();

        Assert.Throws<ArgumentException>(() => shader.FindKernel("Missing"));
        // A render texture is not writable unless IsWritable is set, and it is refused when bound,
        // before any dispatch.
        Assert.Throws<ArgumentException>(() => shader.SetTexture(0, "Image", new RenderTexture(8, 8)));
    }
}
