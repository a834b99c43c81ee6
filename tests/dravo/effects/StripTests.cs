/*
 * Checks the skinned strip's geometry, bone weights and rebuilding. Built calls ReConstruct
 * itself, because these tests run no frames, and the property setters are then expected to update
 * the mesh at once. InitIndexes is tested alone, on arrays for a single piece.
 */
using Dravo.Fx;

namespace Dravo.Tests.Effects;

public sealed class StripTests : WorldTest
{
    private static SkinnedProcedural Built(float width = 1)
    {
        SkinnedProcedural strip = new SceneObject("strip").Add(new SkinnedProcedural { Width = width });
        strip.ReConstruct();
        return strip;
    }

    [Fact]
    public void DefaultStripHasTenBonesAndTheLastRepeatsTheOneBefore()
    {
        SkinnedProcedural strip = Built();

        float[] heights = [.. strip.ControlTransforms.Select(bone => bone!.LocalPosition.Y)];
        Assert.Equal([0, 0.5f, 1, 1.5f, 2, 2.5f, 3, 3.5f, 4, 4], heights);
        Assert.Equal(new Vector3(10, 10, 0), strip.Skin!.LocalBounds.Size);
        ReadOnlySpan<Vector3> positions = strip.Skin.Mesh!.Positions;
        Assert.Equal(0, positions[0].Y);
        Assert.Equal(5, positions[^1].Y, 5);

        // Piece 1's quad spans its middle half, and piece 0's bridge reaches it.
        Assert.Equal(0.625f, positions[4].Y, 5);
        Assert.Equal(0.875f, positions[6].Y, 5);
    }

    [Fact]
    public void LowWeightsCountFromTheOtherBone()
    {
        var inputs = new SkinnedProcedural.InputParams
        {
            weightValue = 0.3f,
            boneWidth = 1,
            phe = 1,
            textureScale = 1,
            textureHeightMultiplayer = 1,
            surfaceNormal = Vector3.UnitX,
            bi = { previous = 0, current = 1, next = 2 },
        };
        var weights = new BoneWeight[4];

        SkinnedProcedural.InitIndexes(ref inputs, new Vector3[4], new Vector2[4], new Vector3[4], weights);

        // A weight of 0.3 blends from previous to current: bone 0 gets 1 - 0.3 = 0.7 and bone 1
        // gets 0.3.
        Assert.Equal((0, 1), (weights[0].Bone0, weights[0].Bone1));
        Near.Equal(0.7f, weights[0].Weight0);
        Near.Equal(0.3f, weights[3].Weight1);
    }

    [Fact]
    public void PieceCountCanBeChangedAgainAfterATinyStrip()
    {
        SkinnedProcedural strip = Built();

        // One piece is too few for a strip, so skin and pieces become null, and the next setter
        // has to build from nothing.
        strip.NumberOfPieces = 1;
        Assert.Null(strip.Skin);
        Assert.Null(strip.pieces);

        strip.NumberOfPieces = 2;
        Assert.Equal(2, strip.ControlTransforms.Length);
        strip.NumberOfPieces = 5;
        Assert.Equal(5, strip.ControlTransforms.Length);
    }

    [Theory]
    [InlineData(0.005f, false)]
    [InlineData(0.02f, true)]
    public void WidthRebuildsOnlyBeyondItsTolerance(float change, bool rebuilds)
    {
        SkinnedProcedural strip = Built();
        // The mesh's version number reveals a rebuild even where the mesh object stays the same.
        int version = strip.Skin!.Mesh!.Version;

        strip.Width += change;

        Assert.Equal(rebuilds, strip.Skin.Mesh.Version != version);
    }

    [Fact]
    public void TextureScaleStretchesTheTextureAlongTheStrip()
    {
        SkinnedProcedural strip = Built();
        float before = strip.Skin!.Mesh!.Uvs[^1].Y;

        strip.TextureScale = 2;

        Assert.Equal(before / 2, strip.Skin.Mesh.Uvs[^1].Y, 5);
    }
}
