/*
 * Assembles the character that Level spawns at s_workerStart, with the same money set as the
 * yard's units and cash pile. Worker makes the figure, move module, stack and wallet first,
 * because the Errand and the CharacterController added last hold references to them. Both get the
 * same move module and wallet, so they act on one walk and one purse. Carried makes the child
 * objects that hold the load, the wallet and the paying trigger.
 */
using Dravo.Brackton;
using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.WenkIdle;
using Dravo.WenkIdle.Animation;
using NavMeshMoveModule = Dravo.Brackton.NavMeshMoveModule;

namespace Dravo.Content.Samples;

public static partial class IdleYard
{
    /// <summary>Where the worker stands when the yard opens.</summary>
    private static readonly Vector3 s_workerStart = new(-3f, 0f, -2.6f);

    /// <summary>
    /// The worker, built as the houses build theirs: a figure on the navigation mesh, with a load in its hands, a wallet and
    /// the trigger that pays at a walk-in zone, each on a trigger of its own. Its errand steers it, as a joystick would.
    /// </summary>
    private static SceneObject Worker(ItemSet money)
    {
        SceneObject root = Template.Create("worker");
        root.Add(new NavAgent { Speed = 3f, TurnSpeed = 720f });
        // Repeats the agent's speed of 3 and turn speed of 720; change both places together.
        NavMeshMoveModule move = root.Add(new NavMeshMoveModule { speed = 3f, turnSpeed = 720f });
        root.Add(new Body3D { IsKinematic = true, UseGravity = false });
        root.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Center = new Vector3(0f, 0.6f, 0f),
            Size = new Vector3(0.8f, 1.2f, 0.8f),
        });
        Person person = Person.AddTo(root, PersonLook.Worker, loadHeight: Person.ChestHigh);
        AnimationModule animation = root.AddChild("animation").Add(new AnimationModule
        {
            animator = person.Animator,
            idle = PersonClips.Idle.State,
            walk = PersonClips.Walk.State,
            carryIdle = PersonClips.CarryIdle.State,
            carryWalk = PersonClips.CarryWalk.State,
            takeCargo = PersonClips.Take.State,
            dropCargo = PersonClips.Drop.State,
        });

        SceneObject load = Carried(root, "load", new Vector3(0f, 0.5f, 0.5f));
        // Up to three boxes pile up from the figure's Load point. A box is about 0.35 high, so
        // steps of 0.36 leave a sliver between them.
        VerticalItemStack stack = load.Add(new VerticalItemStack
        {
            detectable = true,
            deactivateItems = false,
            maxCount = 3,
            heightOffset = 0.36f,
            itemParent = person.Load,
            animator = load.Add<ItemStackAnimator>(),
        });
        WalletComponent wallet = Carried(root, "wallet", new Vector3(0f, 0.5f, 0f)).Add(new WalletComponent
        {
            moneyUnits = money,
            persistent = true,
        });
        // Only the tag sets this child apart from the other carried triggers.
        Carried(root, "currency trigger", new Vector3(0f, 0.5f, 0f)).Tag = AutoCurrencyTransaction.p_tag;
        // Stops and waits pair up by position: seven of each, so the three units take 2.6, 3 and 3
        // seconds. A unit added to s_units needs a wait inserted before the last one. The offset
        // moves a stop in front of its unit, from z 2.2 to -0.4.
        root.Add(new Errand
        {
            wallet = wallet,
            steering = move,
            stops = [s_shelf, s_counter, s_pile, .. s_units.Select(unit => unit + s_zoneOffset), s_walkIn + s_zoneOffset],
            waits = [1.6f, 1.6f, 3f, 2.6f, 3f, 3f, 1.5f],
        });
        // The braces after carryManager set a field on the manager that the controller already
        // holds; they create none.
        root.Add(new CharacterController
        {
            animationModule = animation,
            navMeshMoveModule = move,
            stack = stack,
            wallet = wallet,
            carryManager = { carryParent = person.Load },
        });
        return root;
    }

    /// <summary>
    /// Gives the part a body of its own, kinematic and without gravity, so that it neither falls
    /// nor is pushed off the worker.
    /// </summary>
    private static SceneObject Carried(SceneObject worker, string name, Vector3 position)
    {
        SceneObject part = worker.AddChild(name, position);
        part.Add(new Body3D { IsKinematic = true, UseGravity = false });
        part.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(0.6f, 0.6f, 0.6f) });
        return part;
    }
}
