using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using static Dravo.Content.Kit.Figure;

namespace Dravo.Content.Game.Intro;

/// <summary>The logo that plays while the game scene loads: a parcel opens and a house rises out of it.</summary>
public static class IntroScene
{
    private const int Frames = 12;
    private const float ClipSeconds = 1f;

    /// <summary>
    /// The frames are drawn on a grid of 160 by 160 and painted this many times larger, to stay sharp on a large screen.
    /// </summary>
    private const int Detail = 3;

    private const int Side = 160 * Detail;

    /// <summary>The logo is two units wide; its glow reaches nearly to its edge.</summary>
    private const float ViewHalfSide = 1.2f;

    /// <summary>Seconds for which the last frame stands in for a clip that cannot be played.</summary>
    private const float FallbackSeconds = 1f;

    public static VideoClip Logo =>
        Shared.Once(() => new VideoClip("logo", [.. Enumerable.Range(0, Frames).Select(LogoFrame)], Frames / ClipSeconds));

    public static Sprite Fallback => Shared.Once(() => LogoFrame(Frames - 1));

    /// <summary>Makes the scene, which lets the next one in when the logo has played, and returns its player.</summary>
    public static VideoPlayer Build()
    {
        var view = new SceneObject("camera");
        Camera camera = view.Add(new Camera { IsOrthographic = true, ShowsSky = false, Background = Palette.SkyBlue });
        view.Add(new SquareFraming { camera = camera, halfSide = ViewHalfSide });
        var logo = new SceneObject("logo");
        logo.Transform.Position = new Vector3(0f, 0f, 5f);
        SpriteRenderer screen = logo.Add(new SpriteRenderer());
        VideoPlayer player = logo.Add(new VideoPlayer { Clip = Logo, Screen = screen });
        logo.Add(new IntroSceneManager
        {
            introVideoPlayer = player,
            fallbackImage = Fallback,
            fallbackImageDisplaySecond = FallbackSeconds,
        });

        // Started before the game, and kept through every scene after it.
        new SceneObject("social network").Add<SocialSdkInitializer>();
        return player;
    }

    private static Sprite LogoFrame(int frame)
    {
        float t = Maths.SmoothStep(0f, 1f, (float)frame / (Frames - 1));
        float rise = 30f * t;
        Figure house = Box(80, 70 + rise, 54, 40, 4) + Polygon((46, 88 + rise), (80, 116 + rise), (114, 88 + rise));
        return new Painter("logo " + frame, Side, Side)
            .Fill(Fine(Circle(80, 84, 30 + (44 * t))), Palette.Yellow.Lighter(0.45f))
            .Outlined(Fine(house), Palette.Brick, Palette.Ink, 5f * Detail)
            .Outlined(Fine(Box(80, 40, 92, 56, 6)), Palette.Cardboard, Palette.Ink, 6f * Detail)
            .Fill(Fine(Box(80, 58, 92, 8)), Palette.Cream)
            .ToSprite(pixelsPerUnit: Side / 2f);
    }

    // A figure of the 160 grid at the size of the painted frame.
    private static Figure Fine(Figure figure) => new(point => figure.DistanceTo(point / Detail) * Detail);
}
