/*
 * Runs the fair sample and checks its signs, camera, balloons and balloon seller. The constructor
 * launches it, and each test then lets the fair go on by itself, except the one that feeds in
 * pointer presses. Objects are found by type, often with the demand that there is exactly one, and
 * changes are awaited with a time limit where their timing matters.
 */
using Dravo.Content.Samples;
using Dravo.UI;

namespace Dravo.Tests.Content;

public sealed class LogicSampleTests : WorldTest
{
    public LogicSampleTests() => new LogicSample().Launch();

    [Fact]
    public void TheFairRunsByItself()
    {
        // The texts are awaited one after another, so each has to appear within a second of the
        // one before. Seeing the first again below shows that the sequence repeats.
        foreach (string text in new[] { "Ready", "Steady", "All aboard!", "Go!" })
        {
            RunUntil(() => Shows(text), seconds: 1);
        }

        RunUntil(() => Scenes.FindAll<ParticleEffect>().Exists(effect => effect.Name == "cash" && effect.IsActive), seconds: 1);
        RunUntil(() => Shows("Ready"), seconds: 1);
        RunSeconds(10);
    }

    [Fact]
    public void TheThirdClickLendsTheViewToTheCartForAWhile()
    {
        Transform view = Assert.Single(Scenes.FindAll<Camera>()).Transform;
        Vector3 overview = view.Position;
        for (int click = 0; click < 3; click++)
        {
            RunFrames(5);
            // Checked before each press, so the first and second clicks are shown to leave the
            // view where it was.
            Near.Equal(overview, view.Position);
            Input.Feed.PointerDown(Screen.Size / 2);
            // The press is held for some frames before its release, so that both ends of the click
            // are seen in different frames.
            RunFrames(5);
            Input.Feed.PointerUp();
        }

        RunSeconds(2);
        // Two seconds after the third click the view is at the cart's depth; six more bring it
        // back without another click.
        Near.Equal(-11f, view.Position.Z);
        RunSeconds(6);
        Near.Equal(overview, view.Position);
    }

    [Fact]
    public void FairBalloonIsPointedAtWhileAwayAndGreetedWhenItComesBack()
    {
        RunFrames();
        FairBalloon balloon = Scenes.FindAll<FairBalloon>().Single();
        OffScreenIndicatorCanvas indicators = Scenes.FindAll<OffScreenIndicatorCanvas>().Single();
        Assert.False(balloon.IsAway);
        Assert.Equal(0, indicators.indicators.Count);

        RunUntil(() => balloon.IsAway);
        RunFrames();
        // One frame run lets the indicator follow the balloon's departure. Its picture must be the
        // very same object as the balloon's icon.
        Assert.Equal(1, indicators.indicators.Count);
        Assert.Same(balloon.icon, indicators.indicators[0].images[0].Sprite);
        Assert.Null(balloon.Greeting);

        RunUntil(() => !balloon.IsAway);
        Assert.Equal(1, balloon.Returns);
        WorldPopupCanvas greeting = balloon.Greeting!;
        Assert.True(greeting.SceneObject.IsActive);
        // The indicator may take up to a second to go, so this is awaited while the greeting is
        // already showing.
        RunUntil(() => indicators.indicators.Count == 0, seconds: 1);

        // The limit follows the balloon's own setting plus a second, so changing the greeting's
        // length does not break the test.
        RunUntil(() => !greeting.SceneObject.IsActive, seconds: balloon.greetingSeconds + 1);
        Assert.Null(balloon.Greeting);
    }

    [Fact]
    public void BalloonTagTurnsToTheCameraThatDrawsIt()
    {
        RunFrames();
        Transform tag = Scenes.FindAll<FairBalloon>().Single().tag;
        Transform view = Assert.Single(Scenes.FindAll<Camera>()).Transform;

        // The view looks down on the fair, so a tag that stayed upright would not face it.
        Assert.True(view.Forward.Y < -0.1f);
        Near.Equal(view.Forward, tag.Forward, 0.001f);
    }

    [Fact]
    public void SellerLetsGoOfTheNextBalloonOnceTheLastHasBurst()
    {
        RunFrames();
        BalloonSeller seller = Scenes.FindAll<BalloonSeller>().Single();
        // Kept separately, because the seller's own reference is null once this balloon has burst.
        RisingBalloon first = seller.Rising!;
        Assert.Equal("0 balloons away", seller.sign.Text);

        RunUntil(() => first.IsDestroyed);
        Assert.Equal(1, seller.Gone);
        Assert.Null(seller.Rising);
        Assert.Equal("1 balloon away", seller.sign.Text);
        // The pause comes from the seller's setting, with a tenth of a second to spare.
        RunUntil(() => seller.Rising is not null, seconds: seller.secondsBetween + 0.1);
        Assert.Equal(1, seller.hand.Children.Length);
        RunUntil(() => seller.Gone == 2);
        Assert.Equal("2 balloons away", seller.sign.Text);
    }

    /// <summary>
    /// Matches the whole text exactly, so "Ready" does not match a longer sign containing it.
    /// </summary>
    private static bool Shows(string text) => Scenes.FindAll<WorldText>().Exists(label => label.Text == text);
}
