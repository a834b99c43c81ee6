/*
 * Runs the intro as the first of two scenes and checks how it hands over to the game and frames
 * its logo. Time is stepped by the test, so the moments are exact. A clip set to null stands for
 * one that cannot play.
 */
using Dravo.Content.Game.Intro;

namespace Dravo.Tests.Content;

public sealed class IntroTests : WorldTest
{
    [Theory]
    [InlineData(true, 0.9, 1.3)]
    [InlineData(false, 0.9, 1.3)]
    public void TheLogoOrItsPictureShowsForAboutASecondBeforeTheGame(bool clipPlays, double stillThere, double gone)
    {
        Scenes.Start(
            () =>
            {
                VideoPlayer logo = IntroScene.Build();
                if (!clipPlays)
                {
                    logo.Clip = null;
                }
            },
            () => _ = new SceneObject("game"));

        RunSeconds(stillThere);
        Assert.NotNull(Scenes.Find<VideoPlayer>());
        // The picture and the logged error must appear without a clip, and neither of them with
        // one.
        Assert.Equal(!clipPlays, Scenes.FindAll<SpriteRenderer>().Exists(picture => picture.Sprite == IntroScene.Fallback));
        RunSeconds(gone - stillThere);
        Assert.Null(Scenes.Find<VideoPlayer>());
        Assert.Contains(Scenes.Roots, root => root.Name == "game");
        Assert.Equal(!clipPlays, Logged.Any(entry => entry.Message.Contains("Play Movie Error")));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void TheWholeLogoIsInViewInAWideAndATallWindow(int width, int height)
    {
        Screen.Resize(width, height);
        Scenes.Start(() => IntroScene.Build(), () => _ = new SceneObject("game"));
        RunFrames(2);

        Vector2 logo = IntroScene.Fallback.Size / 2f, view = Scenes.Find<Camera>()!.HalfSizeAt(5f);
        Assert.True(view.X >= logo.X && view.Y >= logo.Y, $"The view reaches {view} from its middle; the logo {logo}.");
        // Along at least one axis the logo must fill two thirds of the view, as 1 / 1.5.
        Assert.True(view.X <= 1.5f * logo.X || view.Y <= 1.5f * logo.Y, $"The logo is lost in a view of {view}.");
    }
}
