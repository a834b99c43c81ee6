/*
 * Checks what a built frame hands over to be drawn: the order of items, the colours and geometry
 * they carry, the shadow casters, the released meshes and the overlays. Tests fill the world
 * through the inherited Place or through Graphics, then have a frame built by DrawItems or
 * DrawFrame and compare its contents with values worked out by hand. What is placed stays for
 * later frames, so tests about change or lifetime build several frames in a row and compare them.
 */
namespace Dravo.Tests.Drawing;

public sealed class RenderFrameTests : GraphicsTest
{
    [Fact]
    public void OpaqueItemsComeNearToFarThenBlendedOnesByOrderAndFarToNear()
    {
        var blended = new Material(Surface.Flat);
        Place(new MeshRenderer { Mesh = Triangle(), Material = blended, SortOrder = 1 }, z: 9);
        Place(new MeshRenderer { Mesh = Triangle(), Material = blended }, z: 1);
        Place(new MeshRenderer { Mesh = Triangle(), Material = blended }, z: 5);
        Place(new MeshRenderer { Mesh = Triangle() }, z: 7);
        Place(new MeshRenderer { Mesh = Triangle() }, z: 2);
        Place(new MeshRenderer { Mesh = Triangle() }, x: 100);

        // Opaque items come first, at 2 and 7. The blended ones follow: sort order 0 from far to
        // near, 5 then 1, and then sort order 1, although at 9 it is the farthest. The renderer at
        // x 100 is out of view and gives no item.
        Assert.Equal([2, 7, 5, 1, 9], DrawItems().Select(item => item.Matrix.Translation.Z));
    }

    [Fact]
    public void AnOwnMaterialOrAPropertyBlockChangesOneRendererOnly()
    {
        MeshRenderer first = Place(new MeshRenderer { Mesh = Triangle(), Material = new Material { Color = Color.Red } });
        // The copies share the red material with the first renderer. Writing to OwnMaterial must
        // split one off for this copy, or the first would turn green as well.
        first.Instantiate().OwnMaterial.Color = Color.Green;
        first.Instantiate().Properties = new PropertyBlock(Color.Blue);

        Assert.Equal([Color.Red, Color.Green, Color.Blue], DrawItems().Select(item => item.Surface.Color));
    }

    [Fact]
    public void ASingleDrawLastsOneFrame()
    {
        List<int> counts = [];
        // The callback runs once in the draw phase of each frame, so counts gets one entry per
        // frame: 1 for the frame after DrawOnce, then 0.
        World.Schedule(FramePhase.Draw, () => counts.Add(Graphics.BuildFrame().Views[0].Items.Length));

        Graphics.DrawOnce(Triangle(), Matrix4x4.Identity, null);
        RunFrames(2);

        Assert.Equal([1, 0], counts);
    }

    [Fact]
    public void StillShadowsKeepTheirVersionUntilOneOfThemChanges()
    {
        Place(new Light { Type = LightType.Directional, Shadows = LightShadows.Soft });
        // At x 100 it is outside the view, yet it must still count as a shadow caster.
        MeshRenderer still = Place(new MeshRenderer { Mesh = Triangle() }, x: 100);
        MeshRenderer mover = Place(new MeshRenderer { Mesh = Triangle() });
        // This object is read again after later frames without being fetched anew, so it has to be
        // the one that the frames keep up to date.
        ShadowCasters casters = DrawFrame().Casters;
        List<int> versions = [];
        for (int frame = 0; frame < 300; frame++)
        {
            mover.Transform.Position += Vector3.UnitX;
            versions.Add(DrawFrame().Casters.StillVersion);
        }

        // Exactly two versions may turn up in 300 frames: the mover's steps must not keep renewing
        // the version of the still casters.
        Assert.Equal(2, versions.Distinct().Count());
        Assert.Same(still.Mesh, Assert.Single(casters.Still.ToArray()).Mesh);

        still.Transform.Position = Vector3.Zero;
        Assert.NotEqual(versions[^1], DrawFrame().Casters.StillVersion);
        // Once moved, the formerly still renderer joins the mover among the moving casters.
        Assert.Equal(2, casters.Moving.Length);
    }

    [Fact]
    public void ADestroyedMeshIsReportedOnceAndNoLongerDrawn()
    {
        Mesh mesh = Triangle();
        Place(new MeshRenderer { Mesh = mesh });
        DrawFrame();

        mesh.DestroyNow();

        Assert.Equal([mesh], DrawFrame().Released.ToArray());
        Assert.True(DrawFrame() is { Released.IsEmpty: true, Views: [{ Items.IsEmpty: true }] });
    }

    [Fact]
    public void ASpriteIsFlippedAboutItsPivotAndKeepsItsBorderWhenStretched()
    {
        // At 10 pixels per unit the texture is 4 by 4 units and its border 1 unit wide. The border
        // keeps that width when the sprite is stretched to 8 by 3.
        var sprite = new Sprite(new Texture(40, 40)) { Pivot = Vector2.Zero, PixelsPerUnit = 10, Border = new Vector4(10) };
        Place(new SpriteRenderer { Sprite = sprite, FlipX = true, Size = new Vector2(8, 3) });

        Vector3[] points = PointsOf(Assert.Single(DrawItems()));

        // With the pivot in the lower left corner the sprite would span 0 to 8; flipped about it,
        // it spans -8 to 0, with the inner edges 1 unit from either end.
        Assert.Equal([-8, -7, -1, 0], points.Select(point => point.X).Distinct().Order());
        Assert.Equal([0, 1, 2, 3], points.Select(point => point.Y).Distinct().Order());
    }

    [Fact]
    public void OverlaysComeInSortOrderAndAreCutToNestedClips()
    {
        Graphics.Add(new Overlay(1, list =>
        {
            list.PushClip(new Rect(0, 0, 60, 100));
            list.Matrix = Matrix4x4.CreateScale(10);
            // The matrix scales clips too, so this one covers x 20 to 220 and y 0 to 50. Within
            // the outer clip, which was pushed unscaled, x 20 to 60 remains: a visible area of 40
            // by 50.
            list.PushClip(new Rect(2, 0, 20, 5));
            list.AddQuad(new Rect(0, 0, 10, 10), Color.White, null, new Rect(0, 0, 1, 1));
            // Scaled, this quad starts at x 500, outside the clip. Were it kept, the bounds below
            // would grow.
            list.AddQuad(new Rect(50, 0, 1, 1), Color.White);
        }));
        Graphics.Add(new Overlay(0, list => list.AddQuad(new Rect(0, 0, 500, 500), Color.White)));

        DrawItem[] items = DrawFrame().Overlay.ToArray();

        Assert.Equal([new(500, 500, 0), new(40, 50, 0)], items.Select(item => Bounds.Around(PointsOf(item)).Size));
        // The uncut quad spans 0 to 100 with texture coordinates 0 to 1, so a cut corner must have
        // its position divided by 100: x 20 goes with 0.2.
        Near.Equal(items[1].Mesh.Positions[0].XY / 100, items[1].Mesh.Uvs[0]);
    }

    [Fact]
    public void ABusyFrameAllocatesNothing()
    {
        Mesh skin = Triangle();
        skin.BoneWeights = [new(0, 1), new(0, 1), new(0, 1)];
        skin.BindPoses = [Matrix4x4.Identity];
        // The trail's transform is also the bone of the skinned mesh, so moving it gives both of
        // them new work in every frame.
        Transform mover = Place(new Trail()).Transform;
        Place(new Light { Type = LightType.Directional, Shadows = LightShadows.Soft });
        Place(new SkinnedMeshRenderer { Mesh = skin, Bones = [mover] });
        Place(new SpriteRenderer { Sprite = new Sprite(new Texture(4, 4)) });
        Place(new WorldText { Text = "Hello" });
        Place(new ParticleEmitter { Style = new ParticleStyle { Loops = true, Rate = 30 }, PlaysOnEnable = true });
        Graphics.Add(new Overlay(0, list => list.AddQuad(new Rect(0, 0, 5, 5), Color.White)));

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            for (int frame = 0; frame < 200; frame++)
            {
                mover.Position = Vector2.UnitX.Rotated(frame * 9).ToXY();
                DrawFrame();
            }
        }));
    }

    /// <summary>
    /// A draw list source whose content is given by a delegate, so that a test can write its
    /// drawing calls in place.
    /// </summary>
    private sealed class Overlay(int order, Action<DrawList> fill) : IDrawListSource
    {
        public DrawListPlacement Placement => new(Matrix4x4.Identity, order) { IsOverlay = true };

        public void Fill(DrawList list) => fill(list);
    }
}
