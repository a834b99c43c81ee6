using Dravo.Character3D;
using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.Runner;

namespace Dravo.Content.Samples;

/// <summary>
/// The three kinds of runner, each a figure with its feet on its origin: the worker on a capsule that places itself, a
/// townsperson on a rigid body pulled by a force, and the carrier on a capsule pulled the same way.
/// </summary>
internal static class Runners
{
    /// <summary>Runners pass through one another.</summary>
    public const int Layer = 8;

    private const float Radius = 0.35f, Height = 1.7f;

    public static RunnerController Worker => Shared.Once(() =>
    {
        SceneObject runner = Create("worker");
        runner.Add(Capsule(new CapsuleMover { SlopeLimit = 50f }));
        Person person = Person.AddTo(runner, PersonLook.Worker);
        RunnerController controller = runner.Add<RunnerController>();
        controller.moveData.speed = 7f;
        controller.animationModule.animator = person.Animator;
        controller.animationModule.runAnim.animation = PersonClips.Run.State;
        controller.animationModule.idleAnim.animation = PersonClips.Idle.State;
        controller.animationModule.jumpModule.anim.animation = PersonClips.Jump.State;
        return controller;
    });

    public static RoadRunnerCharacter Sprinter => Shared.Once(() =>
    {
        SceneObject runner = Create("sprinter");
        runner.Add(new Body3D { AngularDrag = 5f });
        runner.Add(Capsule(new CapsuleCollider3D()));
        runner.Add<CharacterBody>();
        return Pilot(runner, PersonLook.Townsperson(1), speed: 9f);
    });

    public static RoadRunnerCharacter Carrier => Shared.Once(() =>
    {
        SceneObject runner = Create("carrier");
        runner.Add(Capsule(new CapsuleMover { SlopeLimit = 50f }));
        return Pilot(runner, PersonLook.Carrier, speed: 8f);
    });

    private static SceneObject Create(string name)
    {
        SceneObject runner = Template.Create(name);
        runner.Layer = Layer;
        return runner;
    }

    private static T Capsule<T>(T capsule)
        where T : CapsuleCollider3D
    {
        (capsule.Center, capsule.Radius, capsule.Height) = (new Vector3(0f, Height / 2f, 0f), Radius, Height);
        return capsule;
    }

    private static RoadRunnerCharacter Pilot(SceneObject runner, PersonLook look, float speed)
    {
        Person person = Person.AddTo(runner, look);
        runner.Add(new StrideByPace { animator = person.Animator });
        RoadRunnerCharacter character = runner.Add<RoadRunnerCharacter>();
        character.moveModule.speed = speed;
        return character;
    }
}
