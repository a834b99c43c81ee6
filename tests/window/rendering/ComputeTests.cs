/*
 * Checks compute buffers and shaders by running small kernels and reading numbers or pixels back.
 * The first two tests work on buffers directly, covering partial writes, partial reads and refused
 * input; the last lets a component paint a texture and looks at it on screen.
 */
using Dravo.Content.Kit;
using Dravo.Content.Samples;
using Dravo.Fx;

namespace Dravo.Tests.Window;

public sealed class ComputeTests(VirtualScreen screen) : WindowTest(screen)
{
    private const string Doubling = """
        layout(std430) buffer Numbers { int numbers[]; };
        uniform int offset;

        void Double()
        {
            uint i = gl_GlobalInvocationID.x;
            if (i < uint(numbers.length()))
            {
                numbers[i] = 2 * numbers[i] + offset;
            }
        }
        """;

    [Fact]
    public void RangedWritesReadsAndValuesAsTheyStoodAtEachDispatch()
    {
        _ = Window;
        // One group makes 64 invocations for 8 numbers, so the length check in the shader keeps
        // the other 56 from writing.
        var shader = new ComputeShader(Doubling, new ComputeKernel("Double", new Int3(64, 1, 1)));
        using var buffer = ComputeBuffer.Of<int>(8);
        buffer.Write<int>([1, 2, 3, 4, 5, 6, 7, 8]);
        // Replaces the 3 and 4, leaving 1, 2, 30, 40, 5 and so on.
        buffer.Write<int>([30, 40], start: 2);
        shader.SetBuffer(0, "Numbers", buffer);

        shader.SetInt("offset", 1);
        shader.Dispatch(0, 1);
        // Set after the dispatch, so it must not change the result: elements 1 to 3 become 2·2+1 =
        // 5, 2·30+1 = 61 and 2·40+1 = 81.
        shader.SetInt("offset", 100);
        var middle = new int[3];
        buffer.Read<int>(middle, start: 1);

        Assert.Equal([5, 61, 81], middle);
    }

    [Fact]
    public void RecordsMustMatchTheBuffersStrideAndRange()
    {
        _ = Window;
        using var buffer = ComputeBuffer.Of<int>(4);

        Assert.Throws<ArgumentException>(() => buffer.Write<long>([1]));
        // Two records from index 3 would end at 5, past the 4 that fit.
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer.Write<int>([1, 2], start: 3));
        buffer.Dispose();
        Assert.Throws<ObjectDisposedException>(() => buffer.Write<int>([1]));
    }

    [Fact]
    public void TheShaderTestShowsWhatItsKernelPaints()
    {
        var stage = new Stage();
        stage.SideOn(Vector2.Zero, halfHeight: 1);
        stage.Camera.ShowsSky = false;
        _ = Window;
        // Turned to face the camera and lowered by half its height, so that the card is centred on
        // the view.
        SceneObject screen = stage.Scenery.AddModel(new Model("card").Panel(Color.White, 4, 4).Turn(y: 180).At(0, -2, 0));
        MeshRenderer card = screen.Get<MeshRenderer>()!;
        card.Material = Materials.Unlit;
        screen.Add(new ShaderTest { shader = TestCard.Asset, textureSize = new Int2(64, 64), renderer = card });

        Picture picture = NextPicture();

        Pixel left = picture[Width / 2 - 140, Height / 2];
        Assert.True(left.R > 200 && left.B < 120, $"The left bar is {left}.");
    }
}
