using Dravo.Content.Kit;
using Dravo.IdleGame;

namespace Dravo.Tests.IdleGame;

/// <summary>Ground to walk on and characters to walk there, for tests that need no level.</summary>
internal static class Walkers
{
    public static readonly int Idle = Animator.Hash("idle"), Walk = Animator.Hash("walk"), Carry = Animator.Hash("carry");
    public static readonly int Wave = Animator.Hash("wave"), Pace = Animator.Hash("pace");

    /// <summary>Half a second long.</summary>
    public static AnimatorGraph BodyGraph { get; } = new GraphBuilder("walker")
        .State("idle")
        .State(new GraphState("walk") { SpeedParameter = Pace })
        .State("carry")
        .State(new GraphState("wave") { Speed = 2f })
        .Build();

    /// <summary>A square floor, 40 across, baked into a mesh.</summary>
    public static NavMesh Ground()
    {
        SceneObject floor = new("floor", null, new Transform { Position = new Vector3(0f, -0.5f, 0f) });
        floor.Add(new BoxCollider3D { Size = new Vector3(40f, 1f, 40f) });
        var mesh = new NavMesh([new NavSource(floor.Require<BoxCollider3D>())], new Bounds(Vector3.Zero, new Vector3(50f)));
        Navigation.Add(mesh);
        return mesh;
    }

    /// <summary>A character facing along z, whose body is animated by <see cref="BodyGraph"/>.</summary>
    public static BaseNavigationCharacter Walker(Vector3 position, SceneObject? owner = null)
    {
        owner ??= new SceneObject("walker", null, new Transform { Position = position });
        NavMeshMoveModule module = owner.Add<NavMeshMoveModule>();
        Animator body = owner.AddChild("body").Add(new Animator { Graph = BodyGraph });
        return owner.Add(new BaseNavigationCharacter
        {
            moveModule = module,
            animationModule =
            {
                animator = body,
                idleAnimation = new(Idle),
                walkAnimation = new(Walk),
                walkAnimationSpeed = Pace,
                walkSpeedRate = 0.5f,
            },
        });
    }
}
