/*
 * Plays a tiny clip past its end and logs both outcome events, expecting one "ended", or one
 * "failed" without frames or screen.
 */
namespace Dravo.Tests.Video;

public sealed class VideoPlayerTests : WorldTest
{
    [Theory]
    [InlineData(3, true, "ended")]
    [InlineData(0, true, "failed")]
    [InlineData(3, false, "failed")]
    public void APlayEndsInExactlyOneEvent(int frameCount, bool hasScreen, string expected)
    {
        Sprite[] frames = [.. Enumerable.Range(0, frameCount).Select(_ => new Sprite(new Texture(1, 1)))];
        var owner = new SceneObject("intro");
        SpriteRenderer screen = owner.Add<SpriteRenderer>();
        VideoPlayer player = owner.Add(new VideoPlayer
        {
            Clip = new VideoClip("logo", frames, 2f),
            Screen = hasScreen ? screen : null,
        });
        List<string> events = [];
        player.Ended += _ => events.Add("ended");
        player.Failed += (_, _) => events.Add("failed");

        RunSeconds(0.75);
        // At 2 frames a second, 0.75 s falls within index 1 (0.5 to 1 s); an empty clip gives
        // null.
        Assert.Same(hasScreen ? frames.ElementAtOrDefault(1) : null, screen.Sprite);
        RunSeconds(2);

        // Comparing the whole list also catches a repeated or second event.
        Assert.Equal([expected], events);
    }
}
