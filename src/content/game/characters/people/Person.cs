using Dravo.Content.Kit;
using static Dravo.Content.Game.PersonJoints;

namespace Dravo.Content.Game;

/// <summary>
/// A toy figure, about 1.7 tall, that stands on its origin and faces along z. It plays the <see cref="PersonClips"/>.
/// </summary>
/// <param name="Load">The parent for what it carries, placed so that its hands hold a <see cref="Carton"/>.</param>
public sealed record Person(Animator Animator, Transform Load)
{
    /// <summary>
    /// How high a figure that carries one thing at a time holds it: chest high, as from behind and above a load held lower
    /// would hide behind the back of a figure that walks away. One that carries a stack holds it lower, at the waist.
    /// </summary>
    public const float ChestHigh = 0.95f;

    private const float HipHeight = 0.48f;
    private const float WaistHigh = 0.5f;

    /// <summary>Adds a figure as a child of an object.</summary>
    /// <param name="loadHeight">How high the load is held; a stack is held at the waist.</param>
    /// <param name="loadReach">How far before the body the load is held.</param>
    public static Person AddTo(
        SceneObject owner, PersonLook look, Vector3 position = default, float loadHeight = WaistHigh, float loadReach = 0.6f)
    {
        PersonMeshes meshes = Shared.Once(() => new PersonMeshes(look), look);
        SceneObject figure = owner.AddChild("person", position);
        figure.AddJoint(Hips, new(0f, HipHeight, 0f));
        figure.AddJoint(LeftLeg, new(-0.135f, 0f, 0f), meshes.Leg);
        figure.AddJoint(RightLeg, new(0.135f, 0f, 0f), meshes.Leg);
        figure.AddJoint(Torso, Vector3.Zero, meshes.Torso);
        figure.AddJoint(LeftArm, new(-0.3f, 0.42f, 0f), meshes.Arm);
        figure.AddJoint(RightArm, new(0.3f, 0.42f, 0f), meshes.Arm);
        figure.AddJoint(Head, new(0f, 0.52f, 0f), meshes.Head);
        figure.AddJoint(Eyes, new(0f, PersonMeshes.HeadCenter, 0f), meshes.Eyes);
        SceneObject load = figure.AddJoint(PersonJoints.Load, new(0f, loadHeight, loadReach));
        return new Person(figure.Animate(PersonClips.Graph), load.Transform);
    }
}
