using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using static Dravo.Content.Kit.Figure;

namespace Dravo.Content.Game.Intro;

/// <summary>The logo that plays while the game scene loads: a parcel opens and a house rises out of it.</summary>
public static class IntroScene
{
    private const int Frames = 12;
    private const float ClipSeconds = 1f;
    private const int Side = 160;

    /// <summary>Seconds for which the last frame stands in for a clip that cannot be played.</summary>
    private const float FallbackSeconds = 1f;

    public static VideoClip Logo =>
        Shared.Once(() => new VideoClip("logo", [.. Enumerable.Range(0, Frames).Select(LogoFrame)], Frames / ClipSeconds));

    public static Sprite Fallback => Shared.Once(() => LogoFrame(Frames - 1));

    /// <summary>Makes the scene, which lets the next one in when the logo has played, and returns its player.</summary>
    public static VideoPlayer Build()
    {
        new SceneObject("camera").Add(new Camera { IsOrthographic = true, OrthographicSize = 1.2f, ShowsSky = false })
            .Background = Palette.SkyBlue;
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
            .Fill(Circle(80, 84, 30 + (44 * t)), Palette.Yellow.WithAlpha(0.5f))
            .Outlined(house, Palette.Brick, Palette.Ink, 5f)
            .Outlined(Box(80, 40, 92, 56, 6), Palette.Cardboard, Palette.Ink, 6f)
            .Fill(Box(80, 58, 92, 8), Palette.Cream)
            .ToSprite(pixelsPerUnit: Side / 2f);
    }
}
