namespace Dravo.Content.Game.House;

/// <summary>Hides its object as it starts, until a wire of the level shows it.</summary>
public sealed class StartsHidden : Behaviour
{
    protected override void OnStart() => SceneObject.IsActive = false;
}
