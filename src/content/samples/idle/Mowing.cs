using Dravo.Brackton;

namespace Dravo.Content.Samples;

/// <summary>
/// Sends a movable piece round a path of its own from where it stands, as a piece in a house is sent once its slot takes it.
/// </summary>
[Requires(typeof(MovableItem))]
public sealed class Mowing : Behaviour
{
    /// <summary>The corners of the path, from the piece's start, in its own frame.</summary>
    public Vector3[] corners = [];

    protected override void OnStart()
    {
        var piece = SceneObject.Require<MovableItem>();
        piece.SetLocalPath([.. corners]);
        piece.OnPlaced();
    }
}
