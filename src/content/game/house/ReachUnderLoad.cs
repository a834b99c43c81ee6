namespace Dravo.Content.Game.House;

/// <summary>
/// Keeps the worker's reach for slots under what it holds out before it, and turned as the world is, whichever way the
/// worker faces: the house's camera looks along the world's z, and draws the held piece up the screen from there, so that
/// the reach's front stays up the screen.
/// </summary>
public sealed class ReachUnderLoad : Behaviour
{
    public Transform worker = null!;

    /// <summary>How far before the worker's feet it holds its load.</summary>
    public float ahead;

    /// <summary>How high over the feet the reach's middle is.</summary>
    public float height;

    protected override void OnStart() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        Vector3 forward = worker.Forward with { Y = 0f };
        Vector3 before = forward.LengthSquared() > 1e-6f ? forward.Normalized * ahead : Vector3.Zero;
        Transform.Position = worker.Position + before + new Vector3(0f, height, 0f);
        Transform.Rotation = Quaternion.Identity;
    }
}
