namespace Dravo.Content.Game.House;

/// <summary>
/// One house of the game as the level catalogue and the street know it: its plan, where it stands, what it costs, and the
/// ground that the walls of its front cover on the street.
/// </summary>
/// <param name="Plan">Gives the house's plan, once a world needs it.</param>
/// <param name="Street">Where the house's middle stands along the street, in x.</param>
/// <param name="Price">What the house costs on the street; the first is owned from the start and costs nothing.</param>
/// <param name="Walls">What the front's walls cover on the ground: their width along the street, and their depth.</param>
/// <param name="Offset">How far along the street the middle of those walls lies from the house's middle.</param>
public sealed record HouseEntry(Func<HousePlan> Plan, float Street, int Price, Vector2 Walls, float Offset = 0f);
