/*
 * Builds people, pets and boxes in an empty world and measures the results: size and triangle
 * count, the poses of the load in a person's clips, and the footsteps under a moving person.
 * Animators are driven directly by playing states, and time passes only where a test runs frames
 * or seconds.
 */
using Dravo.Content.Game;
using Dravo.Content.Kit;

namespace Dravo.Tests.Game;

public sealed class CharacterTests : WorldTest
{
    [Theory]
    [InlineData("worker", 1.6f, 1.85f, 1500)]
    [InlineData("carrier", 1.6f, 1.85f, 1500)]
    [InlineData("cat", 0.6f, 0.9f, 1000)]
    [InlineData("dog", 0.7f, 1f, 1000)]
    [InlineData("box", 0.55f, 0.6f, 400)]
    [InlineData("prime box", 0.55f, 0.7f, 500)]
    public void AModelStandsOnTheFloorWithinItsBudgetAndPlaysEveryState(string name, float minHeight, float maxHeight, int budget)
    {
        var owner = new SceneObject(name);
        // The last arm takes "prime box", and would take a misspelt name as well.
        Animator animator = name switch
        {
            "worker" => Person.AddTo(owner, PersonLook.Worker).Animator,
            "carrier" => Person.AddTo(owner, PersonLook.Carrier).Animator,
            "cat" => Pets.AddCat(owner),
            "dog" => Pets.AddDog(owner),
            "box" => Carton.AddCardboard(owner),
            _ => Carton.AddPrime(owner),
        };
        List<MeshRenderer> parts = owner.GetAllInChildren<MeshRenderer>();

        Near.Equal(0f, parts.Min(part => part.Bounds.Min.Y), 0.02f);
        Assert.InRange(parts.Max(part => part.Bounds.Max.Y), minHeight, maxHeight);
        // Three indices make one triangle; the lower limit of 1 rules out a model with no
        // geometry.
        Assert.InRange(parts.Sum(part => part.Mesh!.Indices.Length / 3), 1, budget);
        foreach (GraphState state in animator.Graph!.Layers[0].States)
        {
            animator.Play(state.NameHash);
            // Half a second past its length, a state that gives way to another at its end would
            // show up in the check below.
            RunSeconds(state.Length + 0.5);
            Assert.Equal(state.NameHash, animator.CurrentState().NameHash);
        }
    }

    [Fact]
    public void HalfwayThroughTakingTheLoadIsOnTheFloorAndAtTheEndWhereItIsCarried()
    {
        (Animator animator, Transform load) = Person.AddTo(new SceneObject("worker"), PersonLook.Worker);

        Vector3 LoadAt(AnimationClip clip, float time)
        {
            animator.Play(clip.State, from: time);
            // Advancing by no time applies the pose at the asked moment without moving on from it.
            animator.Advance(0f);
            Near.Equal(Vector3.One, load.WorldScale);
            return load.Position;
        }

        Near.Equal(0f, LoadAt(PersonClips.Take, 0.5f).Y);
        // Taking has to end, and dropping has to begin, where the load is carried, or it would
        // jump as one clip follows the other.
        Near.Equal(LoadAt(PersonClips.CarryIdle, 0f), LoadAt(PersonClips.Take, 1f));
        Near.Equal(LoadAt(PersonClips.CarryIdle, 0f), LoadAt(PersonClips.Drop, 0f));
    }

    [Fact]
    public void FeetKeepPaceWithTheGroundAndKickUpDustEachStrideButNotOnAWarp()
    {
        var owner = new SceneObject("worker");
        Person person = Person.AddTo(owner, PersonLook.Worker);

        // One long-lived particle a puff, so that the particles count the puffs.
        ParticleEmitter dust = owner.AddParticles(new ParticleStyle
        {
            Name = "counted",
            Burst = 1,
            Duration = 0.01f,
            Lifetime = 100f,
        });
        owner.Add(new Footsteps { animator = person.Animator, dust = dust, stride = 1f });
        person.Animator.Play(PersonClips.Run.State);

        void Walk(float speed, double seconds)
        {
            // Moves the owner a little before each frame, so that the distance covered is speed
            // times seconds.
            for (int frame = 0; frame < seconds * FramesPerSecond; frame++)
            {
                owner.Transform.Position += new Vector3(speed / FramesPerSecond, 0f, 0f);
                RunFrames();
            }
        }

        Walk(6.3f, 1);
        Near.Equal(1.5f, person.Animator.GetFloat(Animator.Hash(PersonClips.Pace)), 0.01f);
        // 6.3 units at a stride of 1 are six whole strides, hence six puffs.
        Assert.Equal(6, dust.ParticleCount);

        // Counted as walking, 30 units in one frame would be thirty strides. The second of
        // standing still that follows gives a late puff time to appear.
        owner.Transform.Position += new Vector3(30f, 0f, 0f);
        Walk(0f, 1);
        Assert.Equal(6, dust.ParticleCount);
    }
}
