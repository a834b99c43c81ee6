/*
 * Plays sound, animation, particle and trail effects and checks when each counts as active. Sounds
 * and animations go through a start, a repeating middle and an optional end, where Stop leads into
 * the end phase and StopImmediately skips it. A group is active while one of its items is.
 * Positions and clip names reveal the phase, since each animation clip covers its own range of X.
 */
using static Dravo.Tests.TestClips;

namespace Dravo.Tests.Foundation;

public sealed class EffectKindTests : WorldTest
{
    private readonly SceneObject _owner;

    public EffectKindTests() => _owner = new SceneObject("effect");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASoundStartsThenCyclesUntilStoppedThenEnds(bool hasEnd)
    {
        SoundSource source = _owner.Add(new SoundSource { Volume = 0.4f });
        AudioEffect effect = _owner.Add(new AudioEffect
        {
            audioSource = source,
            startClips = [Silence("start", 0.2f)],
            cycleClips = [Silence("cycle", 0.2f)],
            endClips = hasEnd ? [Silence("end", 0.2f)] : null,
        });
        // The effect picks up the source's volume of 0.4 before it is set to 0 below, and Play
        // then restores it.
        RunFrames();
        Assert.False(effect.IsActive);

        source.Volume = 0f;
        effect.Play();
        Assert.Equal(("start", 0.4f), (source.Clip?.Name, source.Volume));
        RunSeconds(1);
        Assert.Equal(("cycle", true), (source.Clip?.Name, effect.IsActive));

        effect.Stop();
        // Without end clips there is nothing left to play, so the effect is inactive as soon as
        // Stop returns.
        Assert.Equal(hasEnd, effect.IsActive);
        RunSeconds(0.3);
        Assert.False(effect.IsActive);
    }

    [Fact]
    public void AnAnimationStartsThenLoopsUntilStoppedThenEnds()
    {
        AnimationReusable effect = NewAnimationEffect();

        effect.Play();
        RunSeconds(3);
        Assert.Equal((true, 20f), (effect.IsActive, _owner.Transform.Position.X));

        effect.Stop();
        RunUntil(() => !effect.IsActive);
        Near.Equal(40f, _owner.Transform.Position.X);
    }

    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, 5f)]
    public void WithAnActionManagerClipsFollowItsClockAndAStoppedStartLeadsNowhere(bool stop, float x)
    {
        AnimationReusable effect = NewAnimationEffect();
        var manager = new ActionManager();
        effect.ActionManager = manager;
        effect.Play();
        manager.Update(0.5f);
        // World time passes without moving the clip. Only the manager's 0.5 s counts, which is
        // half of the start clip: X = 5.
        RunSeconds(2);
        Near.Equal(5f, _owner.Transform.Position.X);

        if (stop)
        {
            effect.StopImmediately();
        }

        // The manager's clock reaches 1.1 s, past the 1 s start clip, so a running effect enters
        // the loop at 20. A stopped one must stay at 5.
        manager.Update(0.6f);
        RunFrames();
        Assert.Equal(!stop, effect.IsActive);
        Near.Equal(x, _owner.Transform.Position.X);
    }

    [Fact]
    public void AStoppedGroupStaysActiveUntilItsParticlesAndItsTrailHaveFaded()
    {
        new SceneObject("camera") { Transform = { Position = new Vector3(0f, 0f, -10f) } }.Add<Camera>();
        ParticleEmitter emitter = _owner.Add(new ParticleEmitter { Style = new() { Loops = true, Rate = 30f, Lifetime = 0.3f } });
        ParticleEffect sparks = _owner.Add(new ParticleEffect { effects = [emitter] });
        TrailEffect streak = _owner.Add(new TrailEffect { trail = _owner.Add(new Trail { Lifetime = 1f }) });
        ReusableGroup group = _owner.Add(new ReusableGroup { items = [sparks, streak] });

        // The owner moves every frame so that the trail has a length to fade.
        void PlayAndMove()
        {
            group.Play();
            for (int frame = 0; frame < 20; frame++)
            {
                _owner.Transform.Position = Vector3.UnitX * frame / 10f;
                RunFrames();
            }
        }

        PlayAndMove();
        group.Stop();
        Assert.True(sparks.IsActive);
        // 0.5 s outlasts the particles' 0.3 s but not the trail's 1 s, so the trail alone keeps
        // the group active. Another 0.7 s ends that too.
        RunSeconds(0.5);
        Assert.Equal((false, true), (sparks.IsActive, group.IsActive));
        RunSeconds(0.7);
        Assert.False(group.IsActive);

        PlayAndMove();
        // Makes sure there is something to cut short, or the check after StopImmediately would
        // prove nothing.
        Assert.True(emitter.ParticleCount > 0 && streak.IsActive);
        group.StopImmediately();
        RunFrames();
        Assert.False(group.IsActive);
    }

    private AnimationReusable NewAnimationEffect()
    {
        // Start covers 0 to 10, the loop holds 20 and the end covers 30 to 40, so X alone tells
        // which clip is playing.
        AnimationClip[] clips = [Slide("start", 0f, 10f), Hold("loop", 20f), Slide("end", 30f, 40f)];
        ClipPlayer player = _owner.Add(new ClipPlayer { Clips = clips });
        return _owner.Add(new AnimationReusable
        {
            animation = player,
            startClip = clips[0],
            loopClip = clips[1],
            endClip = clips[2],
        });
    }
}
