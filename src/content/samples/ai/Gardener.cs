/*
 * Builds the gardener template: a walking body, plus a mind in the form of an animator graph whose
 * states run AI behaviours. Behaviours reach the walker, goal, chores, detector and alarm by their
 * index in the StateAI's componentVariables. Decisions travel through the graph's parameters: the
 * detector supplies "cats", the chores supply "arrived", "watered" and "shooed", and the
 * transitions read them. Nothing runs until GardenChores starts and enables the AI.
 */
using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.IdleGame;
using static Dravo.Engine.TransitionCondition;

namespace Dravo.Content.Samples;

/// <summary>
/// A gardener whose whole behaviour is the graph of its AI: it rests a moment, walks to the next bed and waters it, over and
/// over, and breaks off its walk to chase a cat that it sees, until it has shooed it long enough to forget cats until the
/// next bed.
/// </summary>
internal static class Gardener
{
    // The places of the AI's components.
    private const int Walker = 0, Goal = 1, Chores = 2, Eyes = 3, Alarm = 4;

    public static SceneObject Template => Shared.Once(() =>
    {
        // Written with its namespace because plain Template would mean the property being defined
        // here.
        SceneObject root = Engine.Template.Create("gardener");
        root.Layer = Cats.Layer;
        // Clears bit 3, the lawn area, from the mask, so paths go round the lawns; the cats set no
        // mask of their own.
        root.Add(new NavAgent { Speed = 2.2f, TurnSpeed = 420f, AreaMask = NavMesh.AllAreas & ~(1 << GardenProps.LawnArea) });
        NavMeshMoveModule module = root.Add<NavMeshMoveModule>();
        Person person = Person.AddTo(root, PersonLook.Townsperson(1));
        BaseNavigationCharacter walker = root.Add(new BaseNavigationCharacter
        {
            moveModule = module,
            animationModule =
            {
                animator = person.Animator,
                idleAnimation = new(PersonClips.Idle.State),
                walkAnimation = new(PersonClips.Walk.State),
                walkAnimationSpeed = Animator.Hash(PersonClips.Pace),
                walkSpeedRate = 1f / 3f,
            },
        });

        // This second animator plays no clips on the body: it runs the mind's graph, while
        // person.Animator shows the idle, walk and watering states.
        StateAI ai = root.Add(new StateAI
        {
            animator = root.Add(new Animator { Graph = Graph }),
            resetTrigger = Animator.Hash("reset"),
        });
        TargetAIComponent goal = root.AddChild("goal").Add<TargetAIComponent>();
        GardenChores chores = root.Add(new GardenChores
        {
            ai = ai,
            gardener = walker,
            goal = goal,
            bedSides = GardenLevel.BedSides,
            wateringState = PersonClips.Take.State,
        });
        WorldText alarm = root.AddText("!", new Vector3(0f, 2.15f, 0f), size: 0.7f);
        alarm.Color = Palette.Yellow;
        alarm.SceneObject.Add<FacingCamera>();
        alarm.SceneObject.IsActive = false;
        // The order must match the constants Walker to Alarm, since the graph looks components up
        // by these numbers; a swap would hand a behaviour the wrong one.
        ai.componentVariables.AddRange([walker, goal, chores, Sight(root, ai), alarm.Transform]);
        return root;
    });

    /// <summary>
    /// One cat makes "cats" 1, above 0.5, and starts a chase from rest or walk; watering has no way
    /// into a chase, so it is not broken off. After 2.5 seconds Shoo sets "shooed", which ends the
    /// chase and bars another. The flag holds through rest and walk until the water state runs
    /// Forget, whose check gives false. A chase broken into a walk costs no bed, as GardenChores
    /// moves on to the next one only when watering finishes.
    /// </summary>
    private static AnimatorGraph Graph => Shared.Once(() => new GraphBuilder("gardener's mind")
        .State("rest")
        .State("walk",
            new AIActionState
            {
                action = new(Chores),
                actionIndex = GardenChores.NextBed,
                conditionParameter = Animator.Hash("arrived"),
            },
            new MoveAIState { target = new(Goal), navigationCharacter = new(Walker), followDistance = 0f })
        .State("water",
            new AIActionState
            {
                action = new(Chores),
                actionIndex = GardenChores.Water,
                conditionParameter = Animator.Hash("watered"),
            },
            new AIActionState
            {
                action = new(Chores),
                actionIndex = GardenChores.Forget,
                conditionParameter = Animator.Hash("shooed"),
            })
        .State("chase",
            new MoveAIState { target = new(Eyes), navigationCharacter = new(Walker), followDistance = 1.1f },
            new AIActionState
            {
                action = new(Chores),
                actionIndex = GardenChores.Shoo,
                conditionParameter = Animator.Hash("shooed"),
            },
            new ShowInState { shown = new(Alarm) })
        .Transition(new GraphTransition(null, "rest", Triggered("reset")))
        .Transition(new GraphTransition("rest", "chase", Above("cats", 0.5f), IsFalse("shooed")))
        .Transition(new GraphTransition("walk", "chase", Above("cats", 0.5f), IsFalse("shooed")))
        .Transition(new GraphTransition("chase", "rest", Below("cats", 0.5f)))
        .Transition(new GraphTransition("chase", "rest", IsTrue("shooed")))
        .Transition(new GraphTransition("rest", "walk") { ExitTime = 0.6f })
        .Transition(new GraphTransition("walk", "water", IsTrue("arrived")))
        .Transition(new GraphTransition("water", "walk", IsTrue("watered")))
        .Build());

    /// <summary>Sees the cats within a few steps.</summary>
    private static AIRigidbodyDetector Sight(SceneObject root, StateAI ai)
    {
        // The detector has a child object with its own body and trigger, apart from the walker.
        // The gardener shares the cats' layer, so the tag is what tells them apart. With a cat's
        // radius of 0.35, contact begins at about 3.5 units between the two.
        SceneObject sight = root.AddChild("sight");
        sight.Layer = Cats.Layer;
        sight.Add(new Body3D { IsKinematic = true });
        sight.Add(new SphereCollider3D { Radius = 3.2f, IsTrigger = true });
        return sight.Add(new AIRigidbodyDetector
        {
            ai = ai,
            targetTag = Cats.Tag,
            layerMask = LayerMask.Of(Cats.Layer).Bits,
            countParameter = Animator.Hash("cats"),
        });
    }
}
