/*
 * Draws small scenes and judges the renderer by single pixels, by its count of GPU assets and by
 * the memory a frame allocates. Tests set up the shared stage, take a picture and look up world
 * points in it through the stage's camera. Unlit materials and a black background make exact
 * colours possible, while lit scenes are compared with another spot or another picture. Frames
 * that need no picture go through SkipFrames.
 */
using Dravo.Content.Kit;

namespace Dravo.Tests.Window;

public sealed class RendererTests : WindowTest
{
    private const int FramesToSettle = 150;

    private static readonly Pixel s_red = new(255, 0, 0);
    private static readonly Pixel s_green = new(0, 255, 0);
    private static readonly Pixel s_black = new(0, 0, 0);

    private readonly Stage _stage;

    public RendererTests(VirtualScreen screen)
        : base(screen) => _stage = new Stage();

    /// <summary>
    /// A yaw of 180 turns the square's back to the camera, which must hide it. A negative scale
    /// mirrors it and reverses the winding of its triangles, which must not swap front and back.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(-1, 0, true)]
    [InlineData(1, 180, false)]
    [InlineData(-1, 180, false)]
    public void OnlyFrontFacesShowAlsoWhenMirrored(float scaleX, float yaw, bool shows)
    {
        LookSideOn();
        SceneObject square = _stage.Scenery.AddModel(Square(Color.Red), new Vector3(2, 1, 0), yaw, Materials.Unlit);
        square.Transform.LocalScale = new Vector3(scaleX, 1, 1);

        Picture picture = NextPicture();

        Assert.Equal(shows ? s_red : s_black, picture[260, 120]);
        // This pixel, 60 rows further down, must stay black, which catches a square drawn at the
        // wrong height.
        Assert.Equal(s_black, picture[260, 180]);
    }

    [Fact]
    public void BlendedSurfacesLayerFarToNearBehindOpaqueOnes()
    {
        LookSideOn();
        // The nearer red square is added before the blue one behind it, so the order of adding
        // can't give the right result by luck. Half red over blue makes (128, 0, 128); blue drawn
        // last would hide the red.
        _stage.Scenery.AddModel(Square(Color.Red.WithAlpha(0.5f)), new Vector3(0, 0, 1), material: Materials.Flat);
        _stage.Scenery.AddModel(Square(Color.Blue), new Vector3(0, 0, 2), material: Materials.Flat);
        _stage.Scenery.AddModel(Square(Color.Green), new Vector3(1.5f, 0, 0), material: Materials.Unlit);

        Picture picture = NextPicture();

        Assert.True(At(picture, Vector3.Zero).IsNear(new Pixel(128, 0, 128)));
        // The green square spans x from 0.5 to 2.5, so at 0.75 all three overlap and the nearest,
        // opaque one must win.
        Assert.Equal(s_green, At(picture, new Vector3(0.75f, 0, 0)));
    }

    [Fact]
    public void TextureRowsRunUpwardAndEditsReachTheScreen()
    {
        LookSideOn();
        var texture = new Texture(1, 2) { Filter = TextureFilter.Nearest };
        // Index 1 is the upper of the two rows. The sprite is two units high, so each row fills
        // one unit, centred at 0.5 or -0.5.
        texture.EditPixels()[1] = Color.Red;
        ShowSprite(texture);
        Assert.Equal(s_red, At(NextPicture(), new Vector3(0, 0.5f, 0)));

        // The texture has already been drawn once, so this edit shows only if the renderer notices
        // changes after the first upload.
        texture.EditPixels()[0] = Color.Green;

        Assert.Equal(s_green, At(NextPicture(), new Vector3(0, -0.5f, 0)));
    }

    [Fact]
    public void CameraDrawsIntoItsTextureEvenInFramesThatAreNotShown()
    {
        LookSideOn();
        var target = new RenderTexture(16, 16);
        Camera second = new SceneObject("second").Add(new Camera { Target = target, ShowsSky = false, Background = Color.Green });
        // A hundred units aside, neither camera sees the other's subject.
        second.Transform.Position = new Vector3(100, 0, -2);
        // Its lower edge lies at y = 0, so red fills the upper half of the second camera's view
        // and the green background the lower half.
        _stage.Scenery.AddModel(Square(Color.Red), new Vector3(100, 1, 0), material: Materials.Unlit);
        ShowSprite(target);
        SkipFrames(1);
        // With the camera off before the picture is taken, the sprite can show only what was drawn
        // during the skipped frame.
        second.Enabled = false;

        Picture picture = NextPicture();

        Assert.Equal(s_red, At(picture, new Vector3(0, 0.5f, 0)));
        Assert.Equal(s_green, At(picture, new Vector3(0, -0.5f, 0)));
    }

    /// <summary>
    /// The long rest matters because a renderer that reuses the shadows of still objects must
    /// notice when one moves at last.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(FramesToSettle)]
    public void ShadowFollowsItsCasterAndGoesWithIt(int framesAtRest)
    {
        Vector3 first = new(-2, 0, 0), second = new(2, 0, 0), aside = new(0, 0, 3), above = new(0, 2, 0);
        // The sun shines straight down, so each slab's shadow falls directly below it.
        _stage.Ground(Color.Gray).Sun.Transform.Rotation = Rotations.Euler(90, 0, 0);
        Mesh slab = new Model().Block(Color.Red, 1, 0.1f, 1).Build();
        SceneObject roof = _stage.Scenery.AddModel(slab, first + above);
        // This slab stays put, and its shadow is expected in each check, so losing all shadows
        // can't pass for removing the roof's.
        _stage.Scenery.AddModel(slab, aside + above);
        SkipFrames(framesAtRest);
        AssertShadows(atFirst: true, atSecond: false);

        roof.Transform.Position = second + above;
        AssertShadows(atFirst: false, atSecond: true);

        roof.DestroyNow();
        AssertShadows(atFirst: false, atSecond: false);

        void AssertShadows(bool atFirst, bool atSecond)
        {
            Picture picture = NextPicture();
            // Compares with the open ground at the origin in the same picture; the margin of 15
            // keeps small differences in shade from counting.
            bool IsShaded(Vector3 spot) => At(picture, spot).Brightness < At(picture, Vector3.Zero).Brightness - 15;
            Assert.Equal((atFirst, atSecond, true), (IsShaded(first), IsShaded(second), IsShaded(aside)));
        }
    }

    /// <summary>
    /// The point (4, 0, 0) is about 4.1 from the lamp: beyond the point light's range of 3, but
    /// well within the spot's 20, where only the cone keeps it dark.
    /// </summary>
    [Theory]
    [InlineData(LightType.Point, 3)]
    [InlineData(LightType.Spot, 20)]
    public void LampLightsOnlyWhatItReaches(LightType type, float range)
    {
        _stage.Ground(Color.Gray).Sun.Enabled = false;
        Picture unlit = NextPicture();
        Light lamp = new SceneObject("lamp").Add(new Light { Type = type, Range = range, SpotAngle = 60 });
        lamp.Transform.Pose = new Pose(Vector3.UnitY, Rotations.Euler(90, 0, 0));

        Picture lit = NextPicture();

        Assert.True(At(lit, Vector3.Zero).Brightness > At(unlit, Vector3.Zero).Brightness + 20);
        Assert.True(At(lit, new Vector3(4, 0, 0)).IsNear(At(unlit, new Vector3(4, 0, 0)), tolerance: 2));
    }

    [Fact]
    public void DestroyedAssetsLeaveTheGpu()
    {
        // Uploads the stage's own assets first, so that the count before the test includes them.
        ShowFrames();
        int before = Window.Renderer.Assets.Count;
        Mesh mesh = Square(Color.Red).Build();
        var texture = new Texture(4, 4);
        SceneObject model = _stage.Scenery.AddModel(mesh, material: new Material { Texture = texture });
        ShowFrames();
        // The two are the mesh and the texture; the material adds nothing to the count.
        Assert.Equal(before + 2, Window.Renderer.Assets.Count);

        model.Destroy();
        // Mesh and texture are destroyed one by one, apart from the model that uses them.
        mesh.Destroy();
        texture.Destroy();
        ShowFrames(2);

        Assert.Equal(before, Window.Renderer.Assets.Count);
    }

    [Fact]
    public void TextLooksTheSameWhateverGlyphsAreDrawnAfterIt()
    {
        // The side-on view is ten units high; on grey, both the letters and their outlines show.
        const float PixelsPerUnit = Height / 10f;
        LookSideOn();
        _stage.Camera.Background = Color.Gray;
        List<(WorldText Label, string Setting)> labels = [];
        float[] pixelsPerEm = [3, 4, 5, 6, 8, 10, 14];
        (float Outline, float Tilt)[] looks = [(0, 0), (0.11f, 0), (0.17f, 0), (0, 60), (0.11f, 60), (0.17f, 60)];
        // The rows run from y = 4.2 down to -2.8, which leaves the line added later at -4.7 clear
        // of the compared areas.
        for (int row = 0; row < looks.Length; row++)
        {
            for (int column = 0; column < pixelsPerEm.Length; column++)
            {
                // As small as the labels in the world are on screen, some tipped back as if they lay on a floor.
                WorldText label = _stage.Scenery.AddText("+$6", new Vector3(-5.5f + (1.6f * column), 4.2f - (1.4f * row), 0));
                // Dividing by the pixels per unit gives the world size at which an upright em
                // covers the wanted number of pixels.
                label.Style = label.Style with { Size = pixelsPerEm[column] / PixelsPerUnit, OutlineWidth = looks[row].Outline };
                label.Transform.Rotation = Rotations.Euler(looks[row].Tilt, 0, 0);
                labels.Add((label, $"{pixelsPerEm[column]} px an em, outline {looks[row].Outline}, tilted {looks[row].Tilt}"));
            }
        }

        Picture alone = NextPicture();

        // Their glyphs get the cells after the labels' last one, beside it and on the shelf above.
        _stage.Scenery.AddText("1l|[I!ABCDEFGHJKLMNOPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz", new Vector3(0, -4.7f, 0), size: 0.1f);
        Picture crowded = NextPicture();

        // Comparing the settings themselves makes a failure list each size, outline and tilt that
        // changed.
        Assert.Empty(labels.Where(label => ChangedPixels(label.Label.Bounds) > 0).Select(label => label.Setting));

        int ChangedPixels(Bounds bounds)
        {
            Vector3 low = _stage.Camera.WorldToScreen(bounds.Min), high = _stage.Camera.WorldToScreen(bounds.Max);
            int changed = 0;
            // Rows count from the top, so the upper bound gives the first row. Both ends are
            // Height - 1 - y widened by 3 pixels, which takes in outlines and soft edges.
            for (int y = Height - 4 - (int)high.Y; y <= Height + 2 - (int)low.Y; y++)
            {
                for (int x = (int)low.X - 3; x <= (int)high.X + 3; x++)
                {
                    changed += alone[x, y].IsNear(crowded[x, y], tolerance: 2) ? 0 : 1;
                }
            }

            return changed;
        }
    }

    [Fact]
    public void DrawingAllocatesNothing()
    {
        _stage.Ground();
        _stage.Scenery.AddModel(new Model().Sphere(Color.Red, 1), material: Materials.Glossy);
        _stage.Scenery.AddText("Cargo", Vector3.UnitY);
        new SceneObject("lamp").Add<Light>();
        // Caches and buffers may still grow in the first frames, so measuring starts only after
        // these.
        SkipFrames(FramesToSettle);

        Assert.Equal(0, BytesAllocatedBy(() => ShowFrames(5)));
    }

    /// <summary>Two units wide and high, round its origin and facing the side-on camera.</summary>
    private static Model Square(Color color) => new Model().Add(new Model().Panel(color, 2, 2).Turn(y: 180)).At(0, -1, 0);

    private void LookSideOn()
    {
        _stage.SideOn(Vector2.Zero, halfHeight: 5);
        _stage.Camera.ShowsSky = false;
    }

    private void ShowSprite(Texture texture) =>
        _stage.Scenery.Add(new SpriteRenderer { Sprite = new Sprite(texture), Size = new Vector2(2, 2) });

    private void SkipFrames(int count)
    {
        Window.SkipsPictures = true;
        ShowFrames(count);
        // Must be off again before a test asks for its next picture.
        Window.SkipsPictures = false;
    }

    private Pixel At(Picture picture, Vector3 point)
    {
        Vector3 place = _stage.Camera.WorldToScreen(point);
        // Screen height 0 is the bottom of the view and belongs to the picture's last row, hence
        // the flip.
        return picture[(int)place.X, Height - 1 - (int)place.Y];
    }
}
