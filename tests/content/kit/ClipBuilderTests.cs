/*
 * Checks the values that built clips give at and between their keys.
 */
using Dravo.Content.Kit;

namespace Dravo.Tests.Kit;

public sealed class ClipBuilderTests
{
    [Fact]
    public void KeysAreMetWithoutOvershootAndALoopCloses()
    {
        // Key times are shares of the length, so 0.3 of 2 seconds is 0.6. The loop's ends lie
        // halfway between the key at 0.75 and the next round's at 0.25, from 1 to 0, hence 0.5.
        ClipTrack track = ClipBuilder.Loop("bob", 2f).MoveY("", (0.25f, 0f), (0.3f, 0.9f), (0.75f, 1f)).Build().Tracks[0];

        Near.Equal(0.9f, track.Evaluate(0.6f).Y);
        Near.Equal(0.5f, track.Evaluate(0f).Y);
        Near.Equal(0.5f, track.Evaluate(2f).Y);
        Assert.All(Enumerable.Range(0, 200), step => Assert.InRange(track.Evaluate(step / 100f).Y, 0f, 1.0001f));
    }

    [Fact]
    public void BareKeysSpreadEvenlyAndFlagsFlipAtOnce()
    {
        // Three bare keys over 2 seconds fall at 0, 1 and 2; the flag flips at 0.5 * 2 = 1.
        AnimationClip clip = ClipBuilder.Once("show", 2f).ScaleY("", 0, 3, 1).Active("star", false, 0.5f).Build();

        Assert.Equal(new Vector4(1f, 3f, 1f, 0f), clip.Tracks[0].Evaluate(1f));
        Assert.Equal((0f, 1f), (clip.Tracks[1].Evaluate(0.99f).X, clip.Tracks[1].Evaluate(1f).X));
    }
}
