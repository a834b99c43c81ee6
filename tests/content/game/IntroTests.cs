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
            () => new SceneObject("game"));

        RunSeconds(stillThere);
        Assert.NotNull(Scenes.Find<VideoPlayer>());
        Assert.Equal(!clipPlays, Scenes.FindAll<SpriteRenderer>().Exists(picture => picture.Sprite == IntroScene.Fallback));
        RunSeconds(gone - stillThere);
        Assert.Null(Scenes.Find<VideoPlayer>());
        Assert.Contains(Scenes.Roots, root => root.Name == "game");
        Assert.Equal(!clipPlays, Logged.Any(entry => entry.Message.Contains("Play Movie Error")));
    }
}
