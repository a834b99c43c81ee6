using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>Sends an agent from stop to stop, and dots the path that it has found.</summary>
[Requires(typeof(NavAgent))]
public sealed class ShuttlingAgent : Behaviour
{
    private const float DotSpacing = 0.4f;

    /// <summary>World points, visited in turn.</summary>
    public Vector3[] stops = [];

    public Mesh pathDot = null!;

    private NavAgent _agent = null!;
    private Material _dotMaterial = null!;
    private int _next;

    protected override void OnCreate() => (_agent, _dotMaterial) = (SceneObject.Require<NavAgent>(), Materials.Matt);

    protected override void OnFrame()
    {
        if (!_agent.HasPath && _agent.SetDestination(stops[_next]))
        {
            _next = (_next + 1) % stops.Length;
        }
    }

    /// <summary>The dots are laid from the far end, so that they stand still while the agent walks.</summary>
    protected override void OnLateFrame()
    {
        ReadOnlySpan<Vector3> path = _agent.Path;
        float along = 0f;
        for (int i = path.Length - 1; i > 0; i--)
        {
            float length = Vector3.Distance(path[i], path[i - 1]);
            for (; along < length; along += DotSpacing)
            {
                Vector3 dot = Vector3.Lerp(path[i], path[i - 1], along / length);
                Graphics.DrawOnce(pathDot, Matrix4x4.CreateTranslation(dot), _dotMaterial);
            }

            along -= length;
        }
    }
}
