namespace Dravo.Content.Game.House;

/// <summary>
/// Keeps its object turned as the world is, whichever way its parent turns: the house's camera looks along the world's
/// z, so that the object's front stays up the screen.
/// </summary>
public sealed class KeepsWorldHeading : Behaviour
{
    protected override void OnStart() => Transform.Rotation = Quaternion.Identity;

    protected override void OnLateFrame() => Transform.Rotation = Quaternion.Identity;
}
