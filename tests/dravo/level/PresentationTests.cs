/*
 * Checks the components that a player sees or hears: colors, texts, lights, sounds, effects and
 * animations. The tests put one record in a level, play it, drive it with Send, and then look
 * either at the values a probe received or at the real objects found in the scenes. Send without a
 * key addresses record 1. Time-based checks count fixed steps of 0.02 s.
 */
using Dravo.Content.Kit;
using Dravo.Core.Components;

namespace Dravo.Tests.Levels;

public sealed class PresentationTests : LevelTest
{
    [Fact]
    public void ASecondColorRestartsTheBlendFromWhereItHasGot()
    {
        // A blend of 0.2 s takes 10 steps and fires one value in each.
        PlayProbed(new SmoothColorComponent.Data { startColor = Color.Black, smoothTime = 0.2f }, 0);

        Send(SmoothColorComponent.In.BlendTo, Color.Red);
        RunSteps(5);
        Send(SmoothColorComponent.In.BlendTo, Color.Blue);
        RunSteps(20);

        // Five steps toward red give (0.5, 0, 0). Index 9 is the fifth value of the second blend,
        // halfway from there to blue, so red is 0.25 and blue 0.5. A restart from black would
        // leave no red.
        Near.Equal(new Color(0.25f, 0f, 0.5f), Assert.IsType<Color>(Values[9]));
        Assert.Equal(Color.Blue, Values[^1]);
    }

    [Theory]
    [InlineData(0f, SmoothColorComponent.In.BlendTo)]
    [InlineData(-1f, SmoothColorComponent.In.BlendTo)]
    [InlineData(1f, SmoothColorComponent.In.Set)]
    public void AColorWithNoTimeToBlendIsTakenAtOnce(float smoothTime, int input)
    {
        PlayProbed(new SmoothColorComponent.Data { smoothTime = smoothTime }, 0);

        Send(input, Color.Red);
        RunSteps(3);

        // The extra steps show that no further value follows the first.
        Assert.Equal([Color.Red], Values);
    }

    [Fact]
    public void ATextTurnsWithItsPieceAndColorsOnlyTheLayersThatAskForIt()
    {
        SceneObject sign = Template.Create("sign");
        TextMeshVisual visual = sign.Add(new TextMeshVisual
        {
            Texts = [new(sign.Add<WorldText>(), updateColor: true), new(sign.Add<WorldText>(), updateColor: false)],
        });
        var piece = new LevelBuilder("piece");
        // Input 0 of the piece leads to input 0 of the text, so Send can reach a record that lies
        // inside the piece.
        piece.WireIn(0, piece.Add(0, new TextMeshComponent.Data { textMeshRes = visual, text = "hi", color = Color.Red }), 0);
        Builder.Nest(1, piece.BuildPiece()).Turned(90);
        Play();
        List<WorldText> layers = Scenes.FindAll<WorldText>();

        // The second layer keeps its white because its updateColor is false, though both layers
        // take the text.
        Assert.Equal([("hi", Color.Red), ("hi", Color.White)], layers.Select(layer => (layer.Text, layer.Color)));
        Near.Equal(Vector3.UnitX, layers[0].Transform.Forward);
        // A number is refused, while a null input is valid and clears the text.
        Assert.Throws<InvalidCastException>(() => Send(0, 1f));
        Send(0);
        Assert.All(layers, layer => Assert.Empty(layer.Text));
    }

    [Fact]
    public void ALightTakesItsSettingsAndItsInputs()
    {
        PlayProbed(
            new LightComponent.Data { type = LightType.Spot, color = Color.FromHex(0xFF80AB), range = 4, enabled = false });
        Light light = Assert.Single(Scenes.FindAll<Light>());
        // The name carries the color as hex with its alpha, so FF80AB becomes FF80ABFF. The light
        // is found although it starts disabled.
        Assert.Equal(("Light | Color: FF80ABFF", 1f, 4f, false), (light.Name, light.SpotAngle, light.Range, light.Enabled));

        Send(LightComponent.In.Enable);
        Send(LightComponent.In.SetColor, Color.Green);
        Send(LightComponent.In.SetIntensity, 3f);

        Assert.Equal((true, Color.Green, 3f), (light.Enabled, light.Color, light.Intensity));
    }

    [Fact]
    public void AnAudioPlayerPlaysOneClipAtATime()
    {
        // The value of playOnStart is an index into clips, so 1 starts the coin sound.
        PlayProbed(new AudioClipPlayerComponent.Data { clips = [Sounds.Pop, Sounds.Coin, Sounds.Thud], playOnStart = 1 });
        SoundSource source = Assert.Single(Scenes.FindAll<SoundSource>());
        Assert.Equal((Sounds.Coin, true), (source.Clip, source.IsPlaying));

        // The index is cut down from 2.9 to 2, and the same source switches to the new clip
        // instead of a second source being added.
        Send(AudioClipPlayerComponent.In.PlayIndex, 2.9f);
        Assert.Same(Sounds.Thud, source.Clip);
        Send(AudioClipPlayerComponent.In.Stop);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AnEffectPlaysWhereItIsToldToUntilItIsStopped()
    {
        PlayProbed(new EffectComponent.Data { effect = new(Template.Create("glow").Add<Glow>()), scale = new Vector3(2) });

        // PlayAt answers with the Transform of the playing copy, which is how the test gets hold
        // of it.
        var item = Assert.IsType<Transform>(Send(EffectComponent.In.PlayAt, Vector3.UnitY));
        Assert.Equal((Vector3.UnitY, new Vector3(2)), (item.Position, item.LocalScale));
        Assert.True(item.SceneObject.Require<Glow>().IsActive);

        Send(EffectComponent.In.Stop);
        Assert.False(item.SceneObject.Require<Glow>().IsActive);
    }

    [Theory]
    [InlineData(AnimationComponent.PlayMode.PlayStraight, new[] { 4, 7, 9 }, "play 4, queue 7, queue 9")]
    [InlineData(AnimationComponent.PlayMode.LoopLast, new[] { 4, 7, 9 }, "play 4, queue 7, queue 9 looped")]
    [InlineData(AnimationComponent.PlayMode.LoopLast, new[] { 4 }, "play 4 looped")]
    public void ASequencePlaysInOrderAndMayLoopItsLastAnimation(AnimationComponent.PlayMode mode, int[] ids, string expected)
    {
        PlayProbed(new AnimationComponent.Data
        {
            animation = Template.Create("actor").Add<NotingAnimation>(),
            defaultAnimation = 1,
            sequences = { { 5, new() { animations = ids, mode = mode } } },
        });

        // The answer is the length of the first animation, 4 s, and not the 20 s that 4, 7 and 9
        // last together.
        Assert.Equal(4f, Send(5));

        Assert.Equal($"play 1 looped, {expected}", Assert.Single(Scenes.FindAll<NotingAnimation>()).Notes);
        // No sequence has the key 4, so asking for it by number throws.
        Assert.Throws<InvalidOperationException>(() => Send(AnimationComponent.In.PlaySequence, 4f));
    }

    /// <summary>
    /// A minimal effect whose state is one flag: it is active from OnPlay until either stop, with
    /// no fading out in between.
    /// </summary>
    private sealed class Glow : AReusableItem
    {
        private bool _lit;

        public override bool IsActive => _lit;

        public override void Stop() => _lit = false;

        public override void StopImmediately() => _lit = false;

        protected override void OnPlay() => _lit = true;
    }
}
