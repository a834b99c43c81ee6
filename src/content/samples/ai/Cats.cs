/*
 * Builds two cat templates, one per coat, that differ only in name, fur and route. Stroll queues a
 * walk, a sit and a callback on the BaseNavigationCharacter, which moves by the NavMeshMoveModule;
 * the callback queues the next leg. The gardener's detector is set to the tag and layer given
 * here.
 */
using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.IdleGame;

namespace Dravo.Content.Samples;

/// <summary>Cats that stroll from one sunny spot to the next and sit there a while.</summary>
internal static class Cats
{
    public const string Tag = "Cat";

    /// <summary>Characters stay out of the navigation mesh's bake, which takes the first layer only.</summary>
    public const int Layer = 8;

    /// <summary>
    /// The first spot is also where GardenLevel spawns the cat, so its first leg covers no ground;
    /// keep the two in step.
    /// </summary>
    public static SceneObject Tabby => Shared.Once(() => Cat("tabby", Palette.Orange,
        [new(5.5f, 0f, -3.5f), new(6.6f, 0f, 3.6f), new(2f, 0f, 3.8f), new(-2.5f, 0f, -4.2f)]));

    public static SceneObject Grey => Shared.Once(() => Cat("grey cat", Palette.Silver,
        [new(-6f, 0f, 2.5f), new(-6.8f, 0f, -3.8f), new(-2.8f, 0f, 4f)]));

    private static SceneObject Cat(string name, Color fur, Vector3[] spots)
    {
        SceneObject cat = Template.Create(name);
        (cat.Tag, cat.Layer) = (Tag, Layer);
        cat.Add(new NavAgent { Speed = 1.4f, TurnSpeed = 300f });
        NavMeshMoveModule module = cat.Add<NavMeshMoveModule>();
        // Kinematic, so the agent moves the cat and collisions don't push it.
        cat.Add(new Body3D { IsKinematic = true });
        cat.Add(new SphereCollider3D { Center = new Vector3(0f, 0.3f, 0f), Radius = 0.35f });
        Animator body = Pets.AddCat(cat, fur);
        cat.Add(new BaseNavigationCharacter
        {
            moveModule = module,
            animationModule =
            {
                animator = body,
                idleAnimation = new(PetClips.Idle.State),
                walkAnimation = new(PetClips.Walk.State),
            },
        });
        cat.Add(new Stroll { spots = spots, restState = PetClips.Sit.State });
        return cat;
    }
}
