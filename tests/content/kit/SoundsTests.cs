/*
 * Checks the samples of the ready-made sounds, found by reflection so that a new property is
 * covered too, and the pitch of a synthesised note.
 */
using Dravo.Content.Kit;

namespace Dravo.Tests.Kit;

public sealed class SoundsTests : WorldTest
{
    [Fact]
    public void EverySoundIsFiniteAndBeginsAndEndsWithoutAClick()
    {
        SoundClip[] clips = [.. typeof(Sounds).GetProperties().Select(property => property.GetValue(null)).OfType<SoundClip>()];

        Assert.NotEmpty(clips);
        Assert.All(clips, clip =>
        {
            Assert.True(clip.Samples.All(float.IsFinite), clip.Name);
            Assert.True(MathF.Abs(clip.Samples[0]) + MathF.Abs(clip.Samples[^1]) < 0.001f, clip.Name);
        });
    }

    [Fact]
    public void ANoteHasItsPitch()
    {
        float[] samples = new Synth("a").Note(0f, 1f, Synth.Pitch(9), Timbre.Pure).Build().Samples;

        // A pure tone rises through zero once per cycle, so one second at 440 hertz gives 440,
        // with one either way for the ends.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0f, >= 0f)), 439, 441);
    }
}
