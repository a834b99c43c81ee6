using Dravo.IdleGame;

namespace Dravo.Tests.IdleGame;

/// <summary>Components that an authored AI would have, reduced to what tests look at.</summary>
internal static class AIFixtures
{
    public static readonly int Seen = Animator.Hash("seen"), Reset = Animator.Hash("reset");

    /// <summary>An AI whose graph is <paramref name="graph"/>, with a detector of <paramref name="range"/> on a child.</summary>
    public static (StateAI Ai, TDetector Eyes) Brain<TDetector>(SceneObject owner, AnimatorGraph graph, float range = 5f)
        where TDetector : AIObjectDetector<Body3D>, new()
    {
        StateAI ai = owner.Add(new StateAI { animator = owner.Add(new Animator { Graph = graph }), resetTrigger = Reset });
        SceneObject eyes = owner.AddChild("eyes");
        eyes.Add(new Body3D { IsKinematic = true });
        eyes.Add(new SphereCollider3D { Radius = range, IsTrigger = true });
        return (ai, eyes.Add(new TDetector { ai = ai, countParameter = Seen }));
    }

    /// <summary>A kinematic ball with a solid collider.</summary>
    public static Body3D Ball(Vector3 position, string tag = SceneObject.NoTag, int layer = 0, bool isTrigger = false)
    {
        SceneObject ball = new("ball", null, new Transform { Position = position }) { Tag = tag, Layer = layer };
        ball.Add(new SphereCollider3D { Radius = 0.3f, IsTrigger = isTrigger });
        return ball.Add(new Body3D { IsKinematic = true });
    }

    /// <summary>Notes every switch of its AI.</summary>
    public sealed class Switchboard : Behaviour, IAIComponent
    {
        public List<bool> Calls { get; } = [];

        public void OnAIEnable(bool enabled) => Calls.Add(enabled);
    }

    /// <summary>Actions that are done once a test says so.</summary>
    public sealed class Chores : Behaviour, IAIActionSource
    {
        public List<int> Started { get; } = [];

        public bool IsDone { get; set; }

        public int ActionCount => 3;

        public string GetActionName(int index) => $"chore {index}";

        public void StartAction(int index) => Started.Add(index);

        public bool CheckAction(int index) => IsDone;
    }

    /// <summary>Detects bodies that a test has not ruled out, and counts how often it is asked.</summary>
    public sealed class PickyDetector : AIObjectDetector<Body3D>
    {
        public HashSet<Body3D> Refused { get; } = [];

        public int Checks { get; private set; }

        protected override bool TryGetObject(Collider3D tr, out Body3D value)
        {
            value = tr.Body!;
            return value is not null;
        }

        protected override bool IsValid(Body3D t)
        {
            Checks++;
            return !Refused.Contains(t);
        }
    }
}
