/*
 * Checks the skinned mesh that a LineRendererPlus builds along a line of bone pieces, and the Rope
 * and RopePhysics that work with it. The constructor sets up a line whose sprite and material
 * share one texture, as a rebuild demands. Tests change properties and then either run frames,
 * which carry out the requested rebuild, or call ReconstructImmediate or Initialize. The mesh is
 * made of rows of two vertices across the line, which is why RowHeights reads every second vertex.
 */
namespace Dravo.Tests.Geometry;

public sealed class LineRendererPlusTests : WorldTest
{
    private readonly Texture _texture = new(8, 8);
    private readonly SkinnedMeshRenderer _skin;
    private readonly LineRendererPlus _line;

    public LineRendererPlusTests()
    {
        _skin = new SceneObject("line").Add(new SkinnedMeshRenderer { Material = new Material { Texture = _texture } });
        _line = _skin.SceneObject.Add(new LineRendererPlus { Skin = _skin, SpriteSet = new() { middle = new Sprite(_texture) } });
    }

    /// <summary>
    /// Throws until a first build has given the skin a mesh, so a test that reads too early fails
    /// with a clear message.
    /// </summary>
    private Mesh Mesh => _skin.Mesh ?? throw new InvalidOperationException("Nothing was built.");

    [Theory]
    [InlineData(false, new[] { 0f, 1f, 1f, 2f, 2f, 2.5f }, new[] { 0f, 1f, 0f, 1f, 0f, 1f })]
    [InlineData(true, new[] { 0f, 2.5f }, new[] { -2.5f, 0f })]
    public void MiddleIsTiledOrLooped(bool loop, float[] heights, float[] vs)
    {
        (_line.PieceCount, _line.PieceLength, _line.SpriteSet) = (1, 2.5f, _line.SpriteSet with { loopMiddle = loop });

        RunFrames();

        // Tiled, each repeat has two rows of its own because v restarts at 0: tiles end at 1 and
        // 2, and the last is squeezed into the remaining 0.5 with its full v range. Looped, two
        // rows suffice and v spans the whole 2.5.
        Assert.Equal(heights, RowHeights());
        Assert.Equal(vs, Mesh.Uvs.ToArray().Where((_, i) => i % 2 == 0).Select(uv => uv.Y));
        Assert.Equal([0, 3, 1, 0, 2, 3], Mesh.Indices[..6].ToArray());
        Assert.Equal(2.5f, _line.MiddleUVHeight);
        // The component switches itself off once the rebuild is done.
        Assert.False(_line.Enabled);
    }

    [Fact]
    public void CapsShrinkTogetherOnAShortLine()
    {
        _line.SpriteSet =
            _line.SpriteSet with { bottom = new(_texture, new Rect(0, 0, 8, 2)), top = new(_texture, new Rect(0, 2, 4, 6)) };

        _line.Initialize([Vector2.Zero, new(0f, 1f)], width: 2f);

        // At width 2 the 8 pixel sprite gives 0.25 units a pixel, so the caps want 0.5 and 1.5 on
        // a line of length 1. Both are halved to 0.25 and 0.75, leaving no room for the middle.
        Assert.Equal([0f, 0.25f, 0.25f, 1f], RowHeights());
        // Only the heights shrink: the top cap, 4 pixels wide, still spans 1 unit, or 0.5 to
        // either side.
        Assert.Equal((1f, 0.5f), (Mesh.Positions[1].X, Mesh.Positions[^1].X));
    }

    [Fact]
    public void StitchesAddRowsAndWeightsBlendAcrossSeams()
    {
        (_line.PieceCount, _line.StitchPositions, _line.SpriteSet) = (3, [0.5f, 1f], _line.SpriteSet with { loopMiddle = true });
        _line.ReconstructImmediate();

        // Seams lie at 1 and 2. The stitch at 0.5 adds rows at 1.5 and 2.5, half a piece past each
        // seam, and the first piece gets none.
        Assert.Equal([0f, 1f, 1.5f, 2f, 2.5f, 3f], RowHeights());
        // Vertex 2 lies on the seam at 1 and is shared equally by bones 0 and 1. Vertex 4, at 1.5,
        // is in the middle of piece 1 and follows that bone alone, until Bone4 spreads it over
        // both neighbours as well.
        Assert.Equal(new BoneWeight(0, 0.5f, 1, 0.5f), Mesh.BoneWeights[2]);
        Assert.Equal(new BoneWeight(1, 1f, 2, 0f), Mesh.BoneWeights[4]);

        _line.Quality = LineRendererPlus.QualityMode.Bone4;
        _line.ReconstructImmediate();
        Assert.Equal(new BoneWeight(0, 0.25f, 1, 0.5f, 2, 0.25f), Mesh.BoneWeights[4]);
    }

    [Fact]
    public void MeshFollowsItsPiecesAlsoAfterAMeshOnlyRebuild()
    {
        // The repeated point makes a piece of zero length, which must not bring NaN or infinity
        // into the bent vertices.
        _line.Initialize([Vector2.Zero, new(0f, 2f), new(0f, 2f), new(3f, 2f)], width: 1f);
        Transform[] pieces = _line.GetPieces();

        _line.Width = 0.5f;
        RunFrames();

        Assert.Same(pieces, _line.GetPieces());
        Vector3[] bent = _skin.Bend()?.Positions.ToArray() ?? [];
        // The line ends at (3, 2) heading right, so with the new width of 0.5 its right-hand edge
        // lies 0.25 below.
        Near.Equal(new Vector3(3f, 1.75f, 0f), bent[^1]);
        Assert.All(bent, vertex => Assert.True(vertex.IsFinite()));
    }

    [Fact]
    public void ColoursFollowTheGradientAndCanBeRefreshedAlone()
    {
        (_line.HasColors, _line.color) = (true, Gradient.Through(Color.Red, Color.Blue));
        RunFrames();
        Assert.Equal((Color.Red, Color.Blue), (Mesh.Colors[0], Mesh.Colors[^1]));

        _line.color = Gradient.Through(Color.Green, Color.Red);
        _line.RefreshColors();
        RunFrames();

        Assert.Equal((Color.Green, Color.Red), (Mesh.Colors[0], Mesh.Colors[^1]));
    }

    [Fact]
    public void RefusedRebuildIsReportedOnceAndWaitsForTheNextRequest()
    {
        LineRendererPlus.Sprites good = _line.SpriteSet;
        _line.SpriteSet = good with { top = new Sprite(new Texture(1, 1)) };
        // Three frames pass but one error is logged: a refused rebuild is not retried until a
        // property is set again.
        RunFrames(3);
        Assert.Single(Logged);
        ExpectError("Textures of all sprites must be the same with main texture of material.");
        Assert.Empty(_line.GetPieces());

        _line.SpriteSet = good;
        RunFrames();

        // Nothing here sets PieceCount, so the five pieces are its default.
        Assert.Equal(["p 0", "p 1", "p 2", "p 3", "p 4"], _line.Transform.Children.ToArray().Select(piece => piece.Name));
    }

    [Fact]
    public void RopeIsLaidStraightAndKeepsItsPointsForANewThickness()
    {
        var physics = new SceneObject("rope").Add(new RopePhysics { useExternalTransforms = true });
        Rope rope = physics.SceneObject.Add(new Rope { line = _line, physics = physics, Thickness = 3f });

        rope.LinkCount = 3;
        // A thickness of 3 is held to 1 on links 2 long, and the line is drawn twice as wide as
        // the links are thick.
        Assert.Equal(2f, _line.Width);
        Assert.All(physics.linkCapsules, capsule => Assert.Equal(new Vector2(1f, 2f), capsule.Size));

        rope.Thickness = 0.5f;
        Assert.Equal((3, 1f), (_line.PieceCount, _line.Width));
        // Links lie end to end along x, so the third covers 4 to 6 and is centred on 5.
        Near.Equal(new Vector3(5f, 0f, 0f), physics.linkCapsules[2].Bounds.Center);
        Near.Equal(new Vector3(2f, 0.5f, 0f), physics.linkCapsules[2].Bounds.Size);

        rope.Thickness = 0f;
        ExpectError("RopePhysics thickness cannot be less or equal than 0");
        Assert.Equal(0.001f, _line.Width);
        physics.UpdatePoints(new Vector2[5], 1f);
        ExpectError("RopePhysics UpdatePoints cannot update point data if array size wont match");
        physics.Construct(2);
        ExpectError("RopePhysics is in external transform mode, cannot Construct without transform array");
    }

    [Fact]
    public void ChainOfOwnLinksSwingsDownInOnePiece()
    {
        var physics = new SceneObject("chain").Add(new RopePhysics { thickness = 0.5f });
        physics.Construct(4);
        physics.linkObjects[0].Add<HingeJoint2D>();
        // Drag takes energy out of the swing, so that the chain has come to rest when its position
        // is read.
        Array.ForEach(physics.linkBodies, body => body.Drag = 2f);

        RunSteps(400);

        // The hinge holds the first link at the origin, and links 1 long put the fourth three
        // units below it.
        Near.Equal(new Vector2(0f, -3f), physics.linkBodies[3].Position, 0.05f);
    }

    private float[] RowHeights() => [.. Mesh.Positions.ToArray().Where((_, i) => i % 2 == 0).Select(vertex => vertex.Y)];
}
