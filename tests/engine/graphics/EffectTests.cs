/*
 * Tests how long particle emitters and trails live on after they stop emitting. The tests run time
 * in steps and look at the playing state, the particle count or the triangles drawn.
 */
namespace Dravo.Tests.Drawing;

public sealed class EffectTests : GraphicsTest
{
    [Fact]
    public void APlayEndsByItselfAndLeavesTheSharedGeneratorAlone()
    {
        // Remembered to show that emitting does not draw from the shared generator, which would
        // change other random results.
        ulong chance = Rng.Shared.State;
        var style = new ParticleStyle { Duration = 0.5f, Burst = 5, Rate = 21, Lifetime = 1 };
        ParticleEmitter emitter = Place(new ParticleEmitter { Style = style }).Instantiate();

        emitter.Play();
        Assert.True(emitter.IsPlaying);
        RunSeconds(0.9);
        // The burst gives 5, and 21 per second for half a second gives 10 whole ones. None has
        // reached its lifetime of 1 yet.
        Assert.Equal(15, emitter.ParticleCount);
        // At 1.6 seconds even a particle born at 0.5 has died.
        RunSeconds(0.7);

        Assert.False(emitter.IsPlaying || emitter.IsVisible);
        Assert.Equal(chance, Rng.Shared.State);
    }

    [Fact]
    public void StoppingALoopLetsItsParticlesDieAndReachesChildrenOnlyWhenAsked()
    {
        var style = new ParticleStyle { Loops = true, Rate = 30, Lifetime = 0.5f };
        ParticleEmitter parent = Place(new ParticleEmitter { Style = style });
        ParticleEmitter child = parent.SceneObject.AddChild("child").Add(new ParticleEmitter { Style = style });
        parent.Play();
        RunSeconds(3);

        parent.Stop(withChildren: false);
        // A stopped emitter still counts as playing while its particles live, here for up to half
        // a second.
        Assert.True(parent.IsPlaying);
        RunSeconds(0.6);
        Assert.Equal((false, true), (parent.IsPlaying, child.IsPlaying));

        parent.SceneObject.IsActive = false;
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void ATrailStaysVisibleUntilItHasFadedAndDoesNotBridgeAPause()
    {
        Trail trail = Place(new Trail { Lifetime = 1 });
        Move(10);
        trail.IsEmitting = false;
        Move(10);
        trail.IsEmitting = true;
        Move(10);
        trail.IsEmitting = false;

        // The pause moves the trail 2 units unseen, so a triangle bridging it would be far wider
        // than 0.5, while one step is 0.2.
        Assert.All(PointsOf(Assert.Single(DrawItems())).Chunk(3), triangle => Assert.True(Bounds.Around(triangle).Size.X < 0.5f));
        RunSeconds(0.8);
        Assert.True(trail.IsVisible);
        RunSeconds(0.3);
        Assert.False(trail.IsVisible);

        void Move(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                trail.Transform.Position += new Vector3(0.2f, 0, 0);
                // Running a frame after each step lets the trail record the positions in between.
                RunFrames();
            }
        }
    }
}
